namespace LetterTown.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("LetterTown");
        return 0;
    }
}

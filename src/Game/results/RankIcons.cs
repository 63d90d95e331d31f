namespace LetterTown.Game;

/// <summary>The grade medals of the rank board and list: "word_icon_rank__" + grade + "_icon", built once per grade.</summary>
public static class RankIcons
{
    public const string Lowest = "word_icon_rank__7th_icon";

    private static readonly Dictionary<string, string> names = new();

    public static string For(string grade)
    {
        if (!names.TryGetValue(grade, out var name)) names[grade] = name = "word_icon_rank__" + grade + "_icon";
        return name;
    }
}

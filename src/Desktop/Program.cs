using LetterTown.Game;

namespace LetterTown.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopHost.Run(args, (runtime, options) => GameBoot.Start(runtime));
}

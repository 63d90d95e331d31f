using LetterTown.Game;

namespace LetterTown.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopHost.Run(args, (runtime, options, host) =>
    {
        GameBoot.Options = new GameOptions
        {
            Language = options.Lang,
            TestMode = options.TestMode,
            Quit = () => host.QuitRequested = true,
        };
        GameBoot.Start(runtime);
    });
}

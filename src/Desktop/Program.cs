using LetterTown.Game;

namespace LetterTown.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // the skeleton clips are written while the window is made; the title's boot then only registers them
        GameClips.Prepare();
        return DesktopHost.Run(args, (runtime, options, host) =>
        {
            GameBoot.Options = new GameOptions
            {
                Language = options.Lang,
                TestMode = options.TestMode,
                Quit = () => host.QuitRequested = true,
            };
            GameBoot.Start(runtime);
        }, setup => setup.EarlyClips = TitleScene.EarlyClips);
    }
}

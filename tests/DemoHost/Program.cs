using LetterTown.Desktop;
using LetterTown.Game;

namespace LetterTown.DemoHost;

public static class Program
{
    // the demo lays out on the game's canvas, which the window's render target is sized for
    public static int Main(string[] args) => DesktopHost.Run(args, (runtime, options, host) =>
    {
        runtime.CanvasRule = GameBoot.CanvasRule;
        DemoScene.Build(runtime);
    });
}

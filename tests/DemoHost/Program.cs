using LetterTown.Desktop;

namespace LetterTown.DemoHost;

public static class Program
{
    public static int Main(string[] args) => DesktopHost.Run(args, (runtime, options, host) => DemoScene.Build(runtime));
}

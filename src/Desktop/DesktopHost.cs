using LetterTown.Assets;
using LetterTown.Engine;
using LetterTown.Engine.Audio;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;
using LetterTown.Engine.World;

namespace LetterTown.Desktop;

/// <summary>
/// Starts the desktop program: options and folders, then the window while the settings, fonts, atlas and sound device
/// load beside it (<see cref="StartupContent"/>), and the game's boot once both are there.
/// </summary>
public static class DesktopHost
{
    public static int Run(string[] args, Action<Runtime, CommandLine, HostSetup> boot, Action<HostSetup>? configure = null)
    {
        MallocArenas.Limit();
        StartupMarks.Mark("host start");
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"LetterTown: {e.Message}\n{CommandLine.Usage}");
            return 2;
        }
        Log.AddListener(WriteToConsole);

        // the engine, the host and the game are compiled beside the start-up, before their first calls
        CodeWarmer.Start(typeof(Runtime).Assembly, typeof(DesktopHost).Assembly, typeof(Game.GameSettings).Assembly);
        // the folders, settings, fonts, atlas and sound device load on their own threads while the window opens
        var starting = StartupContent.Begin(options.DataDir, openAudio: options.ContactSheetFile == null);
        try
        {
            if (options.ContactSheetFile != null) return WriteContactSheet(starting, options.ContactSheetFile);
            return RunWindow(options, starting, boot, configure);
        }
        catch (StartupException e)
        {
            Console.Error.WriteLine($"LetterTown: {e.Message}");
            ErrorBox.Show("LetterTown", e.Message);
            return 1;
        }
        finally
        {
            if (starting.IsCompletedSuccessfully) starting.Result.Dispose();
        }
    }

    private static int RunWindow(CommandLine options, Task<StartupContent> starting, Action<Runtime, CommandLine, HostSetup> boot, Action<HostSetup>? configure)
    {
        Task<SoundBankClips> clips = null!;
        AtlasSprites? sprites = null;
        HostSetup setup = null!;
        setup = new HostSetup
        {
            Content = () =>
            {
                var content = starting.GetAwaiter().GetResult();
                content.WaitForSettings();
                StartupMarks.Mark("settings ready");
                sprites = new AtlasSprites(content.SizesLoading, content.AtlasLoading);
                return new HostContent(sprites, content.WaitForFonts);
            },
            Boot = runtime =>
            {
                WorldSystem.Install(runtime).SpriteSizes = sprites;
                var ui = UiSystem.Install(runtime);
                ui.TextMetrics = new FontTextMetrics(starting.Result.FontsLoading);
                ui.SpriteSizes = sprites;
                AudioSystem.Install(starting.Result.Audio, clips.Result);
                boot(runtime, options, setup);
            },
            FirstFrameDrawn = () => clips.Result.StartBank(),
            Quit = () => App.Info.NotifyQuitting(),
        };
        configure?.Invoke(setup);
        // the sound bank is read from the cache (or made), and the first scene's clips begun, on a worker: the window opens meanwhile
        var early = setup.EarlyClips;
        clips = Task.Run(() =>
        {
            starting.Wait();
            var bank = SoundBankClips.Load(App.Paths.Cache);
            bank.Prepare(early);
            return bank;
        });
        try
        {
            using var signals = new QuitSignals(() => setup.QuitRequested = true);
            var game = new LetterTownGame(options, setup);
            // not disposed when Run throws (a start that failed): the process ends at once anyway, and tearing the
            // window down then (SDL_Quit closing the X display) joins the software GL driver's rasteriser threads while
            // the new device's first clear may still be drawn, where one of them can wait for the other forever
            game.Run();
            game.Dispose();
        }
        finally
        {
            sprites?.Dispose();
        }
        return 0;
    }

    private static int WriteContactSheet(Task<StartupContent> starting, string file)
    {
        var (fonts, atlas) = starting.GetAwaiter().GetResult().WaitForAtlas();
        foreach (var name in ContactSheet.Render(atlas, file, fonts.BoldFace)) Console.WriteLine(name);
        return 0;
    }

    private static void WriteToConsole(LogType type, string message, string? stack)
    {
        var line = type == LogType.Info ? message : $"[{type}] {message}";
        Console.Error.WriteLine(line);
        if (type == LogType.Exception && stack != null) Console.Error.WriteLine(stack);
    }
}

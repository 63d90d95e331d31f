using LetterTown.Assets;
using LetterTown.Engine;
using LetterTown.Engine.Audio;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;
using LetterTown.Engine.World;
using LetterTown.Game;

namespace LetterTown.Desktop;

/// <summary>Starts the desktop program: options, folders, fonts, atlas, sound, the window, and the game's boot.</summary>
public static class DesktopHost
{
    public static int Run(string[] args, Action<Runtime, CommandLine, HostSetup> boot, Action<HostSetup>? configure = null)
    {
        CommandLine options;
        try { options = CommandLine.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"LetterTown: {e.Message}\n{CommandLine.Usage}");
            return 2;
        }
        Log.AddListener(WriteToConsole);

        AppPaths paths;
        try { paths = AppPaths.FromEnvironment(options.DataDir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"LetterTown: cannot use the data folder: {e.Message}");
            return 1;
        }
        App.Configure(paths);
        try { GameSettings.Current = GameSettings.LoadInstalled(); }
        catch (SettingsException e)
        {
            Console.Error.WriteLine($"LetterTown: {e.Message}");
            return 1;
        }

        FontSet fonts;
        try { fonts = FontSet.Find(null, Log.Info); }
        catch (MissingFontException e)
        {
            Console.Error.WriteLine($"LetterTown: {e.Message}");
            return 1;
        }

        var sounds = SoundBank.SynthesizeAsync();
        using (fonts)
        {
            var atlas = Atlas.LoadOrBuild(App.Paths.Cache, fonts, Log.Info);
            if (options.ContactSheetFile != null)
            {
                foreach (var name in ContactSheet.Render(atlas, options.ContactSheetFile, fonts.BoldFace)) Console.WriteLine(name);
                return 0;
            }

            using var fontLibrary = new FontLibrary(File.ReadAllBytes(fonts.Regular.Path), File.ReadAllBytes(fonts.Bold.Path));
            AtlasSprites? sprites = null;
            HostSetup setup = null!;
            setup = new HostSetup
            {
                Fonts = fontLibrary,
                CreateSprites = device => sprites = new AtlasSprites(device, atlas),
                Boot = runtime =>
                {
                    WorldSystem.Install(runtime).SpriteSizes = sprites;
                    var ui = UiSystem.Install(runtime);
                    ui.TextMetrics = new FontTextMetrics(fontLibrary);
                    ui.SpriteSizes = sprites;
                    AudioSystem.Install((IAudioBackend?)MonoGameAudioBackend.TryCreate() ?? new SilentAudioBackend(), new SoundBankClips(sounds));
                    boot(runtime, options, setup);
                },
                Quit = () => App.Info.NotifyQuitting(),
            };
            configure?.Invoke(setup);
            using (var game = new LetterTownGame(options, setup)) game.Run();
            sprites?.Dispose();
        }
        return 0;
    }

    private static void WriteToConsole(LogType type, string message, string? stack)
    {
        var line = type == LogType.Info ? message : $"[{type}] {message}";
        Console.Error.WriteLine(line);
        if (type == LogType.Exception && stack != null) Console.Error.WriteLine(stack);
    }
}

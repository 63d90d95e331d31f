using System.Numerics;
using LetterTown.Assets;
using LetterTown.Engine;
using LetterTown.Engine.Audio;
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Desktop;

/// <summary>
/// What the window needs from the disk, loaded on their own threads while the window and its device are made:
/// the fonts, the folders, the settings, the sprites' sizes, the UI fonts, the atlas (its cache read once the window
/// exists, then checked against the fonts) and the sound device. The boot waits only for the settings, and for
/// the fonts and sizes when it first lays out with them; the first frame for the atlas too. An unusable data
/// folder, bad settings or a missing font become a <see cref="StartupException"/>.
/// </summary>
public sealed class StartupContent : IDisposable
{
    private readonly Task<GameSettings> _settings;
    private readonly Task<FontSet> _fonts;
    private readonly Task<FontLibrary> _library;
    private readonly Task<IReadOnlyDictionary<string, Vector2>> _sizes;
    private readonly Lazy<Task<AtlasSet>> _atlas;
    private readonly Task<IAudioBackend> _audio;
    private readonly InstanceLock _lock;

    private StartupContent(string? dataDir, bool openAudio)
    {
        // the font lookup (fontconfig) is the longest of the loads and needs no folder: it goes first
        _fonts = Start(() => FontSet.Find(new FontPaths(Fontconfig: ProgramPath.Find("fc-match")), Log.Info));
        // the sprites' sizes come from the catalogue itself, so the game can lay out before the atlas is read
        _sizes = Start(() => (IReadOnlyDictionary<string, Vector2>)SpriteCatalogue.Build().ToDictionary(d => d.Name, d => new Vector2(d.Width, d.Height), StringComparer.Ordinal));
        _library = Start(() =>
        {
            var fonts = _fonts.GetAwaiter().GetResult();
            StartupMarks.Mark("fonts found");
            return new FontLibrary(File.ReadAllBytes(fonts.Regular.Path), File.ReadAllBytes(fonts.Bold.Path));
        });
        AppPaths paths;
        try
        {
            paths = AppPaths.FromEnvironment(GameBoot.AppName, dataDir);
            // one copy of the game at a time on a data folder, or each would overwrite the other's saves
            _lock = InstanceLock.TryAcquire(paths.Data)
                ?? throw new StartupException($"LetterTown is already running with the data folder {paths.Data}. Close it before starting another copy.", null);
            // no write of ours can be running now: what temporary files are left, kills cut off
            AtomicFile.DeleteOrphans(paths.Data);
            AtomicFile.DeleteOrphans(paths.Config);
            App.Configure(paths); // creates the folders it needs
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException)
        {
            throw new StartupException($"cannot use the data folder: {e.Message}", e);
        }
        StartupMarks.Mark("paths");
        _settings = Start(GameSettings.LoadInstalled);
        _atlas = new Lazy<Task<AtlasSet>>(() =>
        {
            var cached = Start(() => Atlas.ReadCache(paths.Cache, Log.Info));
            return Start(() =>
            {
                var atlas = Atlas.ForFonts(cached.GetAwaiter().GetResult(), paths.Cache, _fonts.GetAwaiter().GetResult(), Log.Info);
                StartupMarks.Mark("atlas ready");
                return atlas;
            });
        });
        _audio = openAudio
            ? Start(() => (IAudioBackend?)MonoGameAudioBackend.TryCreate() ?? new SilentAudioBackend())
            : Task.FromResult<IAudioBackend>(new SilentAudioBackend());
    }

    /// <summary>
    /// Starts the loads from a worker, so that the calling thread goes on to open the window at once;
    /// <paramref name="openAudio"/> false leaves the sound device closed (a run that only draws).
    /// </summary>
    public static Task<StartupContent> Begin(string? dataDir, bool openAudio = true) => Start(() => new StartupContent(dataDir, openAudio));

    /// <summary>Waits for the settings and puts them in force: the game's boot reads them.</summary>
    /// <exception cref="StartupException">The settings are unusable.</exception>
    public void WaitForSettings() => Join(() => GameSettings.Current = _settings.GetAwaiter().GetResult());

    /// <summary>The UI fonts (a <see cref="MissingFontException"/> when no Hangul font is installed).</summary>
    public Task<FontLibrary> FontsLoading => _library;

    /// <summary>The sprites' natural sizes, from the catalogue.</summary>
    public Task<IReadOnlyDictionary<string, Vector2>> SizesLoading => _sizes;

    /// <summary>Waits for the UI fonts.</summary>
    /// <exception cref="StartupException">No Hangul font is installed.</exception>
    public FontLibrary WaitForFonts() => Join(() => _library.GetAwaiter().GetResult());

    /// <summary>
    /// The atlas (read from the cache, or drawn and cached when the cache does not fit the fonts), begun on the first
    /// call: the window asks for it once it has been made, since the read's tens of megabytes of fresh memory slow the
    /// window's creation beside it, and the device takes longer than the read.
    /// </summary>
    public Task<AtlasSet> AtlasLoading => _atlas.Value;

    /// <summary>Waits for the fonts and the atlas.</summary>
    /// <exception cref="StartupException">No Hangul font is installed.</exception>
    public (FontSet Fonts, AtlasSet Atlas) WaitForAtlas() => Join(() => (_fonts.GetAwaiter().GetResult(), AtlasLoading.GetAwaiter().GetResult()));

    private static T Join<T>(Func<T> wait)
    {
        try { return wait(); }
        catch (Exception e) when (e is SettingsException or MissingFontException)
        {
            throw new StartupException(e.Message, e);
        }
    }

    /// <summary>The sound device (a silent back-end when none opens).</summary>
    public IAudioBackend Audio => _audio.GetAwaiter().GetResult();

    /// <summary>A dedicated thread for each load, so none waits behind other work on the thread pool.</summary>
    private static Task<T> Start<T>(Func<T> load) => Task.Factory.StartNew(load, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public void Dispose()
    {
        if (_atlas.IsValueCreated) Task.WaitAny(_atlas.Value); // the atlas may still be drawing with the fonts
        if (_fonts.IsCompletedSuccessfully) _fonts.Result.Dispose();
        if (_library.IsCompletedSuccessfully) _library.Result.Dispose();
        _lock.Dispose();
    }
}

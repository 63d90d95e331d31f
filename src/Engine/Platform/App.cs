namespace LetterTown.Engine.Platform;

/// <summary>
/// The platform services of the running program: folders, preferences, application facts, wall clock and
/// random source. The host configures them once at start-up (tests, per test); preferences are saved when
/// the application pauses and when it quits.
/// </summary>
public static class App
{
    public const string PreferencesFile = "preferences.json";

    private static AppPaths? _paths;
    private static Preferences? _preferences;
    private static AppInfo? _info;

    public static AppPaths Paths => _paths ?? throw NotConfigured();
    public static Preferences Preferences => _preferences ?? throw NotConfigured();
    public static AppInfo Info => _info ?? throw NotConfigured();
    public static IClock Clock { get; private set; } = SystemClock.Instance;
    public static IRandom Random { get; private set; } = new RandomSource();

    public static void Configure(AppPaths paths, IClock? clock = null, IRandom? random = null, AppInfo? info = null)
    {
        ArgumentNullException.ThrowIfNull(paths);
        _paths = paths;
        Clock = clock ?? SystemClock.Instance;
        Random = random ?? new RandomSource();
        _preferences = new Preferences(Path.Combine(paths.Config, PreferencesFile));
        _info = info ?? new AppInfo(paths);
        var prefs = _preferences;
        _info.Paused += () => prefs.Save();
        _info.Quitting += () => prefs.Save();
    }

    private static InvalidOperationException NotConfigured() =>
        new("the platform is not configured: call App.Configure at start-up");
}

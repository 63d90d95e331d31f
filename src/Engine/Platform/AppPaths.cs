namespace LetterTown.Engine.Platform;

/// <summary>
/// Where the game keeps its files: the XDG data, config, state and cache folders (each created when first
/// asked for) and the read-only content folder next to the executable. A --data-dir override puts the four
/// writable folders under one folder.
/// </summary>
public sealed class AppPaths
{
    private readonly string _data, _config, _state, _cache;

    public AppPaths(string data, string config, string state, string cache, string content)
    {
        _data = RequireAbsolute(data, nameof(data));
        _config = RequireAbsolute(config, nameof(config));
        _state = RequireAbsolute(state, nameof(state));
        _cache = RequireAbsolute(cache, nameof(cache));
        Content = RequireAbsolute(content, nameof(content));
    }

    /// <summary>Saves, the device id and downloaded databases.</summary>
    public string Data => Created(_data);
    /// <summary>Preferences and settings.</summary>
    public string Config => Created(_config);
    public string State => Created(_state);
    public string Cache => Created(_cache);
    /// <summary>The read-only content shipped with the program (never created).</summary>
    public string Content { get; }

    /// <summary>The content folder next to the executable.</summary>
    public static string DefaultContent => Path.Combine(AppContext.BaseDirectory, "Content");

    /// <summary>The four writable folders as data, config, state and cache under <paramref name="folder"/>.</summary>
    public static AppPaths UnderOneFolder(string folder, string? content = null)
    {
        var root = Path.GetFullPath(folder);
        return new AppPaths(Path.Combine(root, "data"), Path.Combine(root, "config"), Path.Combine(root, "state"),
            Path.Combine(root, "cache"), content ?? DefaultContent);
    }

    /// <summary>
    /// The folders from the environment: $XDG_DATA_HOME, $XDG_CONFIG_HOME, $XDG_STATE_HOME, $XDG_CACHE_HOME when
    /// set to an absolute path (a relative or empty value is ignored, as the XDG rules say), else the defaults
    /// under $HOME; each followed by the application's name. A data-dir override wins over all of them.
    /// </summary>
    public static AppPaths FromEnvironment(string appName, string? dataDirOverride = null, Func<string, string?>? getEnv = null, string? content = null)
    {
        if (!string.IsNullOrEmpty(dataDirOverride)) return UnderOneFolder(dataDirOverride, content);
        getEnv ??= Environment.GetEnvironmentVariable;
        var home = Home(getEnv);
        return new AppPaths(
            Path.Combine(XdgBase(getEnv, "XDG_DATA_HOME", home, ".local/share"), appName),
            Path.Combine(XdgBase(getEnv, "XDG_CONFIG_HOME", home, ".config"), appName),
            Path.Combine(XdgBase(getEnv, "XDG_STATE_HOME", home, ".local/state"), appName),
            Path.Combine(XdgBase(getEnv, "XDG_CACHE_HOME", home, ".cache"), appName),
            content ?? DefaultContent);
    }

    private static string XdgBase(Func<string, string?> getEnv, string variable, string home, string fallback)
    {
        var value = getEnv(variable);
        if (!string.IsNullOrEmpty(value))
        {
            if (Path.IsPathFullyQualified(value)) return value;
            Log.Warning($"{variable}='{value}' is not an absolute path; using the default");
        }
        return Path.Combine(home, fallback);
    }

    private static string Home(Func<string, string?> getEnv)
    {
        var home = getEnv("HOME");
        if (!string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home)) return home;
        home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home)) return home;
        throw new InvalidOperationException("no home folder: set HOME to an absolute path or pass --data-dir");
    }

    private static string Created(string folder)
    {
        Directory.CreateDirectory(folder);
        return folder;
    }

    private static string RequireAbsolute(string path, string what) =>
        !string.IsNullOrEmpty(path) && Path.IsPathFullyQualified(path)
            ? path
            : throw new ArgumentException($"{what} folder must be an absolute path: '{path}'", what);
}

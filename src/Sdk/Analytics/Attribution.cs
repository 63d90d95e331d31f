using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Sdk;

/// <summary>
/// The attribution SDK stand-in: started once with a configuration (the app token is 12 lower-case
/// letters and digits), it writes its session lines (start, pause, resume) as JSON lines to
/// <see cref="FileName"/> in the folder given. Pauses reach it through an <see cref="AttributionSession"/>
/// on a scene object named <see cref="ObjectName"/>.
/// </summary>
public sealed class Attribution
{
    public const string FileName = "attribution.jsonl";
    public const string ObjectName = "Attribution";
    public const int TokenLength = 12;

    private readonly JsonLinesLog _log;

    public AttributionConfig? Config { get; private set; }
    public bool IsStarted => Config != null;
    public string FilePath => _log.FilePath;

    public Attribution(string folder, IClock? clock = null) =>
        _log = new JsonLinesLog(folder, FileName, () => (clock ?? App.Clock).UtcNow);

    public static bool IsValidToken(string? token) =>
        token is { Length: TokenLength } && token.All(c => char.IsAsciiDigit(c) || char.IsAsciiLetterLower(c));

    /// <summary>Starts the SDK. False when it is already started or the token is not valid.</summary>
    public bool Start(AttributionConfig config)
    {
        ArgumentNullException.ThrowIfNull(config);
        if (IsStarted) return Say(AttributionLogLevel.Warn, "attribution: already started", false);
        if (!IsValidToken(config.AppToken))
        {
            // the token identifies the app to the attribution service: the log names its fault, never the token
            Log.Error($"attribution: the app token ({config.AppToken.Length} characters) is not {TokenLength} lower-case letters and digits; not started");
            return false;
        }
        if (config.LogLevel == AttributionLogLevel.Suppress && !config.AllowSuppressLogLevel) config.LogLevel = AttributionLogLevel.Info;
        Config = config;
        _log.Append("session_start", w =>
        {
            w.WriteString("appToken", config.AppToken);
            w.WriteString("environment", config.Environment.ToString().ToLowerInvariant());
            w.WriteBoolean("sendInBackground", config.SendInBackground);
        });
        return Say(AttributionLogLevel.Info, $"attribution: started in {config.Environment}", true);
    }

    internal void OnApplicationPause(bool paused)
    {
        if (Config == null) return;
        _log.Append(paused ? "session_pause" : "session_resume", w => w.WriteBoolean("sending", !paused || Config.SendInBackground));
        Say(AttributionLogLevel.Verbose, paused ? "attribution: session paused" : "attribution: session resumed", true);
    }

    private bool Say(AttributionLogLevel level, string line, bool result)
    {
        var threshold = Config?.LogLevel ?? AttributionLogLevel.Info;
        if (threshold != AttributionLogLevel.Suppress && level >= threshold)
        {
            if (level >= AttributionLogLevel.Warn) Log.Warning(line);
            else Log.Info(line);
        }
        return result;
    }
}

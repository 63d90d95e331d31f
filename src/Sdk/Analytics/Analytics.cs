using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Sdk;

/// <summary>
/// The analytics stand-in: events go as JSON lines to <see cref="FileName"/> in the folder given. Logging
/// works once the dependency check has found the SDK usable; before that, or after a failed check, events
/// are dropped with a log line. The check completes on a worker thread and only sets an atomic flag.
/// </summary>
public sealed class Analytics
{
    public const string FileName = "analytics.jsonl";
    public const int MaxNameLength = 40;

    private readonly JsonLinesLog _log;
    private int _usable;

    public AnalyticsOptions Options { get; }
    public bool IsUsable => Volatile.Read(ref _usable) != 0;
    public string FilePath => _log.FilePath;

    public Analytics(string folder, AnalyticsOptions? options = null)
    {
        Options = options ?? new AnalyticsOptions();
        _log = new JsonLinesLog(folder, FileName, () => (Options.Clock ?? App.Clock).UtcNow);
    }

    /// <summary>Checks the SDK's dependencies; the task completes on a worker thread, not the main thread.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var status = Options.CheckStatus;
        var delay = TimeSpan.FromSeconds(Math.Max(0, Options.CheckDelay));
        return Task.Run(async () =>
        {
            await Task.Delay(delay).ConfigureAwait(false);
            Volatile.Write(ref _usable, status == DependencyStatus.Available ? 1 : 0);
            return status;
        });
    }

    public bool LogEvent(string name, string parameterName, long value) => LogEvent(name, new AnalyticsParameter(parameterName, value));

    /// <summary>Writes the event. False when it was dropped (SDK not usable, a bad name, a failed write).</summary>
    public bool LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!IsUsable) return Drop($"analytics is not usable; event '{name}' dropped");
        if (!IsValidName(name)) return Drop($"analytics event name '{name}' is not valid; dropped");
        foreach (var p in parameters)
            if (!IsValidName(p.Name)) return Drop($"analytics parameter name '{p.Name}' of '{name}' is not valid; dropped");
        return _log.Append(name, w =>
        {
            w.WriteStartObject("parameters");
            foreach (var p in parameters) p.WriteTo(w);
            w.WriteEndObject();
        });
    }

    private static bool IsValidName(string? name) => !string.IsNullOrEmpty(name) && name.Length <= MaxNameLength;

    private static bool Drop(string why)
    {
        Log.Warning(why);
        return false;
    }
}

/*
 * Collects log messages for tests: the constructor registers a listener with the static Log,
 * messages are appended under a lock on the list, and the queries take the same lock, so other
 * threads may log while a test reads.
 */
using LetterTown.Engine;

namespace LetterTown.Game.Tests.Services;

/// <summary>The log lines written while it is alive, in order, from any thread.</summary>
public sealed class LogTape : IDisposable
{
    private readonly List<(LogType Type, string Message)> _lines = new();
    /// <summary>
    /// Kept in a field because Dispose has to remove the same delegate that the constructor added.
    /// </summary>
    private readonly Log.Listener _listener;

    public LogTape()
    {
        _listener = (type, message, _) => { lock (_lines) _lines.Add((type, message)); };
        Log.AddListener(_listener);
    }

    public List<string> Lines(string prefix)
    {
        lock (_lines) return _lines.Where(l => l.Message.StartsWith(prefix, StringComparison.Ordinal)).Select(l => l.Message).ToList();
    }

    public bool Has(string fragment)
    {
        lock (_lines) return _lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public bool HasError(string fragment)
    {
        lock (_lines) return _lines.Any(l => l.Type is LogType.Error && l.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public void Dispose() => Log.RemoveListener(_listener);
}

/*
 * Subscribes to the engine's log on construction, keeps each line in memory for tests to search,
 * and unsubscribes on disposal.
 */
using LetterTown.Engine;

namespace LetterTown.Sdk.Tests.Support;

/// <summary>Records the log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<(LogType Type, string Message)> _lines = new();

    public LogCapture() => Log.AddListener(OnLine);

    private void OnLine(LogType type, string message, string? stack)
    {
        // The lock lets one thread add lines while another searches them.
        lock (_lines) _lines.Add((type, message));
    }

    public bool Has(string fragment)
    {
        lock (_lines) return _lines.Any(l => l.Message.Contains(fragment, StringComparison.OrdinalIgnoreCase));
    }

    public void Dispose() => Log.RemoveListener(OnLine);
}

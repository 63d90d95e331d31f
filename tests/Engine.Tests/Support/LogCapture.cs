/*
 * Subscribes to the engine's log until disposed, so a test can search or count what was logged.
 * The listener and both queries lock the list, so a line from another thread cannot change it
 * during a search.
 */
namespace LetterTown.Engine.Tests.Support;

/// <summary>Records the log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    public readonly List<(LogType Type, string Message)> Lines = new();

    public LogCapture() => Log.AddListener(OnLine);

    private void OnLine(LogType type, string message, string? stack)
    {
        lock (Lines) Lines.Add((type, message));
    }

    public bool Has(LogType type, string fragment)
    {
        lock (Lines) return Lines.Any(l => l.Type == type && l.Message.Contains(fragment, StringComparison.OrdinalIgnoreCase));
    }

    public int Count(LogType type)
    {
        lock (Lines) return Lines.Count(l => l.Type == type);
    }

    public void Dispose() => Log.RemoveListener(OnLine);
}

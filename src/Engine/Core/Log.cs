/*
 * Passes each message to the registered listeners, one after another, on the thread that logged
 * it. A lock guards the listener list, and Write takes a snapshot of the list under it, so threads
 * may log while others add or remove listeners.
 */
namespace LetterTown.Engine;

public enum LogType { Info, Warning, Error, Exception }

/// <summary>The game's log. Listeners see every line; the host also writes them to standard error.</summary>
public static class Log
{
    public delegate void Listener(LogType type, string message, string? stackTrace);

    private static readonly List<Listener> _listeners = new();
    private static readonly object _gate = new();

    public static void AddListener(Listener listener) { lock (_gate) _listeners.Add(listener); }
    public static void RemoveListener(Listener listener) { lock (_gate) _listeners.Remove(listener); }

    public static void Info(string message) => Write(LogType.Info, message, null);
    public static void Warning(string message) => Write(LogType.Warning, message, null);
    public static void Error(string message) => Write(LogType.Error, message, null);
    public static void Exception(Exception e, string? where = null) =>
        Write(LogType.Exception, where == null ? $"{e.GetType().Name}: {e.Message}" : $"{where}: {e.GetType().Name}: {e.Message}", e.StackTrace);

    public static void Write(LogType type, string message, string? stackTrace)
    {
        Listener[] copy;
        // Listeners run outside the lock on this copy, so one that adds or removes listeners
        // affects later messages and does not disturb this loop.
        lock (_gate) copy = _listeners.ToArray();
        foreach (var l in copy)
        {
            try { l(type, message, stackTrace); }
            catch { /* a broken listener must not break logging */ }
        }
    }
}

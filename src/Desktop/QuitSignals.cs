using System.Runtime.InteropServices;

namespace LetterTown.Desktop;

/// <summary>
/// Ctrl+C in the terminal, a hang-up or the session's terminate signal ask the window to close as its close button
/// does, so the game writes the save and the preferences before it ends instead of being cut off. A second
/// signal is not held back, so a game that no longer answers can still be stopped.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    /// <param name="requestQuit">Called on a signal thread: it may only set a flag the next frame reads.</param>
    public QuitSignals(Action requestQuit)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // a second signal while the first is still being handled ends the process at once
                    if (Interlocked.Increment(ref _received) > 1) return;
                    context.Cancel = true;
                    requestQuit();
                }));
            }
            catch (PlatformNotSupportedException) { }
        }
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}

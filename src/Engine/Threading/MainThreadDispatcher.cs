using System.Collections.Concurrent;

namespace LetterTown.Engine.Threading;

/// <summary>
/// Runs actions posted from any thread on the main thread, in the input phase of the next frame, in the
/// order they were posted. An action posted while the queue runs waits for the next frame.
/// An exception is logged and ends only that action.
/// </summary>
public sealed class MainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> _queue = new();

    internal MainThreadDispatcher(Runtime runtime) => runtime.AddSystem(FramePhase.Input, RunPending);

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _queue.Enqueue(action);
    }

    private void RunPending()
    {
        for (int n = _queue.Count; n > 0 && _queue.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { Log.Exception(e, "posted action"); }
        }
    }
}

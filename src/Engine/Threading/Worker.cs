namespace LetterTown.Engine.Threading;

/// <summary>Runs work on the thread pool; results are polled on the main thread through the returned job.</summary>
public static class Worker
{
    private static int _inFlight;

    /// <summary>Jobs started and not yet finished, over the whole process.</summary>
    public static int InFlight => Volatile.Read(ref _inFlight);

    public static WorkerJob<T> Run<T>(Func<T> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var job = new WorkerJob<T>();
        Interlocked.Increment(ref _inFlight);
        ThreadPool.UnsafeQueueUserWorkItem(static state =>
        {
            var (w, j) = state;
            try { j.Complete(w()); }
            catch (Exception e) { j.Fail(e); }
            finally { Interlocked.Decrement(ref _inFlight); }
        }, (work, job), preferLocal: false);
        return job;
    }

    /// <summary>Blocks until no job is running or the time is up; false on a timeout.</summary>
    public static bool WaitIdle(TimeSpan timeout) => SpinWait.SpinUntil(() => InFlight == 0, timeout);
}

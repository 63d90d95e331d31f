namespace LetterTown.Engine.Threading;

/// <summary>
/// A job running on a worker thread. The main thread polls <see cref="IsDone"/> (or a routine yields the job);
/// reading the result never throws: a failed job has <see cref="Error"/> set and the default result.
/// </summary>
public sealed class WorkerJob<T> : IWaitCondition
{
    private volatile bool _done;
    private T? _result;
    private Exception? _error;

    /// <summary>True once the work has returned or thrown; its result is then visible to the reader.</summary>
    public bool IsDone => _done;

    public T? Result => _done ? _result : default;

    public Exception? Error => _done ? _error : null;

    public bool Succeeded => _done && _error == null;

    internal void Complete(T result)
    {
        _result = result;
        _done = true;
    }

    internal void Fail(Exception error)
    {
        _error = error;
        _done = true;
    }
}

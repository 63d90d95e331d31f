namespace LetterTown.Sdk;

/// <summary>
/// One asynchronous request: its callback runs exactly once, on the main thread on a later frame, with the
/// result of whichever comes first, the answer or the timeout. A late answer is dropped without running
/// the work that would have produced it.
/// </summary>
internal sealed class SdkRequest<T>
{
    private readonly SdkPump _pump;
    private Action<T>? _onComplete;

    public bool IsDone { get; private set; }

    public SdkRequest(SdkPump pump, Action<T>? onComplete, double timeoutSeconds, Func<T> timedOut)
    {
        _pump = pump;
        _onComplete = onComplete;
        if (timeoutSeconds > 0 && double.IsFinite(timeoutSeconds))
            pump.After(timeoutSeconds, () => { if (!IsDone) Finish(timedOut()); });
    }

    /// <summary>Answers after the delay with the result that <paramref name="produce"/> gives at that moment.</summary>
    public void AnswerAfter(double delaySeconds, Func<T> produce) =>
        _pump.After(delaySeconds, () => { if (!IsDone) Finish(produce()); });

    /// <summary>Answers from a worker thread; the callback still runs on the main thread.</summary>
    public void AnswerFromAnyThread(T result) => _pump.PostFromAnyThread(() => { if (!IsDone) Finish(result); });

    private void Finish(T result)
    {
        IsDone = true;
        var callback = _onComplete;
        _onComplete = null;
        callback?.Invoke(result);
    }
}

namespace LetterTown.Game;

/// <summary>
/// One request to the game services that owes its caller exactly one completion: the answer, an error or
/// the timeout, whichever comes first. Whatever arrives after that is dropped.
/// </summary>
internal sealed class RankRequest
{
    public readonly string what;
    public readonly double deadline;
    private Action? callback;

    public bool IsDone { get; private set; }

    public RankRequest(string what, Action? callback, double deadline)
    {
        this.what = what;
        this.callback = callback;
        this.deadline = deadline;
    }

    /// <summary>The completion still owed, or null once it has run.</summary>
    public Action? Callback => callback;

    /// <summary>Marks the request done and runs its completion; false (and nothing runs) when it was done already.</summary>
    public bool Complete()
    {
        if (IsDone) return false;
        IsDone = true;
        var run = callback;
        callback = null;
        run?.Invoke();
        return true;
    }
}

namespace LetterTown.Engine;

/// <summary>Waits until the condition is true; it is tested once a frame. A condition that throws ends the routine.</summary>
public sealed class WaitUntil : IWaitCondition
{
    private readonly Func<bool> _condition;
    public WaitUntil(Func<bool> condition) => _condition = condition ?? throw new ArgumentNullException(nameof(condition));
    public bool IsDone => _condition();
}

namespace LetterTown.Engine;

/// <summary>
/// Waits a number of game seconds (frozen at time scale 0). The deadline is taken when the routine yields,
/// so one instance may be kept and yielded again and again without allocating.
/// </summary>
public sealed class WaitForSeconds
{
    public float Seconds { get; }
    public WaitForSeconds(float seconds) => Seconds = seconds;
}

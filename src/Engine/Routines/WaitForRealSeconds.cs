namespace LetterTown.Engine;

/// <summary>Waits a number of real seconds, whatever the time scale. May be reused like <see cref="WaitForSeconds"/>.</summary>
public sealed class WaitForRealSeconds
{
    public float Seconds { get; }
    public WaitForRealSeconds(float seconds) => Seconds = seconds;
}

namespace LetterTown.Engine;

/// <summary>The frame clocks. Game time runs at <see cref="TimeScale"/>; real time does not.</summary>
public sealed class FrameTime
{
    /// <summary>The longest real delta one frame may take, so a stall does not jump the game ahead.</summary>
    public const double MaxDelta = 1.0 / 3.0;
    public const double FixedDelta = 1.0 / 60.0;

    public double Now { get; private set; }
    public double RealNow { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public long Frame { get; private set; }

    internal void Advance(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta)) realDelta = 0;
        if (realDelta > MaxDelta) realDelta = MaxDelta;
        RealDelta = (float)realDelta;
        double scaled = realDelta * Math.Max(0f, TimeScale);
        Delta = (float)scaled;
        Now += scaled;
        RealNow += realDelta;
        Frame++;
    }
}

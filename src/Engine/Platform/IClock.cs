namespace LetterTown.Engine.Platform;

/// <summary>The wall clock (dates and times of day), as opposed to the frame clocks.</summary>
public interface IClock
{
    DateTime UtcNow { get; }
    DateTime Now { get; }
}

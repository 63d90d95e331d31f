namespace LetterTown.Engine;

/// <summary>
/// Something a routine can wait for: the routine resumes on the first frame (after the one it yielded in)
/// on which <see cref="IsDone"/> reads true. Tested once a frame, in the routine phase.
/// </summary>
public interface IWaitCondition
{
    bool IsDone { get; }
}

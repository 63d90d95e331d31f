namespace LetterTown.Engine;

/// <summary>Resumes the routine in the end-of-frame phase of this frame (after drawing), or of the next one when yielded there.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

namespace LetterTown.Engine.Skeleton;

/// <summary>How a channel moves from one key to the next.</summary>
public enum KeyEase
{
    Linear,
    /// <summary>Holds the previous value and jumps at the key.</summary>
    Stepped,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutBack,
    InBack,
}

namespace LetterTown.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A sprite stretched over <see cref="DrawItem.Bounds"/>.</summary>
    Sprite,
    /// <summary>A run of text; Bounds is the run's line box.</summary>
    Text,
    /// <summary>Everything after this, until the matching PopClip, is cut to Bounds.</summary>
    PushClip,
    PopClip,
}

using System.Numerics;

namespace LetterTown.Engine;

/// <summary>A UI rectangle whose anchored position a tween can drive. Tweens of it belong to its object.</summary>
public interface IAnchoredPositionTarget
{
    GameObject GameObject { get; }
    Vector2 AnchoredPosition { get; set; }
}

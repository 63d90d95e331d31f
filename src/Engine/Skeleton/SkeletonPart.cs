using System.Numerics;

namespace LetterTown.Engine.Skeleton;

/// <summary>
/// A sprite of a skeleton in its set-up pose. <see cref="Offset"/> places the part's pivot relative to the
/// skeleton's origin; <see cref="Size"/> is in skeleton units (canvas units on the UI, 100 per world unit in the world).
/// </summary>
public sealed record SkeletonPart(string Name, string Sprite, Vector2 Offset, Vector2 Size)
{
    /// <summary>The point of the sprite on <see cref="Offset"/>, 0..1 from the bottom-left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);
    public Vector2 Scale { get; init; } = Vector2.One;
    public float Rotation { get; init; }
    public Color Color { get; init; } = Color.White;
}

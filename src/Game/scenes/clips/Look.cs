using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>
/// The body of a widget: the sprite parts every clip of the widget shares, in drawing order (first at the back),
/// around the skeleton's origin. Effect pieces are not part of the body; a clip adds its own, named "fx_...".
/// </summary>
internal sealed class Look
{
    private readonly SkeletonPart[] _parts;

    private Look(SkeletonPart[] parts) => _parts = parts;

    public IReadOnlyList<SkeletonPart> Parts => _parts;

    /// <summary>The point the body turns and scales about: a lone part's own place, else the skeleton's origin.</summary>
    public Vector2 Pivot => _parts.Length == 1 ? _parts[0].Offset : Vector2.Zero;

    public static Look Of(string part, string sprite, float width, float height) =>
        new([new SkeletonPart(part, sprite, Vector2.Zero, new Vector2(width, height))]);

    public static Look Of(string part, string sprite, Vector2 at, float width, float height, Color? color = null) =>
        new([new SkeletonPart(part, sprite, at, new Vector2(width, height)) { Color = color ?? Color.White }]);

    /// <summary>One body of several looks, the first at the back; each can still be keyed on its own.</summary>
    public static Look Join(params Look[] looks) => new(looks.SelectMany(l => l._parts).ToArray());

    /// <summary>A further part in front of the others.</summary>
    public Look With(string part, string sprite, Vector2 at, float width, float height) =>
        new([.. _parts, new SkeletonPart(part, sprite, at, new Vector2(width, height))]);

    /// <summary>A new clip of the given length holding the body.</summary>
    public SkeletonClipBuilder Clip(float duration) => new SkeletonClipBuilder(duration).Body(this);
}

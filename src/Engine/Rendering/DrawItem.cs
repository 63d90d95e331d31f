using System.Numerics;

namespace LetterTown.Engine.Rendering;

/// <summary>
/// One thing to draw, in screen pixels with the origin at the bottom-left and y up (the host flips).
/// Colours are straight alpha; the host premultiplies.
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public DrawFlags Flags;
    /// <summary>Unrotated screen rectangle.</summary>
    public Rect Bounds;
    /// <summary>Degrees counter-clockwise about <see cref="Pivot"/>.</summary>
    public float Rotation;
    /// <summary>Rotation centre in screen pixels.</summary>
    public Vector2 Pivot;
    public Color Color;
    /// <summary>Sprite name (Kind Sprite).</summary>
    public string? Sprite;
    /// <summary>Part of the sprite to draw, normalised 0..1 with (0,0) bottom-left; (0,0,1,1) is all of it.</summary>
    public Rect Source;
    /// <summary>Text of a Text item: the characters Text[TextStart .. TextStart + TextLength).</summary>
    public string? Text;
    public int TextStart;
    public int TextLength;
    /// <summary>Font size in screen pixels (Kind Text).</summary>
    public float FontSize;
}

using System.Numerics;

namespace LetterTown.Engine.Skeleton;

/// <summary>Where one part of a skeleton is and how it looks at this moment.</summary>
public struct PartPose
{
    public string Name;
    public string Sprite;
    public Vector2 Offset;
    public Vector2 Size;
    public Vector2 Pivot;
    public Vector2 Scale;
    public float Rotation;
    /// <summary>The part's colour and alpha, channels applied.</summary>
    public Color Color;

    internal Color Tint;
    internal float Alpha;

    /// <summary>The alpha the part's channels give it, its set-up colour left out.</summary>
    internal readonly float ChannelAlpha => Alpha * Tint.A;

    /// <summary>Maps the part's sprite space (origin on its pivot) into skeleton space.</summary>
    public readonly Matrix3x2 Matrix =>
        Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(Offset);
}

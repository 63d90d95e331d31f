using System.Numerics;

namespace LetterTown.Game;

/// <summary>
/// A pose of a whole body: scaled by <see cref="Scale"/> and turned by <see cref="Rotation"/> degrees about
/// <see cref="Anchor"/> (from the look's pivot), then moved by <see cref="Move"/>. Parts away from the anchor travel with the body.
/// </summary>
internal readonly record struct BodyPose(Vector2 Scale, Vector2 Move = default, float Rotation = 0f, Vector2 Anchor = default)
{
    public static readonly BodyPose Rest = new(Vector2.One);

    public static BodyPose Scaled(float s) => new(new Vector2(s));

    public static BodyPose Scaled(float sx, float sy) => new(new Vector2(sx, sy));

    public static BodyPose Moved(float x, float y) => new(Vector2.One, new Vector2(x, y));

    public static BodyPose Turned(float degrees) => new(Vector2.One, Rotation: degrees);

    /// <summary>What the pose adds to the offset of a part that rests at <paramref name="offset"/> from the pivot.</summary>
    public Vector2 OffsetOf(Vector2 offset)
    {
        var local = (offset - Anchor) * Scale;
        if (Rotation != 0f) local = Vector2.Transform(local, Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f)));
        return Anchor + local + Move - offset;
    }
}

using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>Keys that move a whole body at once, and the standard motions built from them.</summary>
internal static class ClipMotion
{
    /// <summary>Adds the body's parts; its first part is the root that captions and badges on the widget follow.</summary>
    public static SkeletonClipBuilder Body(this SkeletonClipBuilder b, Look look)
    {
        foreach (var p in look.Parts) b.Part(p);
        return b.Root(look.Parts[0].Name);
    }

    /// <summary>
    /// The body is in <paramref name="pose"/> (about the look's pivot) at <paramref name="time"/>, reached from the
    /// previous key through <paramref name="ease"/>.
    /// </summary>
    public static SkeletonClipBuilder Key(this SkeletonClipBuilder b, Look look, float time, BodyPose pose, KeyEase ease = KeyEase.InOutQuad)
    {
        foreach (var p in look.Parts)
        {
            b.Scale(p.Name, time, pose.Scale, ease);
            b.Offset(p.Name, time, pose.OffsetOf(p.Offset - look.Pivot), ease);
            b.Rotation(p.Name, time, pose.Rotation, ease);
        }
        return b;
    }

    public static SkeletonClipBuilder Fade(this SkeletonClipBuilder b, Look look, float time, float alpha, KeyEase ease = KeyEase.Linear)
    {
        foreach (var p in look.Parts) b.Alpha(p.Name, time, alpha, ease);
        return b;
    }

    /// <summary>Grows from nothing to rest with a little overshoot between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static SkeletonClipBuilder PopIn(this SkeletonClipBuilder b, Look look, float from, float to) =>
        b.ComeIn(look, from, to, BodyPose.Scaled(0f));

    /// <summary>Comes in from <paramref name="start"/> (hidden) and settles at rest with a little overshoot.</summary>
    public static SkeletonClipBuilder ComeIn(this SkeletonClipBuilder b, Look look, float from, float to, BodyPose start)
    {
        b.Key(look, 0f, start).Fade(look, 0f, 0f);
        if (from > 0f) b.Key(look, from, start).Fade(look, from, 0f);
        return b.Key(look, to, BodyPose.Rest, KeyEase.OutBack)
            .Fade(look, from + (to - from) * 0.35f, 1f, KeyEase.OutQuad);
    }

    /// <summary>Swells a touch, then shrinks to nothing and fades.</summary>
    public static SkeletonClipBuilder PopOut(this SkeletonClipBuilder b, Look look, float from, float to)
    {
        float swell = from + (to - from) * 0.3f;
        b.Key(look, 0f, BodyPose.Rest).Fade(look, 0f, 1f);
        if (from > 0f) b.Key(look, from, BodyPose.Rest).Fade(look, from, 1f);
        return b.Key(look, swell, BodyPose.Scaled(1.08f), KeyEase.OutQuad)
            .Key(look, to, BodyPose.Scaled(0f), KeyEase.InCubic)
            .Fade(look, swell, 1f).Fade(look, to, 0f, KeyEase.InQuad);
    }

    /// <summary>Leaves towards <paramref name="end"/> with a small wind-up, fading out.</summary>
    public static SkeletonClipBuilder GoOut(this SkeletonClipBuilder b, Look look, float from, float to, BodyPose end)
    {
        float fade = from + (to - from) * 0.3f;
        b.Key(look, 0f, BodyPose.Rest).Fade(look, 0f, 1f);
        if (from > 0f) b.Key(look, from, BodyPose.Rest).Fade(look, from, 1f);
        return b.Key(look, to, end, KeyEase.InBack).Fade(look, fade, 1f).Fade(look, to, 0f, KeyEase.InQuad);
    }

    /// <summary>The squash of a pressed button.</summary>
    public static readonly BodyPose Pressed = BodyPose.Scaled(1.05f, 0.9f);

    public static SkeletonClipBuilder PressDown(this SkeletonClipBuilder b, Look look) =>
        b.Key(look, 0f, BodyPose.Rest).Key(look, ClipTimes.Press, Pressed, KeyEase.OutQuad);

    /// <summary>Springs back from the pressed squash to rest (the first frame itself is at rest, see <see cref="ClipTimes.ReleaseLead"/>).</summary>
    public static SkeletonClipBuilder SpringBack(this SkeletonClipBuilder b, Look look) =>
        b.Key(look, ClipTimes.ReleaseLead, Pressed)
            .Key(look, 0.12f, BodyPose.Scaled(0.96f, 1.05f), KeyEase.OutQuad)
            .Key(look, 0.22f, BodyPose.Scaled(1.015f, 0.985f))
            .Key(look, ClipTimes.Release, BodyPose.Rest);

    /// <summary>A seamless loop: rest, <paramref name="peak"/> at half time, rest again, with soft turns at both ends.</summary>
    public static SkeletonClipBuilder Swing(this SkeletonClipBuilder b, Look look, float duration, BodyPose peak) =>
        b.Key(look, 0f, BodyPose.Rest).Key(look, duration / 2, peak).Key(look, duration, BodyPose.Rest);

    /// <summary>A seamless pendulum loop: turns to +<paramref name="degrees"/>, back through rest to -<paramref name="degrees"/>, and home.</summary>
    public static SkeletonClipBuilder Sway(this SkeletonClipBuilder b, Look look, float duration, float degrees) =>
        b.Key(look, 0f, BodyPose.Rest)
            .Key(look, duration / 4, BodyPose.Turned(degrees), KeyEase.OutQuad)
            .Key(look, duration / 2, BodyPose.Rest, KeyEase.InQuad)
            .Key(look, duration * 3 / 4, BodyPose.Turned(-degrees), KeyEase.OutQuad)
            .Key(look, duration, BodyPose.Rest, KeyEase.InQuad);
}

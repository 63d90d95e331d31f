using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>
/// Effect pieces a clip adds in front of (or behind) the body: sparkles, bursts of stars, confetti and glows.
/// Each is hidden on the clip's first frame and again when its time is over, so it can sit in loops and in
/// clips that must end at rest. Their parts are named "fx_...".
/// </summary>
internal static class ClipFx
{
    public const string Spark = "fx_spark";
    public const string GoldSpark = "fx_spark_gold";
    public const string Star = "fx_star_small";
    public const string Glow = "fx_glow";
    public const string Rays = "fx_light_rays";
    private const int ConfettiColours = 4;

    /// <summary>A sparkle that grows, turns a quarter and vanishes between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static SkeletonClipBuilder Twinkle(this SkeletonClipBuilder b, string name, Vector2 at, float size, float from, float to,
        string sprite = Spark)
    {
        string part = "fx_" + name;
        b.Part(part, sprite, at, new Vector2(size));
        Hold(b, part, ChannelKind.Scale, from, 0f);
        Hold(b, part, ChannelKind.Rotation, from, 0f);
        b.Scale(part, from + (to - from) * 0.4f, 1f, KeyEase.OutBack)
            .Scale(part, to, 0f, KeyEase.InQuad)
            .Rotation(part, to, 90f);
        return b;
    }

    /// <summary>
    /// <paramref name="count"/> pieces fly out from <paramref name="centre"/> to an ellipse of radii <paramref name="reach"/>,
    /// popping up as they leave and shrinking away as they arrive.
    /// </summary>
    public static SkeletonClipBuilder Burst(this SkeletonClipBuilder b, string name, int count, Vector2 centre, Vector2 reach,
        float from, float to, float size = 44f, string sprite = Star)
    {
        float grow = from + (to - from) * 0.25f;
        for (int i = 0; i < count; i++)
        {
            string part = $"fx_{name}{i}";
            float angle = (90f + 360f * i / count) * (MathF.PI / 180f);   // the first piece flies straight up
            float near = i % 2 == 0 ? 1f : 0.72f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            b.Part(part, sprite, centre, new Vector2(size * near));
            Hold(b, part, ChannelKind.Scale, from, 0f);
            Hold(b, part, ChannelKind.Offset, from, 0f);
            Hold(b, part, ChannelKind.Rotation, from, 0f);
            b.Offset(part, to, dir * reach * near, KeyEase.OutCubic)
                .Scale(part, grow, 1f, KeyEase.OutBack)
                .Scale(part, to, 0f, KeyEase.InQuad)
                .Rotation(part, to, i % 2 == 0 ? 140f : -140f);
        }
        return b;
    }

    /// <summary>Paper pieces thrown up from <paramref name="centre"/>, spreading <paramref name="spread"/> to each side and falling.</summary>
    public static SkeletonClipBuilder Confetti(this SkeletonClipBuilder b, string name, int count, Vector2 centre, float spread,
        float rise, float fall, float from, float to)
    {
        float top = from + (to - from) * 0.35f;
        for (int i = 0; i < count; i++)
        {
            string part = $"fx_{name}{i}";
            float across = count == 1 ? 0f : (2f * i / (count - 1) - 1f);
            float lift = rise * (0.75f + 0.25f * ((i * 7) % 4) / 3f);
            float x = spread * across * (i % 3 == 1 ? 0.7f : 1f);
            b.Part(part, $"fx_confetti_{i % ConfettiColours + 1}", centre, new Vector2(22, 32));
            Hold(b, part, ChannelKind.Scale, from, 0f);
            Hold(b, part, ChannelKind.Offset, from, 0f);
            Hold(b, part, ChannelKind.Rotation, from, 0f);
            b.Scale(part, from + 0.04f, 1f)
                .Scale(part, to - (to - from) * 0.2f, 1f)
                .Scale(part, to, 0f, KeyEase.InQuad)
                .Offset(part, top, new Vector2(x * 0.6f, lift), KeyEase.OutQuad)
                .Offset(part, to, new Vector2(x, -fall), KeyEase.InQuad)
                .Rotation(part, to, (i % 2 == 0 ? 1 : -1) * (360f + 90f * (i % 3)));
        }
        return b;
    }

    /// <summary>A soft light that swells up to <paramref name="strength"/> at <paramref name="peak"/> and fades out by <paramref name="to"/>.</summary>
    public static SkeletonClipBuilder Flash(this SkeletonClipBuilder b, string name, Vector2 at, float size, Color tint,
        float from, float peak, float to, float strength = 0.8f)
    {
        string part = "fx_" + name;
        b.Part(new SkeletonPart(part, Glow, at, new Vector2(size)) { Color = tint });
        Hold(b, part, ChannelKind.Alpha, from, 0f);
        Hold(b, part, ChannelKind.Scale, from, 0.6f);
        return b.Alpha(part, peak, strength, KeyEase.OutQuad).Alpha(part, to, 0f, KeyEase.InQuad)
            .Scale(part, peak, 1f, KeyEase.OutQuad).Scale(part, to, 1.25f);
    }

    /// <summary>Keys a channel at <paramref name="value"/> from the first frame until <paramref name="until"/>.</summary>
    private static void Hold(SkeletonClipBuilder b, string part, ChannelKind kind, float until, float value)
    {
        var v = kind == ChannelKind.Scale || kind == ChannelKind.Offset ? new Vector4(value, value, 0, 0) : new Vector4(value, 0, 0, 0);
        b.Key(part, kind, new SkeletonKey(0f, v));
        if (until > 0f) b.Key(part, kind, new SkeletonKey(until, v));
    }
}

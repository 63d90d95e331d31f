using System.Numerics;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>
/// The result screens' titles: a big banner that slams in with a flash and stars bursting out from behind it, shines while it
/// stays, and pops away; and a small plate under it that rises into place and sinks away.
/// </summary>
internal static class TitleBanners
{
    private static Look Banner(string sprite) => Look.Of("banner", sprite, 640, 170);

    private static Look Plate(string sprite) => Look.Of("plate", sprite, 420, 100);

    /// <summary>
    /// The scale the big banner slams in from: at most the narrowest canvas (720) over the banner's width (640), so the
    /// banner never runs off the screen's sides.
    /// </summary>
    public const float SlamScale = 1.12f;

    /// <summary>The big banner's start; <paramref name="ring"/> rattles it like an alarm bell after it lands, else confetti flies.</summary>
    public static SkeletonClip BigStart(Look banner, bool ring)
    {
        const float land = 0.26f;
        var b = new SkeletonClipBuilder(ClipTimes.TitleStart)
            .Flash("flash", Vector2.Zero, 720, ClipColors.SunLight, 0.18f, land + 0.06f, 0.72f, 0.9f)
            .Burst("star", 10, Vector2.Zero, new Vector2(400, 160), land, ClipTimes.TitleStart, 50f)
            .Body(banner)
            .Key(banner, 0f, BodyPose.Scaled(SlamScale))
            .Key(banner, land, BodyPose.Scaled(0.92f), KeyEase.InQuad)
            .Fade(banner, 0f, 0f).Fade(banner, 0.12f, 1f, KeyEase.OutQuad);
        if (ring)
        {
            float[] swing = [-5f, 4f, -2.5f, 1.2f];
            b.Key(banner, 0.36f, new BodyPose(new Vector2(1.05f), Rotation: swing[0]), KeyEase.OutQuad);
            for (int i = 1; i < swing.Length; i++)
                b.Key(banner, 0.36f + 0.08f * i, new BodyPose(new Vector2(1f + 0.012f / i), Rotation: swing[i]));
            b.Key(banner, 0.72f, BodyPose.Rest);
        }
        else
        {
            b.Key(banner, 0.4f, BodyPose.Scaled(1.05f), KeyEase.OutQuad)
                .Key(banner, 0.55f, BodyPose.Scaled(0.985f))
                .Key(banner, 0.68f, BodyPose.Rest)
                .Confetti("paper", 10, new Vector2(0, 30), 330, 200, 150, land, ClipTimes.TitleStart);
        }
        return b.Build();
    }

    /// <summary>The big banner while it stays: it breathes, a shine sweeps across, and sparkles wink at its ends (a 2 s loop).</summary>
    public static SkeletonClip BigMiddle(Look banner)
    {
        const float d = ClipTimes.TitleIdle;
        const string shine = "fx_shine";
        return banner.Clip(d)
            .Swing(banner, d, BodyPose.Scaled(1.025f))
            .Part(new SkeletonPart(shine, ClipFx.Glow, new Vector2(-300, 0), new Vector2(150, 190)))
            .Alpha(shine, 0f, 0f).Alpha(shine, 0.2f, 0f).Alpha(shine, 0.6f, 0.45f, KeyEase.OutQuad).Alpha(shine, 1.0f, 0f, KeyEase.InQuad)
            .Offset(shine, 0f, Vector2.Zero).Offset(shine, 0.2f, Vector2.Zero).Offset(shine, 1.0f, new Vector2(600, 0), KeyEase.InOutQuad)
            .Twinkle("wink0", new Vector2(-300, 70), 54, 0.1f, 0.6f)
            .Twinkle("wink1", new Vector2(295, 62), 46, 0.75f, 1.25f, ClipFx.GoldSpark)
            .Twinkle("wink2", new Vector2(210, -72), 40, 1.3f, 1.8f)
            .Build();
    }

    public static SkeletonClip BigEnd(Look banner) =>
        banner.Clip(ClipTimes.TitleEnd).PopOut(banner, 0f, ClipTimes.TitleEnd).Build();

    public static SkeletonClip SmallStart(Look plate) =>
        plate.Clip(ClipTimes.StayStart)
            .ComeIn(plate, 0f, ClipTimes.StayStart, new BodyPose(new Vector2(0.8f), new Vector2(0, -50)))
            .Build();

    public static SkeletonClip SmallEnd(Look plate) =>
        plate.Clip(ClipTimes.StayEnd)
            .GoOut(plate, 0f, ClipTimes.StayEnd, new BodyPose(new Vector2(0.9f), new Vector2(0, -40)))
            .Build();

    /// <summary>The five names of a result screen's two titles in one language.</summary>
    public static void Add(ClipSet set, string big, string small, string bannerSprite, string plateSprite, bool ring)
    {
        var banner = Banner(bannerSprite);
        var plate = Plate(plateSprite);
        set.Add(big + "_start", BigStart(banner, ring));
        set.Add(big + "_middle", BigMiddle(banner));
        set.Add(big + "_end", BigEnd(banner));
        set.Add(small + "_start", SmallStart(plate));
        set.Add(small + "_end", SmallEnd(plate));
    }
}

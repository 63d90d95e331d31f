using System.Numerics;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Game;

/// <summary>
/// The reward box of the stage result and of the rank reward, in each language: it drops into a fan of golden
/// light, lands with a squash and a burst of stars and confetti, then bobs and now and then wiggles to be opened.
/// </summary>
public static class RewardClips
{
    private const float BoxSize = 300f;
    private static readonly Vector2 Floor = new(0, -BoxSize / 2);

    internal static void AddTo(ClipSet set)
    {
        Add(set, "reward", "reward_box_kor");
        Add(set, "engreward", "reward_box_eng");
    }

    private static void Add(ClipSet set, string stem, string boxSprite)
    {
        var rays = Look.Of("rays", ClipFx.Rays, Vector2.Zero, 540, 540, ClipColors.Sun.WithAlpha(0.55f));
        var glow = Look.Of("glow", ClipFx.Glow, Vector2.Zero, 380, 380, ClipColors.SunLight.WithAlpha(0.9f));
        var box = Look.Of("box", boxSprite, BoxSize, BoxSize);
        var all = Look.Join(rays, glow, box);

        // start: 1 s, so that the box has landed and settled when the offer opens over it
        const float land = 0.42f;
        set.Add(stem + "_start", all.Clip(1f)
            .ComeIn(rays, 0.1f, 0.75f, new BodyPose(new Vector2(0.3f), Rotation: -40f))
            .PopIn(glow, 0.3f, 0.7f)
            .Key(box, 0f, new BodyPose(new Vector2(0.9f), new Vector2(0, 320)))
            .Fade(box, 0f, 0f).Fade(box, 0.1f, 1f)
            .Key(box, 0.34f, new BodyPose(new Vector2(0.95f, 1.08f)), KeyEase.InQuad)
            .Key(box, land, Squash(1.18f, 0.82f), KeyEase.OutQuad)
            .Key(box, 0.56f, Squash(0.94f, 1.08f))
            .Key(box, 0.7f, Squash(1.03f, 0.97f))
            .Key(box, 0.82f, BodyPose.Rest)
            .Burst("star", 8, Vector2.Zero, new Vector2(270, 230), land, 1f, 54f)
            .Confetti("paper", 10, new Vector2(0, 60), 260, 240, 120, land, 1f));

        const float d = ClipTimes.RewardIdle;
        set.Add(stem + "_middle", all.Clip(d)
            .Sway(rays, d, 8f)
            .Swing(glow, d, BodyPose.Scaled(1.1f))
            .Key(box, 0f, BodyPose.Rest)
            .Key(box, 0.6f, BodyPose.Moved(0, 12))
            .Key(box, 1.2f, BodyPose.Rest)
            .Key(box, 1.32f, Tilt(-6f), KeyEase.OutQuad)
            .Key(box, 1.46f, Tilt(6f))
            .Key(box, 1.6f, Tilt(-4f))
            .Key(box, 1.74f, Tilt(3f))
            .Key(box, 1.88f, BodyPose.Rest)
            .Key(box, d, BodyPose.Rest)
            .Twinkle("wink0", new Vector2(-130, 120), 48, 0.15f, 0.65f, ClipFx.GoldSpark)
            .Twinkle("wink1", new Vector2(140, 60), 40, 0.8f, 1.3f)
            .Twinkle("wink2", new Vector2(-110, -90), 36, 1.6f, 2.1f, ClipFx.GoldSpark));

        set.Add(stem + "_end", all.Clip(0.5f)
            .Key(box, 0f, BodyPose.Rest)
            .Key(box, 0.14f, BodyPose.Scaled(1.12f), KeyEase.OutQuad)
            .Key(box, 0.45f, BodyPose.Scaled(0f), KeyEase.InBack)
            .Fade(box, 0f, 1f).Fade(box, 0.2f, 1f).Fade(box, 0.45f, 0f, KeyEase.InQuad)
            .PopOut(glow, 0f, 0.4f)
            .PopOut(rays, 0.05f, 0.5f));
    }

    /// <summary>The box squashed or stretched with its bottom kept on the floor.</summary>
    private static BodyPose Squash(float sx, float sy) => new(new Vector2(sx, sy), Anchor: Floor);

    /// <summary>The box tilted about the middle of its bottom.</summary>
    private static BodyPose Tilt(float degrees) => new(Vector2.One, Rotation: degrees, Anchor: Floor);
}

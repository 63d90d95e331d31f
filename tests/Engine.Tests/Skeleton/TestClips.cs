using System.Numerics;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Engine.Tests.Skeleton;

/// <summary>A few small clips for the skeleton tests, registered under test names.</summary>
internal static class TestClips
{
    /// <summary>"pop": 1 s, the body grows from 0 to 1 (linear), then a button swaps sprite at 0.5 s; event "hit" at 0.25 s.</summary>
    public static readonly SkeletonClip Pop = new SkeletonClipBuilder(1f)
        .Part("body", "body_sprite", new Vector2(0, 10), new Vector2(100, 50))
        .Part("badge", "badge_off", new Vector2(30, 20), new Vector2(20, 20))
        .Scale("body", 0f, 0f).Scale("body", 1f, 1f)
        .Swap("badge", 0.5f, "badge_on")
        .Event(0.25f, "hit")
        .Build();

    /// <summary>"idle": 0.5 s loop, the body swings 0 → 10 → 0 degrees; event "tick" at 0.</summary>
    public static readonly SkeletonClip Idle = new SkeletonClipBuilder(0.5f)
        .Part("body", "body_sprite", new Vector2(0, 10), new Vector2(100, 50))
        .Rotation("body", 0f, 0f).Rotation("body", 0.25f, 10f).Rotation("body", 0.5f, 0f)
        .Event(0f, "tick")
        .Build();

    /// <summary>"fade": 0.5 s, the body fades out; a clip for an upper track.</summary>
    public static readonly SkeletonClip Fade = new SkeletonClipBuilder(0.5f)
        .Part("other", "other", Vector2.Zero, Vector2.One)
        .Alpha("body", 0f, 1f).Alpha("body", 0.5f, 0f)
        .Build();

    public static void Register()
    {
        SkeletonClips.Clear();
        SkeletonClips.Register("pop", Pop);
        SkeletonClips.Register("idle", Idle);
        SkeletonClips.Register("fade", Fade);
    }
}

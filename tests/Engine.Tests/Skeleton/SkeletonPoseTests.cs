/*
 * Checks how skeleton clips turn into a pose, from a single channel up to a whole animation state.
 * The first test evaluates one channel by itself, the second applies a built clip at a given time,
 * and the third lets an AnimationState choose clips by name and time. The named clips come from a
 * static registry, which the constructor refills before each test case. The last test covers input
 * that must be refused at construction.
 */
using System.Numerics;
using LetterTown.Engine.Skeleton;

namespace LetterTown.Engine.Tests.Skeleton;

public class SkeletonPoseTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so this runs many times; Register clears the
    /// registry before filling it.
    /// </summary>
    public SkeletonPoseTests() => TestClips.Register();

    [Theory]
    [InlineData(KeyEase.Linear, 0.5f, 5f)]
    [InlineData(KeyEase.Stepped, 0.99f, 0f)]
    [InlineData(KeyEase.Stepped, 1f, 10f)]
    [InlineData(KeyEase.InQuad, 0.5f, 2.5f)]
    [InlineData(KeyEase.OutQuad, 0.5f, 7.5f)]
    [InlineData(KeyEase.OutCubic, 0.5f, 8.75f)]
    [InlineData(KeyEase.InOutCubic, 0.25f, 0.625f)]
    [InlineData(KeyEase.OutBack, 0.5f, 10.8769f)]   // overshoots
    [InlineData(KeyEase.Linear, -1f, float.NaN)]    // before the first key: no value
    [InlineData(KeyEase.Linear, 2f, 10f)]           // after the last key: held
    public void ChannelsEaseTowardsEachKey(KeyEase ease, float time, float expected)
    {
        // The ease sits on the later key and shapes the way towards it: InOutCubic at 0.25 gives 4
        // * 0.25^3 = 0.0625, times 10 is 0.625.
        var ch = new SkeletonChannel("p", ChannelKind.Rotation, new[]
        {
            new SkeletonKey(1f, new Vector4(10, 0, 0, 0), ease),
            new SkeletonKey(0f, Vector4.Zero),  // keys are sorted by time
        });
        bool has = ch.TryEvaluate(time, out var v);
        if (float.IsNaN(expected)) Assert.False(has);
        else { Assert.True(has); Assert.Equal(expected, v.X, 3); }
    }

    [Fact]
    public void ChannelsApplyRelativeToTheSetUpPose()
    {
        var part = new SkeletonPart("p", "base", new Vector2(10, 20), new Vector2(40, 30))
        {
            Scale = new Vector2(2, 2), Rotation = 30, Color = new Color(1, 0.5f, 1, 0.8f),
        };
        var clip = new SkeletonClipBuilder(1f).Part(part)
            .Scale("p", 0, new Vector2(1.5f, 0.5f))
            .Offset("p", 0, new Vector2(5, -5))
            .Rotation("p", 0, 15)
            .Alpha("p", 0, 0.5f)
            .Tint("p", 0, new Color(0.5f, 1, 1, 1))
            .Swap("p", 0.5f, "other")
            .Build();
        var pose = new SkeletonPose();
        pose.Apply(clip, 0.25f);
        var p = pose[0];
        Assert.Equal(new Vector2(3, 1), p.Scale);
        // Offsets add to the part's own position: 10 + 5 and 20 - 5. Rotation adds too, while
        // scale multiplies.
        Assert.Equal(new Vector2(15, 15), p.Offset);
        Assert.Equal(45f, p.Rotation);
        // Tint and alpha both multiply the part's colour: red 1 * 0.5, alpha 0.8 * 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 1, 0.4f), p.Color);
        Assert.Equal("base", p.Sprite);
        Assert.Equal(new Vector2(40, 30), p.Size);
        pose.Apply(clip, 0.75f);
        Assert.Equal("other", pose[0].Sprite);
    }

    [Fact]
    public void ThePoseFollowsTheStateAndUpperTracksOverride()
    {
        var state = new AnimationState();
        var pose = new SkeletonPose();
        pose.Apply(state);
        Assert.Equal(0, pose.Count);

        var pop = state.SetAnimation(0, "pop", false)!;
        // Halfway through "pop" the body's scale is 0.5, and the swap key at exactly 0.5 s already
        // counts.
        pop.TrackTime = 0.5f;
        pose.Apply(state);
        Assert.Equal(2, pose.Count);
        Assert.Equal(new Vector2(0.5f, 0.5f), pose[0].Scale);
        Assert.Equal("badge_on", pose[1].Sprite);

        state.SetAnimation(1, "fade", false)!.TrackTime = 0.25f; // fades "body" of the clip below
        pose.Apply(state);
        Assert.Equal(2, pose.Count);                               // parts come from the lowest track
        Assert.Equal(0.5f, pose[0].Color.A, 4);
        Assert.Equal(1f, pose[1].Color.A);

        state.ClearTracks();
        pose.Apply(state);                                          // nothing playing: the pose stays
        Assert.Equal(0.5f, pose[0].Color.A, 4);
        Assert.Equal("badge_on", pose[1].Sprite);
    }

    [Fact]
    public void ClipsRejectBadShapes()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SkeletonClip(-1, Array.Empty<SkeletonPart>()));
        Assert.Throws<ArgumentException>(() => new SkeletonClipBuilder(1)
            .Part("a", "s", Vector2.Zero, Vector2.One).Part("a", "t", Vector2.Zero, Vector2.One).Build());
        Assert.Throws<ArgumentException>(() => new SkeletonChannel("a", ChannelKind.Alpha, Array.Empty<SkeletonKey>()));
    }
}

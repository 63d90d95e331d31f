/*
 * Checks how a SpriteAnimator turns an integer parameter and elapsed time into the sprite shown by
 * its renderer. Bird sets up two sequences, and the parameter's value is the index into States: 0
 * loops over three frames, 1 plays two and stops. Tests step with a fixed time so that the frame
 * changes fall on known steps.
 */
using System.Numerics;
using LetterTown.Engine.World;

namespace LetterTown.Engine.Tests.World;

public class SpriteAnimatorTests
{
    private static (WorldScene scene, SpriteRenderer renderer, SpriteAnimator animator) Bird()
    {
        var scene = new WorldScene();
        var r = scene.Sprite("bird", "none", Vector2.Zero);
        var a = r.GameObject.AddComponent<SpriteAnimator>();
        a.ParameterName = "Direction";
        a.States = new[]
        {
            new SpriteAnimation(new[] { "ld_0", "ld_1", "ld_2" }, fps: 10),
            new SpriteAnimation(new[] { "lu_0", "lu_1" }, fps: 10, loop: false),
        };
        return (scene, r, a);
    }

    [Fact]
    public void TheParameterPicksTheSequenceAndFramesFollowTheFrameRate()
    {
        var (scene, r, a) = Bird();
        // No step has run yet: assigning the states already replaced the sprite "none".
        Assert.Equal("ld_0", r.Sprite);
        var seen = new List<string>();
        // Samples are taken after each step, so seen[0] is at 0.025 s. That leaves three samples
        // of the first frame, and the change at 0.1 s shows in seen[3].
        for (int i = 0; i < 24; i++) { scene.Runtime.Step(0.025); seen.Add(r.Sprite!); }
        // 0.1 s per frame at 40 steps a second: four steps each, wrapping after the third frame
        Assert.Equal(new[] { "ld_0", "ld_0", "ld_0", "ld_1", "ld_1", "ld_1", "ld_1", "ld_2" }, seen.Take(8));
        // At 0.325 s, one step past the wrap at 0.3 s.
        Assert.Equal("ld_0", seen[12]);

        a.SetInteger("Direction", 1);
        Assert.Equal("lu_0", r.Sprite); // applied at once, from the first frame
        for (int i = 0; i < 20; i++) scene.Runtime.Step(0.025);
        Assert.Equal("lu_1", r.Sprite); // a sequence that does not loop holds its last frame
    }

    [Fact]
    public void UnknownParametersAndValuesLeaveTheSpriteAlone()
    {
        var (scene, r, a) = Bird();
        // The name differs from ParameterName, so the call is ignored without an exception.
        a.SetInteger("Speed", 1);
        Assert.Equal(0, a.Value);
        a.SetInteger("Direction", 7);
        scene.Runtime.Step();
        Assert.Equal("ld_0", r.Sprite);
        // The value is kept although no sequence has that index; only the sprite stays as it was.
        Assert.Equal(7, a.GetInteger("Direction"));
    }

    [Fact]
    public void SequencesNeedFramesAndAPositiveRate()
    {
        // Assert.Throws wants the exact type, so a derived exception would fail here.
        Assert.Throws<ArgumentException>(() => new SpriteAnimation(Array.Empty<string>(), 10));
        Assert.Throws<ArgumentOutOfRangeException>(() => new SpriteAnimation(new[] { "a" }, 0));
    }
}

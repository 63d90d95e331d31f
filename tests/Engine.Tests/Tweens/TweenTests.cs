/*
 * Checks the life of a tween, from its defaults through delay, overlap and completion to being
 * killed, by stepping a runtime frame by frame and reading the target. The runtime is created
 * first in each test, since objects and tweens attach to the current one without being handed it.
 * Timing is counted in frames of 1/60 s, so half a second is 30 steps. Completion callbacks are
 * counted or listed, to tell a tween that finished from one that was stopped.
 */
using System.Numerics;
using LetterTown.Engine.Tests.Support;
using LetterTown.Engine.Tweens;

namespace LetterTown.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>A stand-in for a UI rectangle and graphic.</summary>
    private sealed class Panel : Component, IAnchoredPositionTarget, IAlphaTarget
    {
        public Vector2 AnchoredPosition { get; set; }
        public float Alpha { get; set; } = 1f;
    }

    private static Panel MakePanel(string name = "Panel") => new GameObject(name).AddComponent<Panel>();

    [Fact]
    public void DefaultsAreOneSecondOfEaseOutExpo()
    {
        var rt = new Runtime();
        var go = new GameObject("Mover");
        bool done = false;
        Tween.LocalPosition(go.Transform, new Vector3(100, 0, 0)).OnComplete(() => done = true);
        rt.Frames(30);
        // Halfway, OutExpo gives 1 - 2^-5 = 0.96875.
        Assert.Equal(100 * 0.96875f, go.Transform.LocalPosition.X, 2);
        rt.Frames(29);
        // After 59 of 60 frames the tween must still be running; the next step finishes it, writes
        // the exact end value and removes it from the runtime.
        Assert.False(done);
        rt.Step();
        Assert.True(done);
        Assert.Equal(new Vector3(100, 0, 0), go.Transform.LocalPosition);
        Assert.Equal(0, rt.TweenCount);
    }

    [Fact]
    public void ANewerSlideOnTheSamePropertyShowsItsValueAndItsEndValueStays()
    {
        var rt = new Runtime();
        var panel = MakePanel();
        var ended = new List<string>();
        Tween.AnchoredPosition(panel, new Vector2(2000, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => ended.Add("in"));
        rt.Frames(10);
        // the newer slide starts from the value the older one writes just before it on the next frame
        float from = 2000f * 11 / 30;
        // The older tween is not replaced. Both write in each frame, and the newer one wins
        // because it is updated later.
        Tween.AnchoredPosition(panel, new Vector2(-2000, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => ended.Add("out"));
        for (int frame = 1; frame <= 30; frame++)
        {
            rt.Step();
            // In its first frame the newer slide goes from 733.3 to 733.3 - 2733.3 / 30 = 642.2.
            float expected = from + (-2000 - from) * (frame / 30f);
            Assert.Equal(expected, panel.AnchoredPosition.X, 1);
        }
        rt.Frames(5);
        Assert.Equal(-2000, panel.AnchoredPosition.X);
        // The older slide has 20 frames left when the newer one starts with 30, so it completes
        // first.
        Assert.Equal(new[] { "in", "out" }, ended);
    }

    [Fact]
    public void ZeroDurationWritesTheEndValueOnTheFirstUpdateAfterTheDelay()
    {
        var rt = new Runtime();
        var go = new GameObject("Pop");
        go.Transform.LocalScale = Vector3.Zero;
        int completions = 0;
        Tween.LocalScale(go.Transform, Vector3.One, 0f).SetDelay(0.1f).OnComplete(() => completions++);
        // The delay of 0.1 s is six frames: five leave the scale alone, and the sixth writes the
        // end value.
        rt.Frames(5);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        rt.Step();
        Assert.Equal(Vector3.One, go.Transform.LocalScale);
        // Extra frames would show a second completion if the finished tween were still being
        // updated.
        rt.Frames(3);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void KillAllStopsAnObjectsTweensWithoutCompletionAndLeavesOthersRunning()
    {
        var rt = new Runtime();
        var a = MakePanel("A");
        var b = MakePanel("B");
        int completions = 0;
        Tween.Alpha(a, 0f, 0.5f).OnComplete(() => completions++);
        Tween.AnchoredPosition(a, new Vector2(10, 10), 0.5f).OnComplete(() => completions++);
        Tween.Alpha(b, 0f, 0.5f).OnComplete(() => completions++);
        rt.Frames(5);
        float alphaAtKill = a.Alpha;

        Tween.KillAll(a.GameObject);
        Assert.False(Tween.IsTweening(a.GameObject));
        // This is longer than any of the tweens, so B finishes and gives the single completion,
        // while A stays where the kill left it.
        rt.Frames(60);
        Assert.Equal(alphaAtKill, a.Alpha);
        Assert.Equal(0f, b.Alpha);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void DestroyingTheTargetObjectKillsItsTweensAndNoCompletionRuns()
    {
        var rt = new Runtime();
        var go = new GameObject("Doomed");
        int writes = 0, completions = 0;
        Tween.Value(go, 0f, 1f, 0.5f, _ => writes++).OnComplete(() => completions++);
        rt.Frames(3);
        go.Destroy();
        rt.Step();
        // The count is taken one step after the destruction, so it makes no claim about writes
        // during that step.
        int writesAtDeath = writes;
        rt.Frames(60);
        Assert.Equal(writesAtDeath, writes);
        Assert.Equal(0, completions);
        Assert.Equal(0, rt.TweenCount);
    }

    [Fact]
    public void AFromValueAndADelayHoldTheTargetUntilTheFirstUpdateAfterTheDelay()
    {
        var rt = new Runtime();
        var panel = MakePanel();
        panel.AnchoredPosition = new Vector2(2000, 0);
        Tween.AnchoredPosition(panel, new Vector2(0, 300), 0.5f).From(new Vector2(2000, 300))
            .SetEase(Ease.InOutBack).SetDelay(0.2f);
        // The delay lasts 12 frames. Until it has passed, the From value is not written either, so
        // Y stays 0 and not 300.
        rt.Frames(11);
        Assert.Equal(new Vector2(2000, 0), panel.AnchoredPosition);
        // The twelfth frame ends the delay and writes the From value at zero progress.
        rt.Step();
        Assert.Equal(300, panel.AnchoredPosition.Y, 3);
        Assert.Equal(2000, panel.AnchoredPosition.X, 1);
        rt.Step();
        // One frame later progress is 1/30, where the curve is about -0.005, so X moves away from
        // its goal to about 2010.
        Assert.True(panel.AnchoredPosition.X > 2005, "in-out back pulls back first");
        rt.Frames(29);
        Assert.Equal(new Vector2(0, 300), panel.AnchoredPosition);
    }

    [Fact]
    public void AValueTweenInterpolatesColoursAndAPathMovesAtConstantSpeed()
    {
        var rt = new Runtime();
        var go = new GameObject("Flyer");
        var colour = Color.Clear;
        Tween.Value(go, new Color(0, 0, 0, 0), new Color(1, 0.5f, 0, 1), 1f, c => colour = c).SetEase(Ease.Linear);
        var points = new[] { new Vector3(0, 0, 0), new Vector3(30, 0, 0), new Vector3(30, 10, 0) };
        Tween.Path(go.Transform, points, 1f).SetEase(Ease.Linear);

        rt.Frames(30);
        Assert.Equal(0.5f, colour.R, 3);
        Assert.Equal(0.25f, colour.G, 3);
        // The path is 30 + 10 = 40 long, so half the time covers 20 units, still on the first leg.
        // With equal time for each leg the point would already be at the corner.
        Assert.Equal(new Vector3(20, 0, 0), Round(go.Transform.Position));
        rt.Frames(15);
        // Three quarters of 40 is 30, exactly the corner.
        Assert.Equal(new Vector3(30, 0, 0), Round(go.Transform.Position));
        rt.Frames(15);
        Assert.Equal(points[2], go.Transform.Position);
    }

    [Fact]
    public void AStaleHandleDoesNotTouchTheTweenThatReusesItsPooledObject()
    {
        var rt = new Runtime();
        var go = new GameObject("Reuse");
        var first = Tween.LocalPosition(go.Transform, Vector3.One, 0f);
        // With zero duration the first tween finishes in this step, which frees its object for the
        // next tween.
        rt.Step();
        Assert.False(first.IsActive);

        var second = Tween.LocalPosition(go.Transform, new Vector3(5, 0, 0), 0.5f);
        first.Kill();
        // If the stale handle still reached the pooled object, a ten second delay would keep the
        // second tween from arriving within 30 frames.
        first.SetDelay(10f);
        Assert.True(second.IsActive);
        rt.Frames(30);
        Assert.Equal(new Vector3(5, 0, 0), go.Transform.LocalPosition);
    }

    [Fact]
    public void AThrowingUpdateCallbackEndsOnlyItsOwnTween()
    {
        var rt = new Runtime();
        using var log = new LogCapture();
        var go = new GameObject("Faulty");
        float healthy = 0;
        var bad = Tween.Value(go, 0f, 1f, 0.5f, _ => throw new InvalidOperationException("bad setter"));
        Tween.Value(go, 0f, 1f, 0.5f, v => healthy = v).SetEase(Ease.Linear);
        rt.Frames(30);
        Assert.False(bad.IsActive);
        Assert.Equal(1f, healthy);
        // One logged exception in 30 frames shows that the tween was dropped at its first throw
        // and not called again.
        Assert.Equal(1, log.Count(LogType.Exception));
    }

    /// <summary>
    /// Removes small float errors, so that positions along the path can be compared with whole
    /// numbers.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}

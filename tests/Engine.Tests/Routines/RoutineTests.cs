/*
 * Pins down the routine scheduler: when a body runs, which frame each kind of wait resumes on, and
 * what ends a routine. Each test makes a fresh Runtime, starts iterator bodies on a Host component
 * and steps whole frames, 60 to the second, so that expected results are exact frame numbers. The
 * bodies write to captured locals, which the test reads between steps.
 */
using System.Collections;
using LetterTown.Engine.Tests.Support;

namespace LetterTown.Engine.Tests.Routines;

public class RoutineTests
{
    private sealed class Host : Component { }

    /// <summary>
    /// Call it after the test has made its Runtime; the name matters only where a log line is
    /// searched for it.
    /// </summary>
    private static Host Make(string name = "Owner") => new GameObject(name).AddComponent<Host>();

    [Fact]
    public void TheBodyRunsToItsFirstWaitInsideStartRoutineAndANullWaitResumesNextFrame()
    {
        var rt = new Runtime();
        var host = Make();
        var seen = new List<string>();
        IEnumerator Body()
        {
            seen.Add("before");
            yield return null;
            seen.Add($"after@{rt.Time.Frame}");
        }

        var handle = host.StartRoutine(Body());
        Assert.Equal(new[] { "before" }, seen);
        Assert.True(handle.IsRunning);
        rt.Step();
        Assert.Equal(new[] { "before", "after@1" }, seen);
        // Running off the end of the body finishes the routine within that same step; no further
        // frame is needed to clear the handle.
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void RoutinesReadyInTheSameFrameResumeInTheOrderTheyWereStarted()
    {
        var rt = new Runtime();
        var host = Make();
        var order = new List<(string, long)>();
        IEnumerator Wait(string name, object wait)
        {
            yield return wait;
            order.Add((name, rt.Time.Frame));
        }
        // The later-started waits have the earlier deadlines, yet all become ready on frame 6 (t = 0.1 s).
        host.StartRoutine(Wait("A", new WaitForSeconds(0.1f)));
        // Frame 5 is at 0.083 s and frame 6 at 0.1 s, so limits of 0.09 and 0.085 both fall
        // between them and are first met on frame 6, together with A.
        host.StartRoutine(Wait("B", new WaitUntil(() => rt.Time.Now >= 0.09)));
        host.StartRoutine(Wait("C", new WaitForRealSeconds(0.085f)));
        rt.Frames(6);
        Assert.Equal(new[] { ("A", 6L), ("B", 6L), ("C", 6L) }, order);
    }

    [Fact]
    public void GameTimeWaitsFreezeAtTimeScaleZeroWhileRealTimeWaitsGoOn()
    {
        var rt = new Runtime();
        var host = Make();
        bool game = false, real = false;
        IEnumerator Game() { yield return new WaitForSeconds(0.5f); game = true; }
        IEnumerator Real() { yield return new WaitForRealSeconds(0.5f); real = true; }
        host.StartRoutine(Game());
        host.StartRoutine(Real());

        rt.Time.TimeScale = 0f;
        rt.Frames(60);
        Assert.True(real);
        Assert.False(game);

        rt.Time.TimeScale = 1f;
        // The 60 frozen frames added nothing to the game-time wait. Its 0.5 s is 30 frames, so 29
        // leave it pending and the next step ends it.
        rt.Frames(29);
        Assert.False(game);
        rt.Step();
        Assert.True(game);
    }

    [Theory]
    [InlineData("disable component")]
    [InlineData("deactivate parent")]
    [InlineData("destroy")]
    [InlineData("stop all")]
    [InlineData("stop handle")]
    public void ARoutineStopsWhenItsComponentLeavesLifeOrIsStopped(string how)
    {
        var rt = new Runtime();
        var parent = new GameObject("Parent");
        var host = new GameObject("Owner", parent: parent).AddComponent<Host>();
        int ticks = 0;
        IEnumerator Loop() { while (true) { ticks++; yield return null; } }
        var handle = host.StartRoutine(Loop());
        rt.Frames(2);
        // One tick came inside StartRoutine and one in each of the two frames.
        Assert.Equal(3, ticks);

        switch (how)
        {
            case "disable component": host.Enabled = false; break;
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy": host.GameObject.DestroyImmediate(); break;
            case "stop all": host.StopAllRoutines(); break;
            case "stop handle": host.StopRoutine(handle); break;
        }
        // The handle must read as stopped at once, before another frame is stepped.
        Assert.False(handle.IsRunning);
        // Bringing the component back must not revive the routine, so ticks has to stay at 3
        // through the frames that follow.
        if (how == "disable component") host.Enabled = true;
        if (how == "deactivate parent") parent.SetActive(true);
        rt.Frames(3);
        Assert.Equal(3, ticks);
        // Beyond no longer running, the stopped routine must also be gone from the runtime's
        // count.
        Assert.Equal(0, rt.RoutineCount);
    }

    [Fact]
    public void ARoutineOnAnInactiveObjectIsRefusedWithALogLine()
    {
        var rt = new Runtime();
        using var log = new LogCapture();
        var host = Make("Sleeper");
        host.GameObject.SetActive(false);
        bool ran = false;
        IEnumerator Body() { ran = true; yield break; }

        var handle = host.StartRoutine(Body());
        rt.Step();
        Assert.False(ran);
        // A refused start still returns a handle, one that is already not running, so the caller
        // can query it as usual.
        Assert.False(handle.IsRunning);
        Assert.True(log.Has(LogType.Error, "Sleeper"));
    }

    [Fact]
    public void AnExceptionEndsOnlyItsOwnRoutineAndIsLogged()
    {
        var rt = new Runtime();
        using var log = new LogCapture();
        var host = Make();
        int healthy = 0;
        // The wait before the throw moves the exception out of StartRoutine and into a frame's
        // resume pass, which the healthy routine shares.
        IEnumerator Faulty() { yield return null; throw new InvalidOperationException("boom"); }
        IEnumerator Healthy() { while (true) { yield return null; healthy++; } }
        var faulty = host.StartRoutine(Faulty());
        var other = host.StartRoutine(Healthy());

        rt.Frames(3);
        Assert.False(faulty.IsRunning);
        Assert.True(other.IsRunning);
        // The healthy routine was started second, so it resumes after the throw on frame 1 and
        // still counts all three frames.
        Assert.Equal(3, healthy);
        Assert.True(log.Has(LogType.Exception, "boom"));
    }

    [Fact]
    public void EndOfFrameWaitsResumeAfterDrawingAndAgainOnTheNextFrame()
    {
        var rt = new Runtime();
        var host = Make();
        var events = new List<string>();
        rt.AddSystem(FramePhase.Draw, () => events.Add($"draw{rt.Time.Frame}"));
        IEnumerator Body()
        {
            yield return WaitForEndOfFrame.Instance;
            events.Add($"eof{rt.Time.Frame}");
            // This wait is asked for while end-of-frame waits are being resumed. It must hold
            // until frame 2, or "eof1" would appear twice.
            yield return WaitForEndOfFrame.Instance;
            events.Add($"eof{rt.Time.Frame}");
        }
        host.StartRoutine(Body());
        rt.Frames(2);
        Assert.Equal(new[] { "draw1", "eof1", "draw2", "eof2" }, events);
    }

    [Fact]
    public void ARoutineCanWaitForAnotherRoutineOrANestedBody()
    {
        var rt = new Runtime();
        var host = Make();
        var events = new List<string>();
        IEnumerator Inner(string name, int frames)
        {
            for (int i = 0; i < frames; i++) yield return null;
            events.Add($"{name} done@{rt.Time.Frame}");
        }
        IEnumerator Outer()
        {
            var inner = host.StartRoutine(Inner("handle", 3));
            // The inner routine finishes on frame 3 and the one waiting on its handle goes on a
            // frame later, on frame 4.
            yield return inner;
            events.Add($"outer after handle@{rt.Time.Frame}");
            // Here the iterator is yielded directly, without StartRoutine. It begins on frame 4,
            // its single wait ends on frame 5, and the outer body continues on frame 6.
            yield return Inner("nested", 1);
            events.Add($"outer after nested@{rt.Time.Frame}");
        }
        host.StartRoutine(Outer());
        rt.Frames(6);
        Assert.Equal(new[] { "handle done@3", "outer after handle@4", "nested done@5", "outer after nested@6" }, events);
    }

    [Fact]
    public void AWaitObjectCanBeReusedForEveryWait()
    {
        var rt = new Runtime();
        var host = Make();
        var frames = new List<long>();
        // One instance serves each pass of the loop, so every yield has to start a new countdown.
        // At 0.25 s, or 15 frames, the resumes fall on 15, 30 and 45.
        var wait = new WaitForSeconds(0.25f);
        IEnumerator Loop() { while (true) { yield return wait; frames.Add(rt.Time.Frame); } }
        host.StartRoutine(Loop());
        rt.Frames(45);
        Assert.Equal(new long[] { 15, 30, 45 }, frames);
    }
}

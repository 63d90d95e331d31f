/*
 * Verifies how an animation state moves entries along its numbered tracks: queueing, delays,
 * looping, time scales, and the Complete, End and Event callbacks. Tests put clips on a track by
 * name, advance time with Update and read the current entry or the callbacks' counts. The expected
 * numbers rest on the registered test clips: "pop" lasts 1 s with an event at 0.25 s, and "idle"
 * lasts 0.5 s with an event at its start.
 */
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.Tests.Support;

namespace LetterTown.Engine.Tests.Skeleton;

public class AnimationStateTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the clips are registered before
    /// every one.
    /// </summary>
    public AnimationStateTests() => TestClips.Register();

    private static void Run(AnimationState state, float seconds, float step = 0.05f)
    {
        // The small margin absorbs rounding from adding up float steps; without it a run of 1.25 s
        // could take a 26th step of 0.05 s.
        for (float t = 0; t < seconds - 1e-4f; t += step) state.Update(step);
    }

    [Fact]
    public void AQueuedAnimationFollowsANonLoopingOneAtItsEnd()
    {
        var state = new AnimationState();
        var log = new List<string>();
        var pop = state.SetAnimation(0, "pop", false)!;
        var idle = state.AddAnimation(0, "idle", true, 0)!;
        pop.Complete += _ => log.Add("pop complete");
        pop.End += _ => log.Add("pop end");
        idle.Event += (_, name) => log.Add("idle " + name);
        // A requested delay of 0 was resolved to the end of the entry ahead, and "pop" lasts 1 s.
        Assert.Equal(1f, idle.Delay);
        Assert.Same(pop, state.GetCurrent(0));
        Assert.Same(idle, pop.Next);

        state.Update(0.9f);
        Assert.Same(pop, state.GetCurrent(0));
        Assert.Empty(log);

        state.Update(0.2f);
        Assert.Same(idle, state.GetCurrent(0));
        Assert.Equal(0.1f, idle.TrackTime, 4); // the time past the end carries over
        // One Update of 0.2 s crosses the boundary, so the old entry completes and ends before the
        // new one fires its event at time 0.
        Assert.Equal(new[] { "pop complete", "pop end", "idle tick" }, log);
        Assert.Null(pop.Next);
    }

    [Fact]
    public void DelaysCountFromThePredecessorStartOrItsCurrentCycleEnd()
    {
        var state = new AnimationState();
        state.AddAnimation(0, "idle", true, 0);             // empty track: plays at once
        Assert.Equal("idle", state.GetCurrent(0)!.Animation);
        state.Update(0.6f);                                  // second cycle of a 0.5 s loop
        var pop = state.AddAnimation(0, "pop", false, 0)!;
        // 0.6 s lies in the cycle from 0.5 to 1.0, so the delay, counted from the start of "idle",
        // is 1.0.
        Assert.Equal(1f, pop.Delay);                         // the end of the cycle under way
        var fade = state.AddAnimation(0, "fade", false, 0.3f)!;
        Assert.Equal(0.3f, fade.Delay);                      // explicit: 0.3 s into "pop"

        // Track time goes from 0.6 to 1.05, which is 0.05 past the delay; that remainder becomes
        // the start of "pop".
        state.Update(0.45f);
        Assert.Same(pop, state.GetCurrent(0));
        Assert.Equal(0.05f, pop.TrackTime, 4);
        // "pop" reaches 0.35 s, 0.05 past the explicit delay, and is replaced long before its own
        // end at 1 s.
        state.Update(0.3f);
        Assert.Same(fade, state.GetCurrent(0));
        Assert.Equal(0.05f, fade.TrackTime, 4);
    }

    [Fact]
    public void TimeScaleZeroFreezesAndEntryTimeScaleMultiplies()
    {
        var state = new AnimationState();
        var pop = state.SetAnimation(0, "pop", false)!;
        state.AddAnimation(0, "idle", true, 0);
        state.TimeScale = 0;
        Run(state, 3f);
        Assert.Equal(0f, pop.TrackTime);
        // The queued entry does not start either, because its delay is measured in the frozen
        // track time.
        Assert.Same(pop, state.GetCurrent(0));

        state.TimeScale = 1;
        pop.TimeScale = 0.5f;
        state.Update(1f);
        // 1 s times the state's scale of 1 times the entry's 0.5 gives 0.5 s.
        Assert.Equal(0.5f, pop.TrackTime, 4);
        pop.TimeScale = 0;
        state.Update(1f);
        Assert.Equal(0.5f, pop.TrackTime, 4);
    }

    [Fact]
    public void ALoopWrapsAndCompletesOncePerCycle()
    {
        var state = new AnimationState();
        var idle = state.SetAnimation(0, "idle", true)!;
        int completes = 0, ticks = 0, stateCompletes = 0;
        idle.Complete += _ => completes++;
        idle.Event += (_, _) => ticks++;
        state.Complete += _ => stateCompletes++;

        Run(state, 1.25f);
        Assert.Equal(1.25f, idle.TrackTime, 3);
        // Track time keeps growing while animation time wraps: 1.25 less two cycles of 0.5 leaves
        // 0.25.
        Assert.Equal(0.25f, idle.AnimationTime, 3);
        Assert.True(idle.IsComplete);
        Assert.Equal(2, completes);
        Assert.Equal(2, stateCompletes);
        Assert.Equal(3, ticks); // at 0, 0.5 and 1.0

        // From 1.25 to 2.25 the ends at 1.5 and 2.0 are passed, and each raises its own Complete,
        // so 2 becomes 4.
        state.Update(1.0f); // one long frame across two ends
        Assert.Equal(4, completes);
    }

    [Fact]
    public void ANonLoopingEntryCompletesOnceAndHoldsItsLastPose()
    {
        var state = new AnimationState();
        var pop = state.SetAnimation(0, "pop", false)!;
        int completes = 0, hits = 0;
        pop.Complete += _ => completes++;
        pop.Event += (_, _) => hits++;
        Run(state, 3f);
        Assert.Equal(1, completes);
        Assert.Equal(1, hits);
        Assert.Equal(1f, pop.AnimationTime);
        // With nothing queued, a finished entry stays current, which is what holds the last pose.
        Assert.Same(pop, state.GetCurrent(0));
        Assert.True(pop.IsComplete);
    }

    [Fact]
    public void SettingTrackTimeJumpsSkippingEventsButStillCompleting()
    {
        var state = new AnimationState();
        var pop = state.SetAnimation(0, "pop", false)!;
        int completes = 0, hits = 0;
        pop.Complete += _ => completes++;
        pop.Event += (_, _) => hits++;

        pop.TrackTime = pop.AnimationEnd;
        // IsComplete follows the assigned time at once, whereas the Complete callback waits for
        // the next Update.
        Assert.True(pop.IsComplete);
        Assert.Equal(1f, pop.AnimationTime);
        state.Update(0.01f);
        Assert.Equal(1, completes);
        Assert.Equal(0, hits);        // the event at 0.25 s was jumped over

        pop.TrackTime = 0.1f;         // back again: it may complete again
        // Playing on from 0.1 s passes the event at 0.25 s and then the end at 1 s, so both counts
        // rise by one.
        Run(state, 1f);
        Assert.Equal(2, completes);
        Assert.Equal(1, hits);

        var idle = state.SetAnimation(0, "idle", true)!;
        int loops = 0;
        idle.Complete += _ => loops++;
        // Unlike a long Update, which reports each end it passes, an assigned time reports the
        // ends it skipped once.
        idle.TrackTime = 10.1f;      // twenty ends jumped: one Complete
        state.Update(0.01f);
        Assert.Equal(1, loops);
    }

    [Fact]
    public void SetAndClearEndTheCurrentEntryAndDropTheQueue()
    {
        var state = new AnimationState();
        var pop = state.SetAnimation(0, "pop", false)!;
        var queued = state.AddAnimation(0, "idle", true, 0)!;
        int popEnds = 0, queuedEnds = 0;
        pop.End += _ => popEnds++;
        queued.End += _ => queuedEnds++;

        var fade = state.SetAnimation(0, "fade", false)!;
        // The replaced entry ends inside SetAnimation, with no Update in between.
        Assert.Equal(1, popEnds);
        Assert.Null(fade.Next);
        Run(state, 2f);
        Assert.Same(fade, state.GetCurrent(0)); // the dropped entry never plays
        // An entry dropped from the queue never started, so it raises no End.
        Assert.Equal(0, queuedEnds);

        int fadeEnds = 0;
        fade.End += _ => fadeEnds++;
        state.ClearTrack(0);
        // Clearing an empty track does nothing; a second End here would make the count 2.
        state.ClearTrack(0);
        Assert.Null(state.GetCurrent(0));
        Assert.Equal(1, fadeEnds);

        state.SetAnimation(0, "pop", false);
        // Track 2 is used while track 1 is not, so indices may leave gaps; asking for an unused
        // one gives null.
        state.SetAnimation(2, "idle", true);
        state.ClearTracks();
        Assert.Null(state.GetCurrent(0));
        Assert.Null(state.GetCurrent(2));
        Assert.Null(state.GetCurrent(5));
    }

    [Fact]
    public void AnUnknownNameIsLoggedAndChangesNothing()
    {
        var state = new AnimationState();
        var pop = state.SetAnimation(0, "pop", false)!;
        using var log = new LogCapture();
        Assert.Null(state.SetAnimation(0, "main_letter_on", false));
        Assert.Null(state.AddAnimation(0, "nope", true, 0));
        // A failed lookup must come before any change: "pop" neither ends nor gains a follower.
        Assert.Same(pop, state.GetCurrent(0));
        Assert.Null(pop.Next);
        Assert.Contains(log.Lines, l => l.Type == LogType.Warning && l.Message.Contains("'main_letter_on'"));
        Assert.Contains(log.Lines, l => l.Message.Contains("'nope'"));
    }

    [Fact]
    public void ACompleteHandlerMayStartAnotherAnimation()
    {
        var state = new AnimationState();
        var pop = state.SetAnimation(0, "pop", false)!;
        // The handler replaces the current entry while Update is still working on that track.
        pop.Complete += _ => state.SetAnimation(0, "idle", true);
        state.Update(1.5f);
        var idle = state.GetCurrent(0)!;
        Assert.Equal("idle", idle.Animation);
        // The 0.5 s left over after "pop" is not passed on to an entry set by a handler, unlike
        // one taken from the queue. It starts at 0 and moves with the next Update.
        Assert.Equal(0f, idle.TrackTime);
        state.Update(0.1f);
        Assert.Equal(0.1f, idle.TrackTime, 4);
    }
}

/*
 * Checks how queued touch, key and wheel events become the state of single frames. Events wait in
 * the queue until BeginFrame takes them in, and those that would hide a phase of the same finger
 * are held for a later frame. The tests queue events, advance with the Frame helper and compare
 * the touches as short text.
 */
using System.Numerics;
using LetterTown.Engine.Input;

namespace LetterTown.Engine.Tests.Input;

public class InputStateTests
{
    /// <summary>
    /// Begins a new frame and writes its touches as "finger:phase@x,y", parted by spaces, or an
    /// empty string when there are none. Each call uses up a frame, so it cannot be used just to
    /// look at the current one.
    /// </summary>
    private static string Frame(InputState input)
    {
        input.BeginFrame();
        return string.Join(" ", input.Touches.Select(t => $"{t.FingerId}:{t.Phase}@{t.Position.X},{t.Position.Y}"));
    }

    [Fact]
    public void APressGoesThroughBeganMovedStationaryEndedThenIsGone()
    {
        var input = new InputState();
        input.QueueDown(0, new Vector2(10, 20));
        Assert.Equal("0:Began@10,20", Frame(input));
        Assert.True(input.IsFingerDown(0));
        input.QueueMove(0, new Vector2(15, 18));
        Assert.Equal("0:Moved@15,18", Frame(input));
        // From (10, 20) to (15, 18) is (5, -2): the delta is measured from the previous frame's
        // position.
        Assert.Equal(new Vector2(5, -2), input.GetTouch(0).DeltaPosition);
        input.QueueMove(0, new Vector2(15, 18)); // no change of place
        Assert.Equal("0:Stationary@15,18", Frame(input));
        Assert.Equal(Vector2.Zero, input.GetTouch(0).DeltaPosition);
        input.QueueUp(0, new Vector2(16, 18));
        Assert.Equal("0:Ended@16,18", Frame(input));
        // The finger already counts as up in the frame that still lists its Ended touch.
        Assert.False(input.IsFingerDown(0));
        Assert.Equal("", Frame(input));
    }

    [Fact]
    public void EventsOfOneFrameAreSpreadSoNoPhaseIsLost()
    {
        var input = new InputState();
        input.QueueDown(0, new Vector2(1, 1));
        input.QueueUp(0, new Vector2(1, 1));
        input.QueueDown(0, new Vector2(2, 2));
        input.QueueUp(0, new Vector2(2, 2));
        Assert.Equal("0:Began@1,1", Frame(input));
        Assert.Equal("0:Ended@1,1", Frame(input));
        Assert.Equal("0:Began@2,2", Frame(input)); // a new press of the lifted finger waits a frame
        Assert.Equal("0:Ended@2,2", Frame(input));
        Assert.Equal("", Frame(input));
    }

    [Fact]
    public void ACancelledTouchEndsWithoutAReleaseAndLaterEventsOfItAreDropped()
    {
        var input = new InputState();
        input.QueueDown(3, new Vector2(5, 5));
        Frame(input);
        // A cancel without a position keeps the last one, (5, 5). The release queued behind it is
        // dropped, so code that acts on Ended does not see one.
        input.QueueCancel(3);
        input.QueueUp(3, new Vector2(6, 6));
        Assert.Equal("3:Canceled@5,5", Frame(input));
        // The finger is no longer down, so these events have no touch to belong to and leave no
        // trace.
        input.QueueMove(3, new Vector2(7, 7));
        input.QueueUp(3, new Vector2(7, 7));
        Assert.Equal("", Frame(input));
        Assert.False(input.IsFingerDown(3));
    }

    [Fact]
    public void FocusLossCancelsHeldAndQueuedPresses()
    {
        var input = new InputState();
        input.QueueDown(0, new Vector2(1, 1));
        Frame(input);
        input.QueueMove(0, new Vector2(2, 2));
        input.QueueDown(1, new Vector2(9, 9)); // still queued when the window loses focus
        input.QueueCancelAll();
        // Finger 0 takes its move and its cancel in one frame: the new position is kept and the
        // phase is Canceled. Finger 1 must show Began first, so its cancel waits for the next
        // frame and the press still has a beginning and an end.
        Assert.Equal("0:Canceled@2,2 1:Began@9,9", Frame(input));
        Assert.Equal("1:Canceled@9,9", Frame(input));
        Assert.Equal("", Frame(input));
        input.QueueCancelAll(); // nothing held: nothing happens
        Assert.Equal("", Frame(input));
    }

    [Fact]
    public void FingersKeepTheirIdsAndOrderOfGoingDown()
    {
        var input = new InputState();
        input.QueueDown(1, new Vector2(1, 0));
        input.QueueDown(0, new Vector2(2, 0));
        // Touches are listed in the order they went down, not by id.
        Assert.Equal("1:Began@1,0 0:Began@2,0", Frame(input));
        input.QueueUp(1, new Vector2(1, 0));
        input.QueueMove(0, new Vector2(3, 0));
        // Only events of the same finger wait for each other; these two are handled in one frame.
        Assert.Equal("1:Ended@1,0 0:Moved@3,0", Frame(input));
        Assert.Equal("0:Stationary@3,0", Frame(input));
    }

    [Fact]
    public void KeysAndWheelLastOneFrame()
    {
        var input = new InputState();
        input.QueueKey(Key.Back);
        input.QueueWheel(1);
        input.QueueWheel(2);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Back));
        Assert.False(input.GetKeyDown(Key.Enter));
        // Wheel steps of one frame add up, 1 + 2 = 3, and the next frame starts from zero.
        Assert.Equal(3f, input.WheelDelta);
        input.BeginFrame();
        Assert.False(input.GetKeyDown(Key.Back));
        Assert.Equal(0f, input.WheelDelta);
    }
}

/*
 * Follows injected touches, the back key and the wheel from the headless host into the runtime's
 * input state. Calls on the host only queue an event; Step makes it visible, so each group of
 * calls is followed by one step and then the checks.
 */
using System.Numerics;
using LetterTown.Engine.Headless;
using LetterTown.Engine.Input;

namespace LetterTown.Engine.Tests.Headless;

public class HeadlessHostInputTests
{
    [Fact]
    public void InjectedInputArrivesOnTheNextStep()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        host.TouchDown(0, new Vector2(100, 200));
        host.PressBack();
        host.Wheel(-2);
        Assert.Equal(0, input.TouchCount);
        host.Step();
        Assert.Equal(new Touch(0, new Vector2(100, 200), Vector2.Zero, TouchPhase.Began), input.GetTouch(0));
        Assert.True(input.GetKeyDown(Key.Back));
        Assert.Equal(-2f, input.WheelDelta);

        host.TouchMove(0, new Vector2(110, 200));
        host.Step();
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        Assert.False(input.GetKeyDown(Key.Back));

        // Events of two fingers share a step: one ends in the same frame in which the other
        // begins.
        host.TouchUp(0, new Vector2(120, 200));
        host.TouchDown(1, new Vector2(5, 5));
        host.Step();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(120, 200), input.GetTouch(0).Position);
        Assert.Equal(TouchPhase.Began, input.GetTouch(1).Phase);

        host.TouchCancel(1, new Vector2(6, 6));
        host.Step();
        // Finger 1 went from (5, 5) to (6, 6), hence the delta of one on both axes. Finger 0 ended
        // a frame earlier and is no longer listed.
        Assert.Equal(new Touch(1, new Vector2(6, 6), Vector2.One, TouchPhase.Canceled), Assert.Single(input.Touches));
        host.Step();
        Assert.Equal(0, input.TouchCount);
    }
}

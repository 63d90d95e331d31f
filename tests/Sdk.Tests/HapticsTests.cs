/*
 * Plays each pattern on a bare transform and steps the runtime in 0.02 second frames to see it
 * move and come back. Both motion tests start the pattern a second time while the first is still
 * running, because the object must end exactly at its original rest and not where the second call
 * found it.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Sdk.Tests.Support;

namespace LetterTown.Sdk.Tests;

/// <summary>The desktop forms of the haptic patterns: a sideways shake for failure, a pop for selection.</summary>
public class HapticsTests
{
    private readonly Runtime _rt = new();

    private static void Step(Runtime rt, double seconds)
    {
        // The small tolerance keeps rounding in the summed time from adding an extra frame at the
        // end.
        for (double t = 0; t < seconds - 1e-9; t += 0.02) rt.Step(0.02);
    }

    [Fact]
    public void FailureShakesSidewaysAndASecondShakeMidSwingStillEndsAtRest()
    {
        var line = new GameObject("Line").Transform;
        var rest = new Vector3(5, 40, 0);
        line.LocalPosition = rest;
        using var log = new LogCapture();
        Haptics.Failure(line);
        Assert.True(log.Has("haptics: failure"));

        // Keeps the largest offset over eight frames, since a swinging line can be near its rest
        // in any one of them. Y must not change at all.
        float widest = 0;
        for (int i = 0; i < 8; i++)
        {
            Step(_rt, 0.02);
            widest = MathF.Max(widest, MathF.Abs(line.LocalPosition.X - rest.X));
            Assert.Equal(rest.Y, line.LocalPosition.Y);
        }
        Assert.True(widest > Haptics.ShakeDistance / 3, $"the line moved {widest} sideways");
        // The second shake proves something only if it starts off the rest position.
        Assert.NotEqual(rest, line.LocalPosition);

        Haptics.Failure(line);                               // again while it is off its rest
        Step(_rt, Haptics.ShakeSeconds + 0.1);
        // Exact equality: had the second shake taken the displaced position as its rest, the line
        // would stay shifted for good.
        Assert.Equal(rest, line.LocalPosition);
    }

    [Fact]
    public void SelectionPopsTheScaleAndSettlesBackOnIt()
    {
        var building = new GameObject("Building").Transform;
        var rest = new Vector3(0.8f, 0.8f, 1f);
        building.LocalScale = rest;
        Haptics.Selection(building);
        Step(_rt, Haptics.PopSeconds / 2);
        // Halfway through, the scale must exceed 0.84, which is 5 percent above the rest of 0.8.
        Assert.True(building.LocalScale.X > rest.X * 1.05f, $"scale {building.LocalScale.X} at the pop's middle");
        Haptics.Selection(building);
        Step(_rt, Haptics.PopSeconds + 0.1);
        Assert.Equal(rest, building.LocalScale);
    }

    [Fact]
    public void WithoutAnObjectAPatternIsOnlyLogged()
    {
        // Capture has to start before the calls, as the log is the only trace they leave here.
        using var log = new LogCapture();
        Haptics.Selection();
        Haptics.Failure();
        Assert.True(log.Has("haptics: selection"));
        Assert.True(log.Has("haptics: failure"));
    }
}

/*
 * Checks when FramePacer lets a frame be drawn, using made-up times in seconds instead of a real
 * clock. Input and Drawn tell the pacer what happened and when; ShouldDraw and ShouldShowAgain are
 * then asked about a later time.
 */
namespace LetterTown.Desktop.Tests;

public sealed class FramePacerTests
{
    /// <summary>Frames drawn in one second of 60 Hz steps from <paramref name="start"/>, each step showing a change.</summary>
    private static int DrawnInASecond(FramePacer pacer, double start, bool active)
    {
        int drawn = 0;
        for (int step = 0; step < 60; step++)
        {
            double now = start + step / 60.0;
            // A refused step is not reported as drawn, so the pacer's last drawn time stays that
            // of a real frame.
            if (!pacer.ShouldDraw(now, changed: true, active)) continue;
            pacer.Drawn(now);
            drawn++;
        }
        return drawn;
    }

    [Fact]
    public void EveryChangedFrameIsDrawnWhileThePlayerPlaysAndFewerAtRestOrInTheBackground()
    {
        var pacer = new FramePacer();
        pacer.Input(0);
        Assert.Equal(60, DrawnInASecond(pacer, 0, active: true));
        // The last step falls at about 1.98 seconds after the input at 0; the next run starts at
        // 10, when the full rate has ended.
        Assert.Equal(60, DrawnInASecond(pacer, 1, active: true)); // still within the seconds after the input
        Assert.Equal(FramePacer.RestingRate, DrawnInASecond(pacer, 10, active: true));
        Assert.Equal(FramePacer.UnfocusedRate, DrawnInASecond(pacer, 20, active: false));
    }

    [Fact]
    public void AnInputBringsTheFullRateBackOnTheFrameThatSeesItAndNothingUnchangedIsDrawn()
    {
        var pacer = new FramePacer();
        double now = 30;
        Assert.True(pacer.ShouldDraw(now, changed: true, active: true));
        pacer.Drawn(now);
        Assert.False(pacer.ShouldDraw(now + 1 / 60.0, changed: true, active: true), "at rest the next 60 Hz frame waits");
        pacer.Input(now + 1 / 60.0);
        Assert.True(pacer.ShouldDraw(now + 1 / 60.0, changed: true, active: true), "the touch's own frame is drawn");

        // Time alone never makes an unchanged frame due, even five seconds on; showing the last
        // one again is a separate question.
        Assert.False(pacer.ShouldDraw(now + 5, changed: false, active: true));
        Assert.False(pacer.ShouldShowAgain(now + 0.5));
        Assert.True(pacer.ShouldShowAgain(now + 1 / 60.0 + FramePacer.Refresh));
    }
}

/*
 * Plays star and glass rewards in a running game scene and checks icon positions, counter labels
 * and active flags at chosen moments of simulated time. Every test takes its scene from
 * ResultRig.Ready and moves the clock only by stepping the host, so the step lengths decide which
 * phase is observed. The stored count changes at once, while the label catches up when the icon
 * lands or the overlay closes; the flight tests look at that gap. The last test lets a cleared
 * stage open the overlay instead of calling it on the map.
 */
using System.Numerics;

namespace LetterTown.Game.Tests.Results;

/// <summary>The reward overlay on the map and over the stage result: its flights, its counters and its closing.</summary>
public sealed class RewardOverlayTests
{
    /// <summary>
    /// The two ShownAgain cases run the same code below and differ only in the moment of the second
    /// call, 1.75 s or 2.2 s after the first.
    /// </summary>
    public enum Interruption { ShownAgainMidFlight, ShownAgainWhileBursting, OverlayClosedMidFlight }

    [Theory]
    [InlineData(Interruption.ShownAgainMidFlight, 1.75)]
    [InlineData(Interruption.ShownAgainWhileBursting, 2.2)]
    [InlineData(Interruption.OverlayClosedMidFlight, 1.75)]
    public void AnInterruptedFlightNeverLeavesTheCounterBehind(Interruption how, double at)
    {
        using var rig = ResultRig.Ready();
        var game = rig.Game;
        var overlay = game.rewardPopupCtrl;
        var icon = overlay.glassReward;
        game.AddGlassCount(1);
        overlay.ShowReward(RewardType.Glass);
        rig.Host.StepSeconds(at);
        var target = icon.glassTr.Position;

        // This second glass makes the expected text newer than anything the first flight could
        // have written, so only a refresh after this point can satisfy the checks.
        game.AddGlassCount(1);
        string expected = rig.Data.Glass.ToString();
        if (how == Interruption.OverlayClosedMidFlight)
        {
            // No step follows the deactivation: closing has to write the label itself, because the
            // icon will not land any more.
            overlay.GameObject.SetActive(false);
            Assert.Equal(expected, game.glassText.Text);
            return;
        }
        overlay.ShowReward(RewardType.Glass);
        rig.Host.StepSeconds(0.1);
        // the icon starts over where it is placed instead of finishing the old flight
        Assert.True(icon.GameObject.ActiveSelf);
        Assert.True(icon.rt.LocalScale.X < 1f);
        Assert.True(Vector3.Distance(icon.rt.Position, target) > 100f);
        Assert.NotEqual(expected, game.glassText.Text);

        // With the 0.1 s already stepped, the second flight gets 2.2 s from its own call to land.
        Assert.True(rig.StepUntil(() => game.glassText.Text == expected, 2.1), "the second flight did not refresh the counter");
        Assert.True(rig.StepUntil(() => !overlay.GameObject.ActiveSelf, 1), "the overlay did not close");
        Assert.Equal(expected, game.glassText.Text);
    }

    [Fact]
    public void AStarFliesAlongTheCurveIntoTheStarCounter()
    {
        using var rig = ResultRig.Ready();
        var game = rig.Game;
        var icon = game.rewardPopupCtrl.starReward;
        game.AddStarCount(1);
        game.rewardPopupCtrl.ShowReward(RewardType.Star);
        Assert.Equal(Vector2.Zero, icon.rt.AnchoredPosition);
        // At 1.55 s the path points are set but the counter is still old; half a second later the
        // icon has landed.
        rig.Host.StepSeconds(1.55);

        var from = icon.pathPoints[0];
        var to = icon.pathPoints[2];
        Assert.Equal(icon.starTr.Position, to);
        // The middle point is measured from the midpoint of the ends, so it may shift sideways
        // only. Ends (0, 0) and (100, 200) with a middle of (45, 100) give a bend of (-5, 0).
        var bend = icon.pathPoints[1] - (from + to) / 2f;
        Assert.InRange(bend.X, -10f, 9f);
        Assert.Equal(0f, bend.Y, 3);
        Assert.Equal(from, icon.GetBezierPoint(0f));
        Assert.Equal(to, icon.GetBezierPoint(1f));
        Assert.NotEqual(rig.Data.Star.ToString(), game.starText.Text);

        rig.Host.StepSeconds(0.5);
        Assert.True(Vector3.Distance(icon.rt.Position, to) < 0.01f, "the flight did not end on the counter");
        Assert.Equal(rig.Data.Star.ToString(), game.starText.Text);
    }

    [Fact]
    public void TheOverlayClosesTwoAndAHalfSecondsAfterItsLastCallAndLocksTheBackKey()
    {
        using var rig = ResultRig.Ready();
        var game = rig.Game;
        var overlay = game.rewardPopupCtrl;
        overlay.ShowReward(RewardType.Glass);
        Assert.Contains(overlay.GameObject, PopupMgr.instance!._backKeyLocker);
        rig.Host.StepSeconds(1);
        // A second call must restart the closing time. The check 2.4 s later is 3.4 s after the
        // first call, when a timer left over from that call would already have closed the overlay.
        overlay.ShowReward(RewardType.Glass);
        rig.Host.StepSeconds(2.4);
        Assert.True(overlay.GameObject.ActiveSelf);
        rig.Host.StepSeconds(0.15);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.False(overlay.rewardParent.ActiveSelf);
        Assert.DoesNotContain(overlay.GameObject, PopupMgr.instance!._backKeyLocker);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingOverTheResultStartsItsNextStep(bool all)
    {
        using var rig = ResultRig.Ready();
        var game = rig.Game;
        // Stage 4 earns a star but no bonus glass, so both rewards appear only when the test calls
        // ShowRewardAll itself.
        var panel = ResultRig.ClearStage(rig, 4);
        var overlay = game.rewardPopupCtrl;
        Assert.True(rig.StepUntil(() => overlay.GameObject.ActiveSelf, 5));
        if (all) overlay.ShowRewardAll();
        var start = overlay.starReward.rt.AnchoredPosition;
        Assert.Equal(0f, start.X);
        Assert.InRange(start.Y, 92.5f, 102.5f);   // placed at (0, 102.5), then bobbing down

        rig.Host.StepSeconds(2.4);
        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.False(panel._button[0].GameObject.ActiveSelf);
        rig.Host.StepSeconds(0.15);
        Assert.False(overlay.GameObject.ActiveSelf);
        // the stage result asks its question; after both rewards the bonus-glass offer comes first
        Assert.Equal(all, game.bonusGlassPopupCtrl.GameObject.ActiveSelf);
        Assert.Equal(!all, panel._button[0].GameObject.ActiveSelf);
        // Hiding the offer brings up the question's buttons within the same call, with no step in
        // between.
        if (all) game.bonusGlassPopupCtrl.Hide();
        Assert.True(panel._button[0].GameObject.ActiveSelf);
    }
}

/*
 * Exercises two decorations, the hopping play button and the loading spinner, by stepping a test
 * rig and reading their state between steps. The button records its resting place shortly after it
 * is enabled, and the hop and the return on disabling are measured against that place. The spinner
 * turns and adds a dot on a fixed beat, so its checks move in lots of three steps.
 */
using System.Numerics;
using LetterTown.Engine.UI;

namespace LetterTown.Game.Tests.Toolkit;

/// <summary>The play button's hop and the loading spinner.</summary>
public class DecorationTests
{
    /// <summary>
    /// The button sits away from the origin on both axes, so a hop or reset that fell back to zero
    /// would show up as a changed position.
    /// </summary>
    private static PlayBtnAniCtrl PlayButton(ToolkitRig rig)
    {
        var go = Ui.Create("PlayBtn", rig.Canvas);
        go.Rect().AnchoredPosition = new Vector2(123, -400);
        return PlayBtnBounce.Add(go);
    }

    [Fact]
    public void DisablingTheButtonBeforeItsCaptureLeavesItInPlaceAndTheNextEnableCapturesAgain()
    {
        using var rig = new ToolkitRig();
        var bounce = PlayButton(rig);
        var home = bounce.Transform.LocalPosition;
        // 0.05 s is too early for the capture, while the 0.15 s wait after enabling again is
        // enough.
        rig.Seconds(0.05);
        bounce.GameObject.SetActive(false);
        Assert.Equal(home, bounce.Transform.LocalPosition);
        Assert.False(bounce.isInit);
        rig.Seconds(0.2);
        Assert.False(bounce.isInit);

        bounce.GameObject.SetActive(true);
        rig.Seconds(0.15);
        Assert.True(bounce.isInit);
        Assert.Equal(home.X, bounce.pos_1.X);
        Assert.Equal(home.X, bounce.pos_3.X);
    }

    [Fact]
    public void TheHopNeverMovesTheButtonSideways()
    {
        using var rig = new ToolkitRig();
        var bounce = PlayButton(rig);
        float x = bounce.Transform.LocalPosition.X, y = bounce.Transform.LocalPosition.Y;
        float highest = y;
        // 840 steps, with X compared exactly on each one, so even a tiny sideways drift fails.
        for (int frame = 0; frame < 60 * 14; frame++)
        {
            rig.Step();
            Assert.Equal(x, bounce.Transform.LocalPosition.X);
            highest = Math.Max(highest, bounce.Transform.LocalPosition.Y);
        }
        Assert.True(highest > y + 30, "the button hopped");
        bounce.GameObject.SetActive(false);
        Assert.Equal(new Vector3(x, y, 0), bounce.Transform.LocalPosition);
        Assert.Equal(Vector3.One, bounce.Transform.LocalScale);
    }

    [Fact]
    public void InTestModeTheButtonDoesNotHop()
    {
        using var rig = new ToolkitRig();
        rig.StartData().isTestMode = true;
        var bounce = PlayButton(rig);
        var home = bounce.Transform.LocalPosition;
        rig.Seconds(4);
        Assert.True(bounce.isInit);
        Assert.Null(bounce.bounceRoutine);
        Assert.Equal(home, bounce.Transform.LocalPosition);
    }

    [Fact]
    public void TheSpinnerTurnsGrowsItsDotsAndResumesItsCountAfterHiding()
    {
        using var rig = new ToolkitRig();
        var spinner = SpinnerBuilder.Build(rig.Canvas);
        spinner.GameObject.SetActive(true);
        Assert.Equal("LOADING", spinner.text.Text);
        var dots = new List<int>();
        for (int tick = 0; tick < 12; tick++)
        {
            // One tick is three steps and 30 degrees. The twelfth tick gives 360, which the modulo
            // turns into 0.
            rig.Step(3);
            dots.Add(spinner.text.Text.Length - "LOADING".Length);
            Assert.Equal((tick + 1) * 30 % 360, spinner.imageRt.LocalRotation, 3);
        }
        // Eight ticks add dots and the ninth clears them, so the twelfth stands at three.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 0, 1, 2, 3], dots);

        spinner.GameObject.SetActive(false);
        spinner.GameObject.SetActive(true);
        Assert.Equal("LOADING", spinner.text.Text);
        dots.Clear();
        for (int tick = 0; tick < 6; tick++)
        {
            rig.Step(3);
            dots.Add(spinner.text.Text.Length - "LOADING".Length);
        }
        // The text restarts bare but the tick count carries on, so the clearing comes after four
        // dots here instead of eight.
        Assert.Equal([1, 2, 3, 4, 0, 1], dots);
    }
}

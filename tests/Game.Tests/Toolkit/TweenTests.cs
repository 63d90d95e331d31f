/*
 * Checks the slides, scale pops and blink that the common manager runs, by advancing a headless
 * clock and reading positions, scales and alpha. Each test builds its own ToolkitRig, starts an
 * effect on a fresh object under the rig's canvas and steps to moments just before and after a
 * change is due. The using declaration matters, because the rig's Dispose destroys the scene
 * objects and resets the shared game options and audio system.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game.Tests.Toolkit;

public class TweenTests
{
    [Fact]
    public void MoveFromRightWaitsAtTheParkingPlaceThenSlidesAtItsHeight()
    {
        using var rig = new ToolkitRig();
        var rect = Ui.Create("Box", rig.Canvas).Rect();
        rect.AnchoredPosition = new Vector2(5, 5);
        rig.Common.MoveFromRight(rect, 120f, 0.3f);
        Assert.Equal(new Vector2(2000, 0), rect.AnchoredPosition);
        rig.Seconds(0.25);
        Assert.Equal(new Vector2(2000, 0), rect.AnchoredPosition);
        // At 0.35 s the 0.3 s delay is over and the slide is under way. The height is already the
        // full 120, so Y is set at the start and only X travels.
        rig.Seconds(0.1);
        Assert.Equal(120f, rect.AnchoredPosition.Y);
        rig.Seconds(0.6);
        Assert.Equal(new Vector2(0, 120), rect.AnchoredPosition);
    }

    [Fact]
    public void AHideDuringTheSlideInEndsOffToTheLeft()
    {
        using var rig = new ToolkitRig();
        var rect = Ui.Create("Box", rig.Canvas).Rect();
        rig.Common.MoveFromRight(rect, 0f, 0f);
        rig.Seconds(0.2);
        // The hide comes 0.2 s into the slide-in. If both kept running, the older one could still
        // pull the box towards X 0.
        rig.Common.MoveToLeft(rect, 0f, 0f);
        rig.Seconds(1);
        Assert.Equal(new Vector2(-2000, 0), rect.AnchoredPosition);
    }

    [Fact]
    public void ScalePopsStopTheSlidesAndDelayAndShowStaysHiddenThroughItsDelay()
    {
        using var rig = new ToolkitRig();
        var rect = Ui.Create("Label", rig.Canvas).Rect();
        rig.Common.MoveFromBottom(rect, new Vector2(10, 300), 0f);
        rig.Common.DelayAndShow(rect, 1f);
        // DelayAndShow has stopped the slide up, so the box keeps its starting place at Y -5000
        // here and after the pop.
        Assert.Equal(new Vector2(10, -5000), rect.AnchoredPosition);
        rig.Seconds(0.95);
        Assert.Equal(Vector3.Zero, rect.LocalScale);
        rig.Seconds(0.7);
        Assert.Equal(Vector3.One, rect.LocalScale);
        Assert.Equal(new Vector2(10, -5000), rect.AnchoredPosition);

        rig.Common.ScaleTo(rect, Vector3.Zero, 0.5f, Ease.OutCubic, 0f);
        rig.Seconds(0.6);
        Assert.Equal(Vector3.Zero, rect.LocalScale);
    }

    [Fact]
    public void TheBlinkEndsWhenItsObjectIsInactiveAtTheTopOfACycle()
    {
        using var rig = new ToolkitRig();
        var label = Ui.Create<Label>("Text", rig.Canvas);
        var holder = Ui.Create("Holder", rig.Canvas);
        // The routine's owner sits on the label, beside the holder, so hiding the holder does not
        // deactivate the owner.
        var owner = label.AddComponent<BlinkOwner>();

        holder.SetActive(false);
        var idle = owner.StartRoutine(rig.Common.FadeOutAndIn(holder, label, 0.5f));
        Assert.False(idle.IsRunning);

        holder.SetActive(true);
        var blink = owner.StartRoutine(rig.Common.FadeOutAndIn(holder, label, 0.5f));
        rig.Seconds(0.3);
        Assert.InRange(label.Alpha, 0.1f, 0.9f);
        holder.SetActive(false);
        rig.Seconds(0.5);
        // With 0.5 s each way a cycle lasts about 1 s. At 0.8 s the hidden holder has not been
        // noticed yet; at 1.1 s it has.
        Assert.True(blink.IsRunning, "the object is tested only at the top of a cycle");
        rig.Seconds(0.3);
        Assert.False(blink.IsRunning);
        Assert.True(label.Alpha > 0.95f, "the cycle in progress fades the text back in before the routine ends");
    }

    private sealed class BlinkOwner : Component;
}

/*
 * Exercises the widgets animated by skeletons: buttons, staying titles and parts that appear and
 * disappear. Button tests send touches through the host and compare the raised events, the sounds
 * and the current animation. The other tests switch widgets on and off at chosen moments to see
 * which animation plays and whether the object is deactivated afterwards.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.UI;

namespace LetterTown.Game.Tests.Toolkit;

public class SkeletonWidgetTests
{
    /// <summary>
    /// Records the button's events in the order they are raised, so a test can compare the whole
    /// sequence as one string.
    /// </summary>
    private sealed class Probe
    {
        public readonly List<string> Events = new();

        public Probe(SpineButtonCtrl button)
        {
            button.onPointerDown.AddListener(() => Events.Add("down"));
            button.onPointerUp.AddListener(() => Events.Add("up"));
            button.onPointerClick.AddListener(() => Events.Add("click"));
            button.onLongPress.AddListener(() => Events.Add("long"));
        }
    }

    /// <summary>
    /// The sounds are loaded before the button is used, and one step lets the button set itself up
    /// before the first touch.
    /// </summary>
    private static SpineButtonCtrl ClickingButton(ToolkitRig rig)
    {
        var sound = ToolkitObjects.CreateSoundMgr();
        sound.LoadSound();
        var button = SkeletonWidgets.Button(rig.Canvas, "Button", PopupClips.Ok, new Vector2(0, -200), new Vector2(240, 100));
        button.clickAudioClip = ToolkitObjects.buttonClick;
        rig.Step();
        return button;
    }

    /// <summary>
    /// A hold of 0.2 s stays below the long-press time and 1.2 s goes beyond it. A long press does
    /// not replace the click, which still follows the release.
    /// </summary>
    [Theory]
    [InlineData(0.2, "down,up,click")]
    [InlineData(1.2, "down,long,up,click")]
    public void APressRaisesItsEventsAndALongOneAlsoItsLongPress(double hold, string expected)
    {
        using var rig = new ToolkitRig();
        var button = ClickingButton(rig);
        var probe = new Probe(button);
        rig.Tap(button.GameObject, hold);
        Assert.Equal(expected, string.Join(",", probe.Events));
        Assert.Equal(["Button_Click"], rig.Audio.Started());
        Assert.Equal(PopupClips.Ok.Release, button.spineAnimationState!.GetCurrent(0)!.Animation);
    }

    [Fact]
    public void LeavingTheButtonCancelsTheLongPress()
    {
        using var rig = new ToolkitRig();
        var button = ClickingButton(rig);
        var probe = new Probe(button);
        var at = button.GameObject.Rect().ScreenRect.Center;
        rig.Host.TouchDown(0, at);
        rig.Step();
        // The button is 100 high and the touch starts at its centre, so moving 400 is well
        // outside. The 1.5 s wait would be long enough for a long press.
        rig.Host.TouchMove(0, at + new Vector2(0, 400));
        rig.Seconds(1.5);
        rig.Host.TouchUp(0, at + new Vector2(0, 400));
        rig.Step();
        Assert.Equal("down,up", string.Join(",", probe.Events));
    }

    [Fact]
    public void AButtonThatIsNotInteractableRaisesNothingAndStaysSilent()
    {
        using var rig = new ToolkitRig();
        var button = ClickingButton(rig);
        var probe = new Probe(button);
        button.interactable = false;
        rig.Tap(button.GameObject, 1.2);
        Assert.Empty(probe.Events);
        Assert.Empty(rig.Audio.Started());
        // A time scale of 0 freezes the animation while the button is not interactable.
        Assert.Equal(0f, button.spineAnimationState!.TimeScale);
    }

    [Fact]
    public void HidingAStayingWidgetTwicePlaysTheEndOnceAndLeavesItActive()
    {
        using var rig = new ToolkitRig();
        var stay = SkeletonWidgets.Staying(rig.Canvas, "Title", PopupClips.ShopTitle, Vector2.Zero, new Vector2(480, 200));
        stay.SetActive(true);
        rig.Seconds(1);
        Assert.Equal(PopupClips.ShopTitle.Middle, stay.spineAnimationState!.GetCurrent(0)!.Animation);

        stay.SetActive(false);
        // The track entry is kept so that its identity can be compared later: playing the end
        // again would put a different entry on the track.
        var end = stay.spineAnimationState.GetCurrent(0);
        Assert.Equal(PopupClips.ShopTitle.End, end!.Animation);
        rig.Step();
        stay.SetActive(false);
        rig.Seconds(1.2);
        Assert.Same(end, stay.spineAnimationState.GetCurrent(0));
        // The second hide leaves the object active even after the end has run, unlike the single
        // hide at the close of this test.
        Assert.True(stay.GameObject.ActiveSelf);

        stay.SetActive(true);
        stay.SetActive(false);
        // Showing it halfway through the end must cancel the pending deactivation. The next wait
        // runs past the moment when that would have happened.
        rig.Seconds(0.5);
        stay.SetActive(true);
        rig.Seconds(1.2);
        Assert.True(stay.GameObject.ActiveSelf, "showing it during the end cancels the deactivation");
        Assert.True(stay.isActive);
        stay.SetActive(false);
        rig.Seconds(1.1);
        Assert.False(stay.GameObject.ActiveSelf);
    }

    [Fact]
    public void AppearWaitsForTheSkeletonAndDisappearOnAnInactiveWidgetDoesNothing()
    {
        using var rig = new ToolkitRig();
        var go = Ui.Create("Part", rig.Canvas);
        var ani = go.AddComponent<SpineAniCtrl>();
        ani.appearAnimationName = PopupClips.CloseUi.Appear;
        ani.disappearAnimationName = PopupClips.CloseUi.Disappear;
        // There is no skeleton yet, so the request has to be remembered until one is added.
        ani.Appear();
        rig.Step(3);
        Assert.False(ani.isInit);
        var skeleton = go.AddComponent<SkeletonGraphic>();
        // The skeleton starts with the other animation, so finding Appear on the track proves that
        // the remembered request was played.
        skeleton.StartingAnimation = PopupClips.CloseUi.Disappear;
        rig.Step(2);
        Assert.True(ani.isInit);
        Assert.Equal(PopupClips.CloseUi.Appear, skeleton.AnimationState.GetCurrent(0)!.Animation);

        var hidden = SkeletonWidgets.Appearing(rig.Canvas, "Hidden", PopupClips.CloseUi, Vector2.Zero, new Vector2(88, 88));
        hidden.GameObject.SetActive(false);
        rig.Data.Logs.Clear();
        // The widget was deactivated before any step, so it never initialised. The call must leave
        // it that way and log nothing.
        hidden.Disappear();
        rig.Step();
        Assert.False(hidden.isInit);
        Assert.Empty(rig.Data.Logs);
    }
}

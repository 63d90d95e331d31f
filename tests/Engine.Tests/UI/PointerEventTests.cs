/*
 * Tests how pointer input becomes down, up, click and exit calls on components. The fixture's
 * Down, Move, Up and Tap feed positions into the UI, which hit-tests them and calls the handlers;
 * a Probe records the calls in order, while the button tests count clicks. The press ties the
 * pointer to one object: that object gets the up wherever the release happens, and a click only if
 * the release is over it. The last test adds a scroll view that takes the pointer away in
 * mid-press.
 */
using System.Numerics;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

public class PointerEventTests
{
    private static readonly Vector2 Centre = new(360, 640);

    /// <summary>Writes every pointer event it gets.</summary>
    private sealed class Probe : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerExitHandler
    {
        /// <summary>
        /// Order matters as much as content here, since the tests compare the whole list.
        /// </summary>
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData? e) => Events.Add("down");
        public void OnPointerUp(PointerEventData? e) => Events.Add("up");
        public void OnPointerClick(PointerEventData? e) => Events.Add("click");
        public void OnPointerExit(PointerEventData? e) => Events.Add("exit");
    }

    /// <summary>
    /// The Image is what makes the object hittable; the Probe alone has no graphic for the ray to
    /// find.
    /// </summary>
    private static (UiFixture f, Probe probe, GameObject go) WithProbe()
    {
        var f = new UiFixture();
        var go = UiFixture.Element("Probe", f.Root, Vector2.Zero, new Vector2(100, 100));
        go.AddComponent<Image>();
        var probe = go.AddComponent<Probe>();
        return (f, probe, go);
    }

    [Fact]
    public void ATapGivesDownUpClickAndExit()
    {
        var (f, probe, _) = WithProbe();
        f.Down(Centre);
        Assert.Equal(new[] { "down" }, probe.Events);
        Assert.True(f.Ui.IsPointerOverUI(0));
        f.Up(Centre);
        // Lifting the finger also ends the hover, so an exit follows the click.
        Assert.Equal(new[] { "down", "up", "click", "exit" }, probe.Events);
        // Pointer 1 has never touched the screen.
        Assert.False(f.Ui.IsPointerOverUI(1));
    }

    [Fact]
    public void ReleasedElsewhereTheUpStillComesButNoClick()
    {
        var (f, probe, _) = WithProbe();
        f.Down(Centre);
        f.Move(Centre + new Vector2(200, 0));
        // The exit comes with the move, while the press is still held; the up follows only at the
        // release.
        Assert.Equal(new[] { "down", "exit" }, probe.Events);
        Assert.False(f.Ui.IsPointerOverUI(0));
        f.Up(Centre + new Vector2(200, 0));
        Assert.Equal(new[] { "down", "exit", "up" }, probe.Events);
    }

    [Fact]
    public void LeavingAndComingBackBeforeTheReleaseStillClicks()
    {
        var (f, probe, _) = WithProbe();
        f.Down(Centre);
        f.Move(Centre + new Vector2(200, 0));
        f.Move(Centre);
        f.Up(Centre);
        // There are two exits: one for leaving during the press and one for lifting the finger at
        // the end.
        Assert.Equal(new[] { "down", "exit", "up", "click", "exit" }, probe.Events);
    }

    [Fact]
    public void ReleaseOverAnotherElementClicksNeither()
    {
        var (f, probe, _) = WithProbe();
        var (other, clicks) = f.Button("Other", f.Root, new Vector2(200, 0), new Vector2(100, 100));
        f.Down(Centre);
        f.Up(Centre + new Vector2(200, 0));
        // The pointer jumps in the same step as the release, and the exit is still reported before
        // the up. Other gets no click because the press did not start on it.
        Assert.Equal(new[] { "down", "exit", "up" }, probe.Events);
        Assert.Empty(clicks);
    }

    [Fact]
    public void ACancelledTouchReleasesWithoutAClick()
    {
        var (f, probe, _) = WithProbe();
        f.Down(Centre);
        // The cancel is only queued here and is handled by the next step.
        f.Runtime.Input.QueueCancel(0);
        f.Step();
        Assert.Equal(new[] { "down", "up", "exit" }, probe.Events);
    }

    [Fact]
    public void ThePressGoesToTheNearestAncestorWithAHandler()
    {
        var (f, probe, go) = WithProbe();
        // The icon is hit first but handles no events, so the press climbs to its parent, which
        // gets each event once.
        var icon = UiFixture.Element("Icon", go, Vector2.Zero, new Vector2(40, 40));
        icon.AddComponent<Image>();
        f.Tap(Centre);
        Assert.Equal(new[] { "down", "up", "click", "exit" }, probe.Events);
    }

    [Fact]
    public void AnObjectMadeInactiveReceivesNothing()
    {
        var (f, probe, go) = WithProbe();
        f.Down(Centre);
        go.SetActive(false);
        f.Up(Centre);
        Assert.Equal(new[] { "down" }, probe.Events);
        // Switching the object on and off again must not deliver the up it missed.
        go.SetActive(true);
        go.SetActive(false);
        f.Tap(Centre);
        Assert.Equal(new[] { "down" }, probe.Events);
    }

    [Fact]
    public void ButtonsRespectInteractableAndCanvasGroups()
    {
        var f = new UiFixture();
        var group = UiFixture.FullScreen("Group", f.Root).AddComponent<CanvasGroup>();
        var (button, clicks) = f.Button("Button", group.GameObject, Vector2.Zero, new Vector2(100, 100));
        f.Tap(Centre);
        button.Click();
        // One click from the tap and one from the Click call; both paths must respect Interactable
        // below.
        Assert.Equal(2, clicks.Count);

        button.Interactable = false;
        f.Tap(Centre);
        button.Click();
        Assert.Equal(2, clicks.Count);

        // The button's own flag is restored first, so that only the group can be what blocks the
        // tap.
        button.Interactable = true;
        group.Interactable = false;
        f.Tap(Centre);
        Assert.Equal(2, clicks.Count);
        // The disabled tint shows after a frame step, in which the button takes up the group's
        // state.
        f.Step();
        Assert.Equal(button.DisabledColor, button.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void HandlersCanBeCalledFromCodeWithoutEventData()
    {
        var f = new UiFixture();
        var (button, clicks) = f.Button("Button", f.Root, Vector2.Zero, new Vector2(100, 100));
        // The full sequence works with null event data: the down sets the pressed state, the up
        // clears it and the click raises the event.
        button.OnPointerDown(null);
        Assert.True(button.IsPressed);
        button.OnPointerUp(null);
        button.OnPointerClick(null);
        Assert.False(button.IsPressed);
        Assert.Single(clicks);
    }

    [Fact]
    public void ADragInAScrollViewTakesThePointerAndCancelsTheClick()
    {
        var f = new UiFixture();
        var view = UiFixture.Element("View", f.Root, Vector2.Zero, new Vector2(400, 400));
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = Engine.UI.Ui.Create("Content", view).Rect();
        // The content is stretched across the view and hangs from its top edge, so scrolling
        // towards the end raises its anchored y.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2000);
        scroll.Content = content;
        scroll.Horizontal = false;
        var (button, clicks) = f.Button("Row", content.GameObject, new Vector2(0, -100), new Vector2(300, 100));
        var rowCentre = button.GetComponent<Image>()!.RectTransform.ScreenRect.Center;

        // a short wobble under the threshold still clicks
        f.Down(rowCentre);
        f.Move(rowCentre + new Vector2(0, 5));
        f.Up(rowCentre + new Vector2(0, 5));
        Assert.Single(clicks);

        f.Down(rowCentre);
        Assert.True(button.IsPressed);
        f.Move(rowCentre + new Vector2(0, 30));
        Assert.False(button.IsPressed);        // the scroll view took the pointer: the button got its up
        Assert.True(scroll.IsDragging);
        f.Move(rowCentre + new Vector2(0, 50));
        // The drag began at the move to 30, and from there to 50 is 20; the distance spent on
        // passing the threshold is not applied.
        Assert.Equal(20f, content.AnchoredPosition.Y, 1); // the content follows the finger from where the drag began
        // Read again because the button has moved with the content; the old centre would not prove
        // that a release over the button is ignored.
        var buttonNow = button.GetComponent<Image>()!.RectTransform.ScreenRect.Center;
        f.Up(buttonNow);                       // released over the moved button: still no click
        Assert.Single(clicks);
        Assert.False(scroll.IsDragging);
    }
}

/*
 * Checks how a ScrollRect moves its content under a finger, a fling, the wheel and direct
 * positioning. Make builds a 400-unit view over 2000 units of content, and the tests send input
 * through UiFixture, which runs a frame for each touch call. They then read the content's
 * AnchoredPosition, the velocity and the normalised position, stepping further frames where motion
 * has to settle.
 */
using System.Numerics;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// The content hangs from the view's top edge by its own top edge, so AnchoredPosition.Y is the
    /// distance scrolled: 0 at the top, 2000 - 400 = 1600 at the end. Its width delta of 0 with
    /// stretched anchors makes it as wide as the view.
    /// </summary>
    private static (UiFixture f, ScrollRect scroll, RectTransform content, Vector2 centre) Make()
    {
        var f = new UiFixture();
        var view = UiFixture.Element("View", f.Root, Vector2.Zero, new Vector2(400, 400));
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = Engine.UI.Ui.Create("Content", view).Rect();
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2000);
        scroll.Content = content;
        scroll.Horizontal = false;
        return (f, scroll, content, view.Rect().ScreenRect.Center);
    }

    [Fact]
    public void AFlingCoastsAndSlowsDown()
    {
        var (f, scroll, content, c) = Make();
        f.Down(c);
        // Ten frames of 20 units each give the scroll a steady movement from which to take its
        // release velocity.
        for (int i = 1; i <= 10; i++) f.Move(c + new Vector2(0, 20 * i));
        f.Up(c + new Vector2(0, 200));
        float released = content.AnchoredPosition.Y;
        Assert.True(scroll.Velocity.Y > 500, $"velocity {scroll.Velocity.Y}");
        f.Step(30);
        float coasted = content.AnchoredPosition.Y;
        Assert.True(coasted > released + 100);
        f.Step(300);
        // Exactly zero, not merely small: the fling must come to a real stop, which the ten
        // further frames confirm.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        float rest = content.AnchoredPosition.Y;
        f.Step(10);
        Assert.Equal(rest, content.AnchoredPosition.Y);
        // The upper limit is the end of the content, so the fling may not come to rest beyond it.
        Assert.InRange(rest, coasted, 1600f);
    }

    [Fact]
    public void PulledPastTheTopItStretchesWithResistanceAndSpringsBack()
    {
        var (f, scroll, content, c) = Make();
        f.Down(c);
        f.Move(c - new Vector2(0, 20));
        // Pulling down at the top makes AnchoredPosition.Y negative, hence the sign change when it
        // is read.
        f.Move(c - new Vector2(0, 220));
        float pulled = -content.AnchoredPosition.Y;
        Assert.InRange(pulled, 1f, 199f);                 // less than the finger moved
        Assert.True(scroll.VerticalNormalizedPosition > 1f);
        f.Up(c - new Vector2(0, 220));
        f.Step(60);
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void TheWheelScrollsTheViewUnderThePointerAndStopMovementStops()
    {
        var (f, scroll, content, c) = Make();
        f.Ui.Events.WheelPosition = c;
        f.Runtime.Input.QueueWheel(-2);                   // towards the user: further down the list
        f.Step();
        // Two notches move 120 units, 60 for each.
        Assert.Equal(120f, content.AnchoredPosition.Y, 1);
        // The view covers 160 to 560 across and 440 to 840 up the screen, so this point misses it
        // and the position must stay at 120.
        f.Ui.Events.WheelPosition = new Vector2(10, 10);  // not over the view
        f.Runtime.Input.QueueWheel(-2);
        f.Step();
        Assert.Equal(120f, content.AnchoredPosition.Y, 1);

        scroll.VerticalNormalizedPosition = 0.5f;
        // Half of the 1600 units that can be scrolled.
        Assert.Equal(800f, content.AnchoredPosition.Y, 1);
        // Without StopMovement this velocity would carry the content away during the ten frames.
        scroll.Velocity = new Vector2(0, 1000);
        scroll.StopMovement();
        f.Step(10);
        Assert.Equal(800f, content.AnchoredPosition.Y, 1);
    }
}

/*
 * Tests how a RectTransform gets its screen rectangle from anchors, pivot, anchored position and
 * size, and how its other properties map back to those values. The tests create elements under a
 * UiFixture root, set properties and read the results at once, without a frame step. Offsets,
 * local position and world position are other views of the same anchored position and size, so
 * setting one must show up in the others.
 */
using System.Numerics;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

public class RectTransformTests
{
    // canvas 720 x 1280 at scale 1: canvas units are screen pixels, origin bottom-left
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(310, 615, 100, 50) },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new Rect(10, 20, 100, 50) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(100, 50), new Rect(610, 1210, 100, 50) },
        { new(0, 1), new(0, 1), new(0.5f, 0.5f), new(50, -25), new(100, 50), new Rect(0, 1230, 100, 50) },
        // stretched: size = sizeDelta + parent span
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-40, -100), new Rect(20, 50, 680, 1180) },
        // horizontally stretched bar along the top, pivot top
        { new(0, 1), new(1, 1), new(0.5f, 1), new(0, -10), new(0, 80), new Rect(0, 1190, 720, 80) },
        // stretched with a pivot off-centre: anchored position is measured from the point the pivot picks
        { new(0.25f, 0), new(0.75f, 0), new(0, 0), new(5, 0), new(0, 100), new Rect(185, 0, 360, 100) },
    };

    /// <summary>
    /// Worked case: anchors at the top left with position (50, -25) put the pivot at (50, 1255),
    /// and a centred pivot on 100 x 50 gives (0, 1230). In the last case the anchors span 180..540,
    /// so a zero width delta means 360 wide, starting at 180 + 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void AnchorsAndPivotsPlaceTheRectangle(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, Rect expected)
    {
        var f = new UiFixture();
        var rt = Engine.UI.Ui.Create("E", f.Root).Rect();
        rt.AnchorMin = aMin;
        rt.AnchorMax = aMax;
        rt.Pivot = pivot;
        rt.AnchoredPosition = pos;
        rt.SizeDelta = size;
        UiFixture.Near(expected, rt.ScreenRect);
        Assert.Equal(expected.Width, rt.Rect.Width, 3);
        // Rect is in local space with the pivot at zero, so its left edge is minus the pivot's
        // share of the width.
        Assert.Equal(-pivot.X * expected.Width, rt.Rect.X, 3);
    }

    [Fact]
    public void OffsetsMoveOneEdgeOnly()
    {
        var f = new UiFixture();
        var rt = Engine.UI.Ui.Create("E", f.Root).Rect();
        // Stretching makes the element fill its parent, so both offsets start from zero.
        rt.Stretch();
        rt.OffsetMin = new Vector2(10, 20);
        rt.OffsetMax = new Vector2(-30, -40);
        UiFixture.Near(new Rect(10, 20, 680, 1220), rt.ScreenRect);
        Assert.Equal(new Vector2(10, 20), rt.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.OffsetMax);
        // The size delta is the upper offset minus the lower one: -30 - 10 = -40 and -40 - 20 =
        // -60.
        Assert.Equal(new Vector2(-40, -60), rt.SizeDelta);
    }

    [Fact]
    public void ChildrenFollowTheParentsSizeScaleAndRotation()
    {
        var f = new UiFixture();
        var panel = UiFixture.Element("Panel", f.Root, Vector2.Zero, new Vector2(200, 100)).Rect();
        var fill = UiFixture.FullScreen("Fill", panel.GameObject).Rect();
        var dot = Engine.UI.Ui.Create("Dot", panel.GameObject).Rect();
        // Both anchors sit at the middle of the parent's right edge, so the dot keeps to that edge
        // as the panel grows.
        dot.AnchorMin = dot.AnchorMax = new Vector2(1, 0.5f);
        dot.SizeDelta = new Vector2(10, 10);

        // Twice as wide about the centre, the panel spans x 160..560; the stretched fill follows,
        // and the dot lands on 560.
        panel.SizeDelta = new Vector2(400, 100);
        UiFixture.Near(new Rect(160, 590, 400, 100), fill.ScreenRect);
        Assert.Equal(new Vector3(560, 640, 0), dot.Position);

        // Scaling is about the panel's pivot, its centre: 400 x 100 shrinks to 200 x 50 around
        // (360, 640).
        panel.LocalScale = new Vector3(0.5f, 0.5f, 1);
        UiFixture.Near(new Rect(260, 615, 200, 50), fill.ScreenRect);

        // The scale is put back first, so the dot is again 200 from the pivot; a positive turn is
        // counter-clockwise and takes it to y 640 + 200 = 840.
        panel.LocalScale = Vector3.One;
        panel.LocalRotation = 90;
        var p = dot.Position;
        Assert.Equal(360f, p.X, 2);
        Assert.Equal(840f, p.Y, 2); // the right edge turned to the top
    }

    [Fact]
    public void LocalAndWorldPositionsSetFromOutsideMoveTheAnchoredPosition()
    {
        var f = new UiFixture();
        var rt = UiFixture.Element("E", f.Root, Vector2.Zero, new Vector2(10, 10)).Rect();
        // The anchors are at the parent's centre, so local and anchored position are equal here.
        rt.LocalPosition = new Vector3(30, -40, 0);
        Assert.Equal(new Vector2(30, -40), rt.AnchoredPosition);
        rt.Position = new Vector3(100, 200, 0);
        // A world position is turned back into an offset from the anchor point at (360, 640).
        Assert.Equal(new Vector2(100 - 360, 200 - 640), rt.AnchoredPosition);
        UiFixture.Near(new Rect(95, 195, 10, 10), rt.ScreenRect);
    }

    [Fact]
    public void AnewParentKeepsTheAnchoredValues()
    {
        var f = new UiFixture();
        var a = UiFixture.Element("A", f.Root, new Vector2(-200, 0), new Vector2(100, 100));
        var b = UiFixture.Element("B", f.Root, new Vector2(200, 0), new Vector2(300, 300));
        var child = Engine.UI.Ui.Create("C", a).Rect();
        child.Stretch();
        // The layout values are kept, not the place on screen: the stretched child grows from A's
        // 100 x 100 to fill B's 300 x 300.
        child.GameObject.SetParent(b);
        Assert.Equal(Vector2.Zero, child.AnchoredPosition);
        UiFixture.Near(b.Rect().ScreenRect, child.ScreenRect);
    }

    [Fact]
    public void WorldCornersGoRoundFromBottomLeft()
    {
        var f = new UiFixture();
        var rt = UiFixture.Element("E", f.Root, Vector2.Zero, new Vector2(100, 50)).Rect();
        // The caller supplies room for the four corners: bottom left, top left, top right, bottom
        // right, which is clockwise with y up.
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetWorldCorners(c);
        Assert.Equal(new Vector2(310, 615), c[0]);
        Assert.Equal(new Vector2(310, 665), c[1]);
        Assert.Equal(new Vector2(410, 665), c[2]);
        Assert.Equal(new Vector2(410, 615), c[3]);
    }
}

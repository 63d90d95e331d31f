/*
 * Tests which object RaycastTopmost returns for a screen point. The tests build elements on a
 * UiFixture canvas, ask for the hit, then change one thing, such as sibling order, a flag or a
 * transform, and ask again. The answer follows the current tree at once, with no frame step
 * between change and query. The mask test does step a frame, because it also reads the draw list.
 */
using System.Numerics;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// The middle of the fixture's 720 x 1280 canvas, where elements with a zero anchored position
    /// are centred.
    /// </summary>
    private static readonly Vector2 Centre = new(360, 640);

    [Fact]
    public void TheTopmostRaycastTargetIsHit()
    {
        var f = new UiFixture();
        var back = UiFixture.FullScreen("Back", f.Root);
        back.AddComponent<Image>();
        var early = UiFixture.Element("Early", f.Root, Vector2.Zero, new Vector2(200, 200));
        early.AddComponent<Image>();
        var late = UiFixture.Element("Late", f.Root, Vector2.Zero, new Vector2(100, 100));
        late.AddComponent<Image>();
        var child = UiFixture.Element("Child", early, Vector2.Zero, new Vector2(50, 50));
        child.AddComponent<Image>();
        // As the last sibling, and 300 wide, this would win at the centre if it were a raycast
        // target.
        var notTarget = UiFixture.Element("Label", f.Root, Vector2.Zero, new Vector2(300, 300));
        notTarget.AddComponent<Image>().RaycastTarget = false;

        Assert.Same(late, f.Ui.RaycastTopmost(Centre));                     // later sibling over earlier one and its child
        // The point is at x 430: Late ends at 410 and Child at 385, while Early runs to 460.
        Assert.Same(early, f.Ui.RaycastTopmost(Centre + new Vector2(70, 0))); // outside Late, inside Early
        Assert.Same(back, f.Ui.RaycastTopmost(new Vector2(10, 10)));
        late.Transform.SetAsFirstSibling();
        Assert.Same(child, f.Ui.RaycastTopmost(Centre));                    // children lie over their parent
    }

    [Fact]
    public void AHigherCanvasIsAboveAndATransparentFullScreenPanelBlocks()
    {
        var f = new UiFixture();
        var button = UiFixture.Element("Button", f.Root, Vector2.Zero, new Vector2(100, 100));
        button.AddComponent<Image>();
        // Sort order 5 puts the whole overlay above the fixture's canvas, whatever the order
        // inside either one.
        var overlay = Engine.UI.Ui.CreateCanvas("Overlay", sortOrder: 5);
        var panel = UiFixture.FullScreen("Blocker", overlay.GameObject);
        panel.AddComponent<Image>().Alpha = 0f;

        Assert.Same(panel, f.Ui.RaycastTopmost(Centre));
        panel.SetActive(false);
        Assert.Same(button, f.Ui.RaycastTopmost(Centre));
    }

    [Fact]
    public void InactiveDisabledAndNonBlockingElementsAreSkipped()
    {
        var f = new UiFixture();
        var below = UiFixture.FullScreen("Below", f.Root);
        below.AddComponent<Image>();
        var group = UiFixture.FullScreen("Group", f.Root);
        var cg = group.AddComponent<CanvasGroup>();
        var inGroup = UiFixture.Element("InGroup", group, Vector2.Zero, new Vector2(100, 100));
        inGroup.AddComponent<Image>();
        Assert.Same(inGroup, f.Ui.RaycastTopmost(Centre));

        // The flag on the group takes its descendants out of the hit test, so the ray falls
        // through to Below.
        cg.BlocksRaycasts = false;
        Assert.Same(below, f.Ui.RaycastTopmost(Centre));
        cg.BlocksRaycasts = true;
        cg.Alpha = 0f;                                     // alpha plays no part
        Assert.Same(inGroup, f.Ui.RaycastTopmost(Centre));

        inGroup.GetComponent<Image>()!.Enabled = false;
        Assert.Same(below, f.Ui.RaycastTopmost(Centre));
        below.SetActive(false);
        // Group is still active here, but it has no graphic of its own to hit.
        Assert.Null(f.Ui.RaycastTopmost(Centre));
    }

    [Fact]
    public void AMaskLimitsItsChildrenToItsRectangle()
    {
        var f = new UiFixture();
        var mask = UiFixture.Element("Mask", f.Root, Vector2.Zero, new Vector2(100, 100));
        mask.AddComponent<RectMask>();
        var big = UiFixture.Element("Big", mask, Vector2.Zero, new Vector2(400, 400));
        big.AddComponent<Image>();
        Assert.Same(big, f.Ui.RaycastTopmost(Centre));
        // x 510 is inside Big (160..560) but outside the mask (310..410), so the child cannot be
        // hit there.
        Assert.Null(f.Ui.RaycastTopmost(Centre + new Vector2(150, 0)));

        f.Step();
        var items = f.Runtime.DrawList.Items.ToArray();
        // Drawing keeps the same limit: the child's sprite must stand between the push and the pop
        // of the mask's clip.
        Assert.Equal(Rendering.DrawKind.PushClip, items[0].Kind);
        UiFixture.Near(new Rect(310, 590, 100, 100), items[0].Bounds);
        Assert.Equal(Rendering.DrawKind.Sprite, items[1].Kind);
        Assert.Equal(Rendering.DrawKind.PopClip, items[2].Kind);
    }

    [Fact]
    public void RotatedAndScaledElementsAreHitWhereTheyAre()
    {
        var f = new UiFixture();
        var bar = UiFixture.Element("Bar", f.Root, Vector2.Zero, new Vector2(200, 20));
        bar.AddComponent<Image>();
        bar.Transform.LocalRotation = 90;
        // Turned by 90 degrees the bar covers x 350..370 and y 540..740, so y 730 hits and x 450
        // misses.
        Assert.Same(bar, f.Ui.RaycastTopmost(Centre + new Vector2(0, 90)));
        Assert.Null(f.Ui.RaycastTopmost(Centre + new Vector2(90, 0)));
        // Scale works along the bar's own x axis, before the rotation: its half length drops from
        // 100 to 50, so 90 above the centre now misses.
        bar.Transform.LocalScale = new Vector3(0.5f, 1, 1);
        Assert.Null(f.Ui.RaycastTopmost(Centre + new Vector2(0, 90)));
    }
}

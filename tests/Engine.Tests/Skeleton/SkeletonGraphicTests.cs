/*
 * Checks what skeletons put in the draw list, as UI elements on a canvas and as world objects seen
 * by a camera. A test sets a starting animation, usually moves the entry's track time to a known
 * pose, steps the runtime and compares sprites, bounds and colours. Hit testing, logging of
 * unknown names and steady-state allocation are covered too. The expected rectangles depend on the
 * registered test clips and on the screen size set up here.
 */
using System.Numerics;
using LetterTown.Engine.Rendering;
using LetterTown.Engine.Skeleton;
using LetterTown.Engine.Tests.Support;
using LetterTown.Engine.Tests.World;
using LetterTown.Engine.UI;
using LetterTown.Engine.World;

namespace LetterTown.Engine.Tests.Skeleton;

public class SkeletonGraphicTests
{
    public SkeletonGraphicTests() => TestClips.Register();

    /// <summary>
    /// Sets the screen size and installs the UI before the canvas is made. Nothing is stepped, so
    /// callers see the skeleton as it is before its first frame.
    /// </summary>
    private static (Runtime rt, SkeletonGraphic skeleton) OnCanvas(string? starting, bool loop = false)
    {
        var rt = new Runtime();
        rt.SetScreenSize(720, 1280);
        UiSystem.Install(rt);
        var canvas = Ui.CreateCanvas("canvas");
        var g = Ui.Create<SkeletonGraphic>("skeleton", canvas.GameObject);
        g.RectTransform.AnchoredPosition = new Vector2(100, -200);
        g.StartingAnimation = starting;
        g.StartingLoop = loop;
        return (rt, g);
    }

    /// <summary>
    /// Copies the sprite items in drawing order, so a result stays valid after later steps.
    /// </summary>
    private static DrawItem[] Sprites(Runtime rt) => rt.DrawList.Items.ToArray().Where(i => i.Kind == DrawKind.Sprite).ToArray();

    [Fact]
    public void TheStartingAnimationIsOnTrack0BeforeTheFirstFrameAndThePartsFollowTheElement()
    {
        var (rt, g) = OnCanvas("pop");
        var entry = g.AnimationState.GetCurrent(0);
        Assert.Equal("pop", entry!.Animation);
        Assert.False(entry.Loop);

        // Moving to the end gives a fixed pose, so the bounds do not depend on how much time a
        // step adds.
        entry.TrackTime = entry.AnimationEnd;   // rest in the final pose
        rt.Step();
        var items = Sprites(rt);
        Assert.Equal(new[] { "body_sprite", "badge_on" }, items.Select(i => i.Sprite));
        // the element's pivot is at the canvas centre moved by (100, -200): (460, 440); the body sits 10 above it
        Assert.Equal(new Rect(410, 425, 100, 50), items[0].Bounds);
        // The badge's centre is (490, 460), which is 30 right of the pivot and 20 above it.
        Assert.Equal(new Rect(480, 450, 20, 20), items[1].Bounds);

        g.RectTransform.LocalScale = new Vector3(2, 2, 1);
        rt.Step();
        // Scaling is about the pivot, so the offset doubles along with the size: the body's centre
        // moves from 10 to 20 above 440, and 200 by 100 around (460, 460) starts at (360, 410).
        Assert.Equal(new Rect(360, 410, 200, 100), Sprites(rt)[0].Bounds);
    }

    [Fact]
    public void ItAnimatesInGameTimeAndTimeScaleZeroFreezesThePose()
    {
        var (rt, g) = OnCanvas("pop");
        g.AnimationState.TimeScale = 0;
        for (int i = 0; i < 30; i++) rt.Step();
        // A part at scale 0 adds no item at all, which leaves the badge alone in the list.
        Assert.Equal(new[] { "badge_off" }, Sprites(rt).Select(i => i.Sprite)); // the body is still at scale 0

        g.AnimationState.TimeScale = 1;
        for (int i = 0; i < 30; i++) rt.Step(); // half a second
        var body = Sprites(rt)[0];
        // Halfway through the clip the body has half its width of 100; a precision of 0 compares
        // whole numbers only.
        Assert.Equal(50f, body.Bounds.Width, 0);
        Assert.Equal("badge_on", Sprites(rt)[1].Sprite);

        g.GameObject.SetActive(false);          // an inactive skeleton neither draws nor moves
        for (int i = 0; i < 30; i++) rt.Step();
        Assert.Empty(Sprites(rt));
        // Another 30 steps would have brought the entry to 1 s had it kept moving while inactive.
        Assert.Equal(0.5f, g.AnimationState.GetCurrent(0)!.TrackTime, 2);
    }

    [Fact]
    public void ColourAndAlphaOfTheGraphicTintEveryPart()
    {
        var (rt, g) = OnCanvas("pop");
        g.AnimationState.GetCurrent(0)!.TrackTime = 1;
        g.Color = new Color(1, 0.5f, 0.5f, 0.5f);
        rt.Step();
        Assert.All(Sprites(rt), i => Assert.Equal(new Color(1, 0.5f, 0.5f, 0.5f), i.Color));
        g.Alpha = 0;
        rt.Step();
        // At alpha 0 the parts are left out of the list, not drawn transparent.
        Assert.Empty(Sprites(rt));
    }

    [Fact]
    public void ItIsAHitTargetOnlyWhileTheFlagIsSet()
    {
        var (rt, g) = OnCanvas("idle", loop: true);
        var ui = UiSystem.Of(rt)!;
        // Queued input takes effect in the next Step. The point is the skeleton's pivot, inside
        // the body.
        rt.Input.QueueDown(0, new Vector2(460, 440));
        rt.Step();
        Assert.True(ui.IsPointerOverUI(0));
        g.RaycastTarget = false;
        // The pointer stays down and moves by one pixel, so the second check follows fresh input
        // with the flag off.
        rt.Input.QueueMove(0, new Vector2(461, 440));
        rt.Step();
        Assert.False(ui.IsPointerOverUI(0));
    }

    [Fact]
    public void AnUnknownStartingAnimationIsLoggedAndNothingIsDrawn()
    {
        // Opened before the skeleton is made, so that a warning raised while the starting
        // animation is being set is caught as well.
        using var log = new LogCapture();
        var (rt, g) = OnCanvas("main_letter_on");
        rt.Step();
        Assert.True(log.Has(LogType.Warning, "'main_letter_on'"));
        Assert.Null(g.AnimationState.GetCurrent(0));
        Assert.Empty(Sprites(rt));
    }

    [Fact]
    public void AWorldSkeletonDrawsThroughTheCamera()
    {
        var scene = new WorldScene();
        var go = new GameObject("farmer");
        go.Transform.LocalPosition = new Vector3(1, 1, 0);
        var r = go.AddComponent<SkeletonRenderer>();
        r.StartingAnimation = "pop";
        r.SortingOrder = 3;
        // Added after the skeleton but with the lower sorting order, so it must still come first
        // in the list.
        scene.Sprite("ground", "ground", Vector2.Zero, order: 0);
        r.AnimationState.GetCurrent(0)!.TrackTime = 1;
        var items = scene.Frame();
        Assert.Equal(new[] { "ground", "body_sprite", "badge_on" }, items.Select(i => i.Sprite));
        // 100 skeleton units to the world unit, 100 pixels to the unit at this camera size
        Assert.Equal(new Rect(410, 725, 100, 50), items[1].Bounds); // centre 10 units (10 px) above the origin
    }

    [Fact]
    public void LoopingSkeletonsAnimateWithoutGarbage()
    {
        var (rt, g) = OnCanvas("idle", loop: true);
        WorldSystem.Install(rt);
        new GameObject("camera").AddComponent<Camera>();
        var r = new GameObject("farmer").AddComponent<SkeletonRenderer>();
        r.StartingAnimation = "idle";
        r.StartingLoop = true;
        // A second track in use brings layered playback into the allocation check.
        r.AnimationState.AddAnimation(1, "fade", true, 0);
        int ticks = 0;
        g.AnimationState.GetCurrent(0)!.Event += (_, _) => ticks++;
        // Steps taken before measuring keep first-use allocations out of the windows. The loop's
        // event at time 0 also fires here, which is the 1 in the expected tick count.
        for (int i = 0; i < 10; i++) rt.Step();

        long allocated = Garbage.Steady(() => { for (int i = 0; i < 120; i++) rt.Step(); }, out int windows);
        Assert.Equal(0, allocated);
        Assert.Equal(1 + 4 * windows, ticks);        // four a window of two seconds of a half-second loop: it went on
        Assert.Equal(2, Sprites(rt).Length);
    }
}

/*
 * Plays touches, wheel turns and cancels into the town map and checks the camera focus, the zoom,
 * the selected building, the sounds and the touch slots. Each test builds its own TouchRig, asks
 * it for a screen point free of UI, feeds input to the host and steps frames before it asserts.
 * Expected distances come from the rig's PixelsPerUnit and expected zoom from the range the rig
 * sets, so the numbers hold whatever the map's own tuning is. Disposing the rig also puts a silent
 * audio backend back.
 */
using LetterTown.Sdk;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Town;

/// <summary>Touches on the town map: drag, pinch and wheel zoom, long press on a building, taps on animals and people, cancels.</summary>
public sealed class TouchMapTests
{
    /// <summary>
    /// The map follows the finger, so the focus goes the opposite way: 120 px left and 60 px up
    /// move it right and down. With an orthographic size of 10 on a 1280 px high screen a unit is
    /// 64 px, and the 120 px become 1.875 units.
    /// </summary>
    [Fact]
    public void ADragMovesTheFocusByTheDraggedWorldDistanceFromWhereTheCameraWas()
    {
        using var rig = new TouchRig();
        var p = rig.FreePoint();
        var camAtStart = rig.Mgr.cam.Transform.Position;
        rig.Game.Host.TouchDown(0, p);
        rig.Step();
        rig.Game.Host.TouchMove(0, p + new Vector2(-120, 60));
        rig.Step();

        float ppu = rig.PixelsPerUnit;
        Assert.Equal(camAtStart.X + 120 / ppu, rig.Focus.X, 3);
        Assert.Equal(camAtStart.Y - 60 / ppu, rig.Focus.Y, 3);
        rig.Game.Host.TouchUp(0, p + new Vector2(-120, 60));
        rig.Step();
        // One flag for each touch slot; a slot still marked here would make the next single touch
        // look like a second finger.
        Assert.Equal([false, false], rig.Mgr._isTouchIng);
    }

    /// <summary>
    /// The spread grows from 201 px in the first pinch frame to 221 px in the next, and those 20 px
    /// lower the orthographic size by 1, which is 0.05 for each pixel.
    /// </summary>
    [Fact]
    public void TheFirstPinchAfterStartUpOnlyCentresThenEachPixelOfSpreadZoomsByAStep()
    {
        using var rig = new TouchRig();
        var c = rig.FreePoint();
        var a = c - new Vector2(100, 0);
        var b = c + new Vector2(100, 0);
        float size = rig.Camera.OrthographicSize;
        // A smaller size is a closer view, so maxZoom is the lower bound. The start has to be at
        // least 1 above it, or the zoom step checked below would be cut off by the limit.
        Assert.InRange(size, rig.Mgr.cam.maxZoom + 1, rig.Mgr.cam.minZoom);

        rig.Game.Host.TouchDown(0, a);
        rig.Game.Host.TouchDown(1, b);
        rig.Step();
        rig.Game.Host.TouchMove(0, a - new Vector2(1, 0));
        rig.Game.Host.TouchMove(1, b);
        rig.Step();
        // the first pinch frame: focus on the midpoint of the fingers, no zoom although they are 200 px apart
        Assert.Equal(size, rig.Camera.OrthographicSize, 3);
        var mid = rig.Camera.ScreenToWorld(c);
        // Moving one finger by a pixel put the real midpoint half a pixel left of c, which is far
        // below the one decimal compared.
        Assert.Equal(mid.X, rig.Focus.X, 1);

        rig.Game.Host.TouchMove(0, a - new Vector2(11, 0));
        rig.Game.Host.TouchMove(1, b + new Vector2(10, 0));
        rig.Step();
        Assert.Equal(size - 1f, rig.Camera.OrthographicSize, 3);

        // after a release the next pinch starts afresh: its first frame zooms by nothing again
        rig.Game.Host.TouchUp(1, b + new Vector2(10, 0));
        rig.Game.Host.TouchUp(0, a - new Vector2(11, 0));
        rig.Step();
        Assert.Equal([false, false], rig.Mgr._isTouchIng);
        rig.Step();
        // The fingers come down 150 px apart, against 221 px at the end of the last pinch. A
        // spread kept from then would zoom out by 71 * 0.05 = 3.55 on the first frame.
        rig.Game.Host.TouchDown(0, a + new Vector2(50, 0));
        rig.Game.Host.TouchDown(1, b);
        rig.Step(2);
        Assert.Equal(size - 1f, rig.Camera.OrthographicSize, 3);
    }

    /// <summary>
    /// One notch changes the size by 1, the same as 20 px of spread. The rig starts at the middle
    /// of a range that ends at 18 or less, so 30 notches run well past the near limit and must stop
    /// exactly on it.
    /// </summary>
    [Fact]
    public void AWheelNotchIsOnePinchStepAndStopsAtTheZoomLimits()
    {
        using var rig = new TouchRig();
        float size = rig.Camera.OrthographicSize;
        rig.Game.Host.Wheel(1);
        rig.Step();
        Assert.Equal(size - 1f, rig.Camera.OrthographicSize, 3);
        rig.Game.Host.Wheel(-1);
        rig.Step();
        Assert.Equal(size, rig.Camera.OrthographicSize, 3);
        rig.Game.Host.Wheel(30);
        rig.Step();
        Assert.Equal(rig.Mgr.cam.maxZoom, rig.Camera.OrthographicSize, 3);

        // over an open popup the wheel leaves the map alone
        rig.Mgr.noticePopupCtrl.ShowNotice("hello", null);
        rig.StepSeconds(0.6);
        // Turned outwards on purpose: at the near limit an inward turn would change nothing even
        // without the popup, while this one would raise the size from 8 to 10.
        rig.Game.Host.Wheel(-2);
        rig.Step();
        Assert.Equal(rig.Mgr.cam.maxZoom, rig.Camera.OrthographicSize, 3);
    }

    [Theory]
    [InlineData(1)] // the second finger lifts: the first keeps dragging
    [InlineData(0)] // the first finger lifts: the second takes over the drag
    public void WhenOneOfTwoFingersLiftsTheDragReanchorsWhereTheCameraIsNow(int lifted)
    {
        using var rig = new TouchRig();
        var c = rig.FreePoint();
        var cam = rig.Mgr.cam;
        // pinch on the side of the map's centre, so the focus (and the camera after it) moves away from the start
        float toCentre = MathF.Sign((cam.camBoundX_min + cam.camBoundX_max) * 0.5f - cam.Transform.Position.X);
        // A camera exactly at the centre gives a sign of 0, which would drop the 150 px offset and
        // could leave the pinch too close to the camera to move it.
        if (toCentre == 0) toCentre = 1;
        var fingers = new[] { c + new Vector2(toCentre * 150 - 60, 0), c + new Vector2(toCentre * 150 + 60, 0) };
        var camAtStart = cam.Transform.Position;
        rig.Game.Host.TouchDown(0, fingers[0]);
        rig.Game.Host.TouchDown(1, fingers[1]);
        rig.Step();
        rig.Game.Host.TouchMove(0, fingers[0] + new Vector2(0, 1));
        rig.Step();
        // Gives the camera time to follow the focus. Without this distance, a drag anchored at the
        // old start and one anchored at the present position would give the same result.
        rig.StepSeconds(1);
        Assert.True(Vector3.Distance(camAtStart, cam.Transform.Position) > 0.5f, "the pinch did not move the camera");

        rig.Game.Host.TouchUp(lifted, fingers[lifted]);
        rig.Step();
        var camAtLift = cam.Transform.Position;
        // The same in both cases: whichever finger lifts, the remaining one is tracked in the
        // first slot.
        Assert.Equal([true, false], rig.Mgr._isTouchIng);
        // Finger 0 was moved up by a pixel during the pinch, so its position carries that offset.
        // With lifted = 1 the kept finger is 0 and gets Y + 1; with lifted = 0 it is finger 1 and
        // gets Y + 0.
        var kept = fingers[1 - lifted] + new Vector2(0, 1 - lifted);
        rig.Game.Host.TouchMove(1 - lifted, kept + new Vector2(-40, 0));
        rig.Step();

        Assert.Equal(camAtLift.X + 40 / rig.PixelsPerUnit, rig.Focus.X, 0.05f);
        Assert.Equal(camAtLift.Y, rig.Focus.Y, 0.05f);
    }

    public static TheoryData<SkinType, int, bool> LongPressCases => new()
    {
        { SkinType.original, 3, true },  // built, with an extra design: the skin menu
        { SkinType.before, 3, false },   // not built yet
        { SkinType.original, 2, false }, // no extra design
    };

    /// <summary>
    /// The hold selects the building in all three cases; the shown skin and the number of designs
    /// only decide, on release, whether build mode opens. Holds of 0.25 and 0.35 seconds lie on
    /// either side of the long press time.
    /// </summary>
    [Theory]
    [MemberData(nameof(LongPressCases))]
    public void AHoldOfAtLeastTheLongPressTimeOnABuildingWithDesignsOpensBuildMode(SkinType shown, int skins, bool opens)
    {
        using var rig = new TouchRig();
        var p = rig.FreePoint();
        var (_, skin) = rig.Building(p, shown, skins);

        rig.Tap(p, 0.25);
        Assert.Equal(Mode.Farm, rig.Mgr.mode);

        var rest = skin.Transform.LocalScale;
        rig.Game.Host.TouchDown(0, p);
        rig.Step();
        rig.StepSeconds(0.35);
        Assert.Equal(skin.Transform, rig.Mgr.selectedBuilding);
        Assert.True(rig.Game.Logged("haptics: selection"));
        Assert.True(skin.Transform.LocalScale.X > rest.X, "the selection haptic pops the building");
        // Once the pop has run its time the scale must be exactly the resting one, or repeated
        // presses would leave the building larger.
        rig.StepSeconds(Haptics.PopSeconds);
        Assert.Equal(rest, skin.Transform.LocalScale);
        rig.Game.Host.TouchUp(0, p);
        rig.Step();
        Assert.Equal(opens ? Mode.Build : Mode.Farm, rig.Mgr.mode);
        Assert.Null(rig.Mgr.selectedBuilding);
        Assert.Null(rig.Mgr.pressedBuilding);
    }

    /// <summary>
    /// The offset is given in world units and turned into pixels, so the limit is tested at the
    /// current zoom. Both moves stay inside the 1 x 1 touch box, which reaches 0.5 from its centre,
    /// so the distance cancels the press and not leaving the building.
    /// </summary>
    [Theory]
    [InlineData(0.27f, true)]
    [InlineData(0.33f, false)]
    public void ADragOfAThirdOfAUnitCancelsTheLongPress(float worldUnits, bool keeps)
    {
        using var rig = new TouchRig();
        var p = rig.FreePoint();
        var (_, skin) = rig.Building(p, SkinType.original, 3);
        rig.Game.Host.TouchDown(0, p);
        rig.Step();
        rig.StepSeconds(0.35);
        // move a little, staying on the building
        rig.Game.Host.TouchMove(0, p + new Vector2(worldUnits * rig.PixelsPerUnit, 0));
        rig.Step();
        Assert.Equal(keeps ? skin.Transform : null, rig.Mgr.selectedBuilding);
    }

    [Fact]
    public void ACancelledTouchEndsWithNoLongPressNoTapAndAFreeSlot()
    {
        using var rig = new TouchRig();
        var p = rig.FreePoint();
        var q = rig.FreePoint(0, -150);
        rig.Building(p, SkinType.original, 3);
        rig.MapObject("4", GameMgr.animalTag, GameMgr.interactionLayer, q);

        rig.Game.Host.TouchDown(0, p);
        rig.Step();
        rig.StepSeconds(0.4);
        Assert.NotNull(rig.Mgr.selectedBuilding);
        rig.Game.Host.TouchCancel(0);
        rig.Step();
        Assert.Equal(Mode.Farm, rig.Mgr.mode);
        Assert.Null(rig.Mgr.selectedBuilding);
        Assert.Equal([false, false], rig.Mgr._isTouchIng);

        // a lost window focus while the button is held over an animal: no sound
        rig.Game.Host.TouchDown(0, q);
        rig.Step();
        // Cancels through the input queue without naming a finger, unlike the TouchCancel above.
        rig.Game.Runtime.Input.QueueCancelAll();
        rig.Step(2);
        Assert.DoesNotContain("4_dog", rig.Audio.Started());
        Assert.Equal([false, false], rig.Mgr._isTouchIng);

        // the next touch starts a fresh drag and its tap counts
        var focusBefore = rig.Focus;
        rig.Tap(q);
        // A tap without movement must leave the focus untouched; an anchor left over from the
        // cancelled touch would shift it.
        Assert.Equal(focusBefore, rig.Focus);
        Assert.Contains("4_dog", rig.Audio.Started());
    }

    /// <summary>
    /// The part before the underscore picks the sound: "5_other" plays 5_chicken. A number without
    /// a sound, such as 66, plays nothing. Sounds from before the tap are skipped by count.
    /// </summary>
    [Theory]
    [InlineData("4", "4_dog")]
    [InlineData("5_other", "5_chicken")]
    [InlineData("33_3", "33_goat")]
    [InlineData("65_2", "65_bull")]
    [InlineData("66", null)]
    public void ATapOnAnAnimalPlaysTheSoundOfItsName(string name, string? sound)
    {
        using var rig = new TouchRig();
        var p = rig.FreePoint();
        rig.MapObject(name, GameMgr.animalTag, GameMgr.interactionLayer, p);
        int before = rig.Audio.Started().Count;
        rig.Tap(p);
        var started = rig.Audio.Started().Skip(before).ToList();
        if (sound == null) Assert.Empty(started);
        else Assert.Equal([sound], started);
    }

    [Fact]
    public void ATapAfterADragStillReachesAPersonButNotAnAnimalOffItsLayer()
    {
        using var rig = new TouchRig();
        var p = rig.FreePoint();
        var q = rig.FreePoint(0, -150);
        rig.MapObject("40", GameMgr.animalTag, "Default", q);
        rig.Tap(q);
        Assert.DoesNotContain("40_pig", rig.Audio.Started());

        rig.Game.Host.TouchDown(0, p + new Vector2(200, 0));
        rig.Step();
        rig.Game.Host.TouchMove(0, p);
        rig.Step();
        // Placed only after the last move, so the person can be found by the release alone. On the
        // map a 200 px drag does not stop that release from counting.
        var person = rig.MapObject("Farmer", GameMgr.humanTag, GameMgr.interactionLayer, p);
        rig.Game.Host.TouchUp(0, p);
        rig.Step();
        Assert.Same(person.Transform, rig.Mgr.speechBubbleCtrl.target);
    }

    /// <summary>
    /// Where the touch began decides: after moving 300 px up from the button the finger still
    /// neither drags the map nor takes a slot.
    /// </summary>
    [Fact]
    public void ATouchThatBeginsOverTheHudIsIgnoredUntilItEnds()
    {
        using var rig = new TouchRig();
        var hud = rig.Mgr.playBtnRt.ScreenRect.Center;
        var focus = rig.Focus;
        rig.Game.Host.TouchDown(0, hud);
        rig.Step();
        rig.Game.Host.TouchMove(0, hud + new Vector2(0, 300));
        rig.Step();
        Assert.Equal(focus, rig.Focus);
        Assert.Equal([false, false], rig.Mgr._isTouchIng);
    }

    /// <summary>
    /// The point is (0.75, 0.25) of a 720 x 1280 screen. Less the centre at (0.5, 0.5) that leaves
    /// +0.25 of the canvas width and -0.25 of its height.
    /// </summary>
    [Fact]
    public void ConvertWorldPosToCanvasPosGivesTheOffsetFromTheCanvasCentre()
    {
        using var rig = new TouchRig();
        var screen = new Vector2(540, 320); // three quarters across, a quarter up
        var world = rig.Camera.ScreenToWorld(screen);
        var size = rig.Mgr.canvasRt.Size;
        var canvas = rig.Mgr.ConvertWorldPosToCanvasPos(world);
        Assert.Equal(size.X * 0.25f, canvas.X, 2);
        Assert.Equal(-size.Y * 0.25f, canvas.Y, 2);
    }
}

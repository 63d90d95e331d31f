/*
 * Checks the camera's conversions between screen, world and viewport, the background it gives the
 * frame, and how Camera.Main is chosen. Each test makes a WorldScene and changes its camera or
 * adds a second one. Screen y grows upwards from the bottom edge, and OrthographicSize is half the
 * height in view, so pixels per unit are the screen height divided by twice the size.
 */
using System.Numerics;
using LetterTown.Engine.World;

namespace LetterTown.Engine.Tests.World;

public class CameraTests
{
    /// <summary>
    /// World = camera position + (screen point - screen centre) / pixels per unit. In the fourth
    /// row 1280 / 12.8 = 100 pixels per unit, so x is 5 + (460 - 360) / 100 = 6.
    /// </summary>
    [Theory]
    // screen w, h, camera x, y, size, screen point, expected world point
    [InlineData(720, 1280, 0, 0, 6.4f, 360, 640, 0, 0)]
    [InlineData(720, 1280, 0, 0, 6.4f, 0, 0, -3.6f, -6.4f)]
    [InlineData(720, 1280, 0, 0, 6.4f, 720, 1280, 3.6f, 6.4f)]
    [InlineData(720, 1280, 5, -2, 6.4f, 460, 640, 6, -2)]
    [InlineData(720, 1280, 0, 0, 12.8f, 410, 690, 1, 1)]     // twice the size: 50 px per unit
    [InlineData(1280, 720, 1, 1, 3.6f, 640, 720, 1, 4.6f)]   // landscape
    public void ScreenToWorldAndBack(int w, int h, float cx, float cy, float size, float sx, float sy, float wx, float wy)
    {
        var scene = new WorldScene(w, h);
        scene.Camera.Transform.LocalPosition = new Vector3(cx, cy, -10);
        scene.Camera.OrthographicSize = size;

        var world = scene.Camera.ScreenToWorld(new Vector2(sx, sy));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        // The result takes the camera's own z, not 0, so code that places objects with it must set
        // z itself.
        Assert.Equal(-10, world.Z);

        var back = scene.Camera.WorldToScreen(world);
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
    }

    [Fact]
    public void SizeOfScreenHeightOver200Gives100PixelsPerUnitAndTheMatchingHalfExtents()
    {
        var scene = new WorldScene(540, 960);
        // The size is 4.8: 960 / 9.6 = 100 pixels per unit, and the half width is 4.8 * 540 / 960
        // = 2.7.
        scene.Camera.OrthographicSize = 960 / 200f;
        Assert.Equal(100f, scene.Camera.View.PixelsPerUnit, 4);
        Assert.Equal(new Vector2(2.7f, 4.8f), scene.Camera.HalfExtents);
        // The half extents are the top right corner of the view, which is (1, 1) in viewport
        // terms.
        var v = scene.Camera.WorldToViewport(new Vector3(2.7f, 4.8f, 0));
        Assert.Equal(1f, v.X, 4);
        Assert.Equal(1f, v.Y, 4);
    }

    [Fact]
    public void TheFrameIsClearedToTheMainCamerasBackgroundOnlyWhileTheWorldDraws()
    {
        var scene = new WorldScene();
        scene.Camera.BackgroundColor = Color.FromRgb(0x8CCC62);
        scene.Frame();
        Assert.Null(scene.Runtime.DrawList.Background); // nothing of the world yet: the host's own colour
        var tree = scene.Sprite("Tree", "tree", Vector2.Zero);
        scene.Frame();
        Assert.Equal(Color.FromRgb(0x8CCC62), scene.Runtime.DrawList.Background);
        // The background must go back to null once nothing is drawn, rather than stay from the
        // frame before.
        tree.GameObject.SetActive(false);
        scene.Frame();
        Assert.Null(scene.Runtime.DrawList.Background);
    }

    [Fact]
    public void MainCameraPrefersTheTaggedLiveCamera()
    {
        var scene = new WorldScene();
        var other = new GameObject("Other").AddComponent<Camera>();
        Assert.Same(scene.Camera, Camera.Main);
        // Covers both ways a camera stops being live: an inactive object here, a disabled
        // component below. With none left the result is null, so callers have to allow for it.
        scene.Camera.GameObject.SetActive(false);
        Assert.Same(other, Camera.Main);
        other.Enabled = false;
        Assert.Null(Camera.Main);
    }
}

using System.Numerics;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Town;

/// <summary>The map camera: its view stays inside the map's bounds in every window and at every zoom; zoom steps and tweens.</summary>
public sealed class MapCameraTests
{
    private const float MinX = -25.6f, MaxX = 25.6f, MinY = -20.48f, MaxY = 20.48f, Eps = 0.001f;

    public static TheoryData<int, int, float> Windows => new()
    {
        { 720, 1280, MainSceneMap.ClosestZoom }, { 720, 1280, MainSceneMap.WidestZoom }, // portrait phone
        { 540, 960, MainSceneMap.ClosestZoom }, { 540, 960, MainSceneMap.WidestZoom },   // the desktop window
        { 1280, 720, MainSceneMap.ClosestZoom }, { 1280, 720, MainSceneMap.WidestZoom }, // landscape: the widest would show past both sides
        { 1600, 1200, 19f }, { 720, 1280, 30f }, // wider than the scene allows
        { 4000, 720, MainSceneMap.ClosestZoom }, // a strip window: even the closest zoom is too wide
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheViewStaysInsideTheBoundsAtEveryCorner(int width, int height, float zoom)
    {
        using var rig = new GameRig().Open();
        rig.Runtime.SetScreenSize(width, height);
        var game = rig.Game;
        var cam = game.cam;
        cam.InitZoom(zoom);
        float aspect = (float)width / height;
        float expectedSize = MathF.Min(zoom, MathF.Min((MaxY - MinY) / 2, (MaxX - MinX) / 2 / aspect));
        Assert.Equal(expectedSize, cam.cam.OrthographicSize, 3);

        foreach (var focus in new[] { new Vector3(-100, -100, 0), new Vector3(100, 100, 0), new Vector3(100, -100, 0), new Vector3(-2, 1, 0) })
        {
            game.SetCamFocusPosition(focus, 15f);
            cam.isSkipLerp = true;
            rig.Host.Step();
            var p = cam.Transform.Position;
            float halfH = cam.cam.OrthographicSize, halfW = halfH * aspect;
            Assert.True(p.X - halfW >= MinX - Eps && p.X + halfW <= MaxX + Eps, $"x view {p.X - halfW}..{p.X + halfW} at {focus}");
            Assert.True(p.Y - halfH >= MinY - Eps && p.Y + halfH <= MaxY + Eps, $"y view {p.Y - halfH}..{p.Y + halfH} at {focus}");
            Assert.Equal(-10f, p.Z);
            if (focus.X == -100) Assert.Equal(MinX, p.X - halfW, 3); // a far focus leaves the view's edge on the bound
        }
        // the focus itself is never limited
        Assert.Equal(new Vector3(-2, 1, 0), game.camFocus.Transform.Position);
    }

    [Fact]
    public void ResizingTheWindowRefitsTheView()
    {
        using var rig = new GameRig().Open();
        var cam = rig.Game.cam;
        cam.InitZoom(19f);
        rig.Runtime.SetScreenSize(1280, 720);
        rig.Host.Step();
        var p = cam.Transform.Position;
        float halfW = cam.cam.OrthographicSize * 1280f / 720f;
        Assert.True(p.X - halfW >= MinX - Eps && p.X + halfW <= MaxX + Eps);
        Assert.Equal(halfW, cam.camHalfWidth, 3);
    }

    [Theory]
    [InlineData(18.5f, 1f, 19f)]
    [InlineData(10f, -1f, 9.6f)]
    [InlineData(14.3f, -0.5f, 13.8f)]
    public void APinchStepStaysWithinTheZoomLimits(float from, float delta, float expected)
    {
        using var rig = new GameRig().Open();
        var cam = rig.Game.cam;
        (cam.maxZoom, cam.minZoom) = (9.6f, 19f);
        cam.InitZoom(from);
        cam.SetZoom(delta);
        Assert.Equal(expected, cam.cam.OrthographicSize, 3);
    }

    [Fact]
    public void ZoomInGoesCloserThanAPinchAndZoomOutReturns()
    {
        // the first run's farmer lines zoom in and back to the start: forget that zoom-in
        using var rig = new GameRig().OpenAndWait();
        var cam = rig.Game.cam;
        cam.zoomBackSize = 0f;
        Assert.Equal((cam.maxZoom + cam.minZoom) / 2, cam.cam.OrthographicSize, 3); // the set-up starts half-way
        cam.ZoomOut(1f);
        rig.Host.StepSeconds(1.1);
        Assert.Equal(cam.minZoom, cam.cam.OrthographicSize, 3); // no ZoomIn before: the widest view

        cam.InitZoom(12f);
        cam.ZoomIn(2f);
        rig.Host.StepSeconds(2.1);
        Assert.Equal(cam.maxZoom / 1.2f, cam.cam.OrthographicSize, 3);
        Assert.Equal(cam.maxZoom / 1.2f, cam.camHalfHeight, 3);
        cam.ZoomOut(2f);
        rig.Host.StepSeconds(2.1);
        Assert.Equal(12f, cam.cam.OrthographicSize, 3);
    }

    [Fact]
    public void TheCameraEasesTowardTheFocusAtItsSpeed()
    {
        using var rig = new GameRig().Open();
        var game = rig.Game;
        var start = game.cam.Transform.Position;
        game.SetCamFocusPosition(start + new Vector3(4, 0, 0), 15f);
        rig.Host.Step();
        // 60 frames a second at speed 15: a quarter of the way each frame
        Assert.Equal(start.X + 1f, game.cam.Transform.Position.X, 3);
        Assert.Equal(15f, game.cam.moveSpeed);
    }
}

using LetterTown.Game;

namespace LetterTown.Desktop.Tests;

/// <summary>The town map in a real window: a drag pans it, the wheel zooms it, and a click on the star bubble builds.</summary>
public sealed class MapWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lt-map-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    // the map between the HUD's top bar and its bottom buttons, and the inside of the top bar's star counter
    // (the bar itself lets the map show between its pills), in the 540 x 960 window
    private static readonly (int X, int Y, int W, int H) Map = (20, 130, 500, 660);
    private static readonly (int X, int Y, int W, int H) StarCounter = (340, 28, 100, 28);

    private GameProcess StartInTown(XvfbSession x, bool english, int stars)
    {
        var data = Path.Combine(_dir, "game");
        SaveSeed.Write(data, english, stars);
        var game = x.Start(GamePaths.Game, new[] { "--data-dir", data, "--lang", english ? "en" : "ko" });
        TitleScreen.TouchToStart(game);
        return game;
    }

    [Fact]
    public void DragPansTheMapWithTheFinger()
    {
        Assert.True(XvfbSession.Available && XvfbSession.CanCapture, "Xvfb, xdotool and xwd are needed (./test installs them)");
        using var x = XvfbSession.Start();
        using var game = StartInTown(x, english: false, stars: 0);

        var start = game.Capture();
        // left and up over bare grass, away from the farmer and the buildings
        game.Drag(240, 620, 160, 520, 20);
        Thread.Sleep(1500);
        var dragged = game.Capture();
        var shot = Path.Combine(_dir, "dragged.png");
        dragged.SavePng(shot);

        double still = start.Difference(dragged, Map);
        Assert.True(still > 8, $"the map moved after the drag (difference {still:F1}, {shot})\n{game.Output}");
        Assert.True(start.Difference(dragged, StarCounter) < 3, "the HUD stays where it is");
        // the picture follows the finger: some shift towards the drag's direction explains the change
        var (best, dx, dy) = (double.MaxValue, 0, 0);
        for (int sx = -120; sx <= 0; sx += 10)
        for (int sy = -140; sy <= 0; sy += 10)
        {
            double d = start.Difference(dragged, Map, sx, sy);
            if (d < best) (best, dx, dy) = (d, sx, sy);
        }
        Assert.True((dx, dy) != (0, 0) && best < still / 2,
            $"the map shifted with the drag: best shift ({dx}, {dy}) differs by {best:F1} against {still:F1} unshifted");
    }

    [Fact]
    public void WheelNotchesZoomTheMapIn()
    {
        Assert.True(XvfbSession.Available && XvfbSession.CanCapture, "Xvfb, xdotool and xwd are needed (./test installs them)");
        using var x = XvfbSession.Start();
        using var game = StartInTown(x, english: false, stars: 0);

        var start = game.Capture();
        game.Wheel(270, 480, 3);
        Thread.Sleep(1500);
        var zoomed = game.Capture();
        var shot = Path.Combine(_dir, "zoomed.png");
        zoomed.SavePng(shot);

        double unscaled = start.ScaledDifference(zoomed, Map, 1.0, 270, 480);
        var (best, scale) = (double.MaxValue, 1.0);
        foreach (var s in new[] { 0.6, 0.7, 0.8, 0.9, 1.0, 1.1, 1.2, 1.3, 1.4, 1.5, 1.6, 1.8, 2.0 })
        {
            double d = start.ScaledDifference(zoomed, Map, s, 270, 480);
            if (d < best) (best, scale) = (d, s);
        }
        Assert.True(scale > 1.15 && best < unscaled / 2,
            $"three notches away from the user enlarge the map: best scale {scale} differs by {best:F1} against {unscaled:F1} unscaled ({shot})");
    }

    [Fact]
    public void ClickOnTheStarBubbleSpendsTheStarAndCompletesConstructionOne()
    {
        Assert.True(XvfbSession.Available && XvfbSession.CanCapture, "Xvfb, xdotool and xwd are needed (./test installs them)");
        using var x = XvfbSession.Start();
        using var game = StartInTown(x, english: true, stars: 1);

        // the bubble over construction 1 on the start view, tapped quicker than a frame
        game.Tap(395, 402);
        // the star flies in, the building pops up and its design menu opens: "Apply" keeps the first design
        Thread.Sleep(7000);
        game.Click(168, 848);
        Thread.Sleep(3000);
        // the build-complete screen closes on a touch
        game.Click(270, 480);
        Thread.Sleep(3000);
        game.Key("Escape");
        Thread.Sleep(1500);
        game.Click(168, 590);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(15)), "Escape and yes quit the game\n" + game.Output);

        var save = SaveSeed.Read(Path.Combine(_dir, "game"), english: true);
        Assert.Equal(0, save.GetInt(USER_DATA.Star));
        Assert.Equal(2, save.GetInt(USER_DATA.CurrentConstructionId));
        Assert.DoesNotContain("[Exception]", game.Output);
    }
}

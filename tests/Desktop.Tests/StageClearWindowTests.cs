using System.Diagnostics;

namespace LetterTown.Desktop.Tests;

/// <summary>The stage clear in a real window: the dim holds from the quiz to the result, so no frame shows the bare map.</summary>
[Collection("window")]
public sealed class StageClearWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lt-clear-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>Mean brightness (0-255) of the middle half of the window, below the top bar that stays lit over the result.</summary>
    private static double Brightness(Picture p)
    {
        long sum = 0, n = 0;
        for (int y = p.Height / 4; y < p.Height * 3 / 4; y += 2)
            for (int x = 0; x < p.Width; x += 2)
            {
                var (r, g, b) = p.At(x, y);
                sum += (r * 299 + g * 587 + b * 114) / 1000;
                n++;
            }
        return (double)sum / n;
    }

    [Fact]
    public void TheFrameHalfwayFromTheClearToTheResultIsDimmed()
    {
        Assert.True(XvfbSession.Available && XvfbSession.CanCapture, "Xvfb, xdotool and xwd are needed (./test installs them)");
        var data = Path.Combine(_dir, "game");
        SaveSeed.Write(data, english: true, stars: 0, stageOneSolved: true);
        using var x = XvfbSession.Start();
        using var game = x.Start(GamePaths.Game, new[] { "--data-dir", data, "--lang", "en" });
        TitleScreen.TouchToStart(game);
        var town = game.Capture();
        town.SavePng(Path.Combine(_dir, "town.png"));

        // the play button opens stage 1, whose lines are all solved: the stage clears as soon as the round is built
        game.Click(205, 865);
        Assert.True(game.WaitForOutput("AppEvent -> Level Complete, LevelNumber, 1", TimeSpan.FromSeconds(10)), "the stage cleared\n" + game.Output);
        var clear = Stopwatch.StartNew();
        // the result's intro starts 1 s after the clear; halfway the quiz's backdrop has faded out
        Thread.Sleep(450);
        var halfway = game.Capture();
        double at = clear.Elapsed.TotalSeconds;
        var shot = Path.Combine(_dir, "halfway.png");
        halfway.SavePng(shot);

        double lit = Brightness(town), seen = Brightness(halfway);
        Assert.True(seen < lit * 0.5, $"the frame {at:0.00} s after the clear is dimmed: brightness {seen:0} against the town's {lit:0} ({shot})");
        Assert.DoesNotContain("[Exception]", game.Output);
    }
}

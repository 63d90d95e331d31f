namespace LetterTown.Desktop.Tests;

/// <summary>The quiz in a real window: the play button opens stage 1 and clicks on letter buttons fill the answer's cells.</summary>
public sealed class QuizWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lt-quiz-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    // the first line's three cells in the 540 x 960 window, inset from their rounded edges
    private static (int X, int Y, int W, int H) Cell(int line, int k) => (156 + 86 * k, 300 + 96 * line, 56, 56);

    private static bool Typed(byte r, byte g, byte b) => r > 245 && Math.Abs(g - 214) <= 8 && Math.Abs(b - 232) <= 8;
    private static bool Cursor(byte r, byte g, byte b) => r > 245 && Math.Abs(g - 242) <= 8 && Math.Abs(b - 192) <= 8;
    private static bool Ink(byte r, byte g, byte b) => r < 170 && g < 110 && b < 150;

    [Fact]
    public void PlayButtonOpensStageOneAndLetterClicksFillTheFocusedLine()
    {
        Assert.True(XvfbSession.Available && XvfbSession.CanCapture, "Xvfb, xdotool and xwd are needed (./test installs them)");
        var data = Path.Combine(_dir, "game");
        SaveSeed.Write(data, english: true, stars: 0);
        using var x = XvfbSession.Start();
        using var game = x.Start(GamePaths.Game, new[] { "--data-dir", data, "--lang", "en" });
        TitleScreen.TouchToStart(game);

        // the play icon, left of the stage number
        game.Click(205, 865);
        Assert.True(game.WaitForOutput("AppEvent -> Level Started, LevelNumber, 1", TimeSpan.FromSeconds(10)), "the play button starts stage 1\n" + game.Output);
        Thread.Sleep(1500);
        var before = game.Capture();
        for (int k = 0; k < 3; k++)
            Assert.True(before.CountPixels(Cell(0, k), Typed) < 50, $"cell {k} is empty before any click");
        Assert.True(before.CountPixels(Cell(0, 0), Cursor) > 1500, "the focused line's first cell carries the cursor");

        // "PIG" takes three letters: two clicks fill two cells and leave the line open
        game.Click(100, 855);
        Thread.Sleep(600);
        game.Click(185, 855);
        Thread.Sleep(1000);
        var after = game.Capture();
        var shot = Path.Combine(_dir, "typed.png");
        after.SavePng(shot);
        for (int k = 0; k < 2; k++)
        {
            Assert.True(after.CountPixels(Cell(0, k), Typed) > 1500, $"cell {k} shows the typed colour ({shot})");
            Assert.True(after.CountPixels(Cell(0, k), Ink) > 40, $"cell {k} shows its letter ({shot})");
        }
        Assert.True(after.CountPixels(Cell(0, 2), Cursor) > 1500, "the cursor moved on to the third cell");
        Assert.True(after.CountPixels(Cell(0, 2), Typed) < 50, "the third cell is still empty");
        Assert.True(after.CountPixels(Cell(1, 0), Typed) < 50, "the next line is untouched");
        Assert.DoesNotContain("[Exception]", game.Output);
    }
}

using LetterTown.Game;

namespace LetterTown.Desktop.Tests;

/// <summary>The game in a real window: through the title into the town, then Escape and yes quit with the save on disk.</summary>
public sealed class GameWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lt-game-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void TouchToStartThenEscapeAndYesQuitsWithTheSaveOnDisk()
    {
        Assert.True(XvfbSession.Available, "Xvfb and xdotool are needed (./test installs them)");
        var data = Path.Combine(_dir, "game");
        using var x = XvfbSession.Start();
        using var game = x.Start(GamePaths.Game, new[] { "--data-dir", data, "--lang", "ko" });
        Assert.True(game.WaitForOutput("LOADING COMPLETE : END", TimeSpan.FromSeconds(60)), game.Output);

        // the intro takes about five seconds before the touch is taken
        Thread.Sleep(6000);
        game.Click(270, 600);
        Thread.Sleep(4000);
        game.Key("Escape");
        Thread.Sleep(1500);
        // "yes" of the exit question, left of centre in the 540 x 960 window
        game.Click(168, 590);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "yes quits the game\n" + game.Output);
        Assert.Equal(0, game.ExitCode);
        var save = Path.Combine(data, "data", "udf.bin");
        Assert.True(File.Exists(save) && new FileInfo(save).Length > 0, "the save is on disk\n" + game.Output);
        Assert.DoesNotContain("[Exception]", game.Output);
    }

    [Fact]
    public void ATerminateSignalClosesTheGameAsTheWindowsCloseButtonDoes()
    {
        Assert.True(XvfbSession.Available, "Xvfb and xdotool are needed (./test installs them)");
        var data = Path.Combine(_dir, "game");
        using var x = XvfbSession.Start();
        using var game = x.Start(GamePaths.Game, new[] { "--data-dir", data, "--lang", "ko" });
        TitleScreen.TouchToStart(game);
        // a first run: the farmer's lines, then the tutorial; having seen it is kept in memory until the game ends
        for (int i = 0; i < 7; i++)
        {
            game.Click(270, 500);
            Thread.Sleep(1500);
        }
        game.Signal("TERM");

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(20)), "the signal closes the game\n" + game.Output);
        Assert.Equal(0, game.ExitCode);
        var prefs = Path.Combine(data, "config", "preferences.json");
        Assert.True(File.Exists(prefs), "the preferences are on disk\n" + game.Output);
        Assert.Matches($"\"{GameMgr.tutorialPref}\": 1", File.ReadAllText(prefs));
        Assert.DoesNotContain("[Exception]", game.Output);
    }
}

namespace LetterTown.Desktop.Tests;

/// <summary>What cannot start ends with a line saying why and exit code 1, even though the window opens while the content loads.</summary>
public sealed class StartupFailureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lt-fail-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("a data folder inside a file", "cannot use the data folder")]
    [InlineData("an unknown setting", "unknown setting \"nope\"")]
    [InlineData("an unreadable settings file", "settings.json: cannot be read")]
    public void AStartThatCannotGoOnSaysWhyAndExitsWith1(string what, string message)
    {
        Assert.True(XvfbSession.Available, "Xvfb and xdotool are needed (./test installs them)");
        var data = Path.Combine(_dir, "data");
        if (what == "a data folder inside a file")
        {
            File.WriteAllText(Path.Combine(_dir, "file"), "");
            data = Path.Combine(_dir, "file", "data");
        }
        else if (what == "an unknown setting")
        {
            Directory.CreateDirectory(Path.Combine(data, "config"));
            File.WriteAllText(Path.Combine(data, "config", "settings.json"), "{ \"nope\": \"x\" }");
        }
        else
        {
            // the tests run as root, who reads past any permission: a file the system refuses to read stands in
            Directory.CreateDirectory(Path.Combine(data, "config"));
            File.CreateSymbolicLink(Path.Combine(data, "config", "settings.json"), "/proc/self/mem");
        }
        using var x = XvfbSession.Start();
        using var game = x.Start(GamePaths.Game, new[] { "--data-dir", data, "--screenshot", Path.Combine(_dir, "shot.png"), "--after", "5" });
        // the reason is shown in a window too, for a player who started the game from a menu; OK ends the program
        var box = WaitForErrorBox(x, game);
        Assert.True(box != null, what + ": no message window\n" + game.Output);
        Thread.Sleep(500);
        Assert.False(game.HasExited, what + ": the program ended before its message was read\n" + game.Output);
        PressOk(x, game, box!);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), what + ": the program did not end\n" + game.Output);
        Assert.Equal(1, game.ExitCode);
        Assert.Contains("LetterTown: ", game.Output);
        Assert.Contains(message, game.Output);
        Assert.DoesNotContain("Unhandled exception", game.Output);
        Assert.False(File.Exists(Path.Combine(_dir, "shot.png")), what + ": no frame was drawn");
    }

    /// <summary>The id of SDL's message window, once it is up: titled LetterTown like the game's window, but without its class.</summary>
    private static string? WaitForErrorBox(XvfbSession x, GameProcess game)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < until && !game.HasExited)
        {
            // xwininfo lists the box as   0x600002 "LetterTown": ()  429x100+425+433  +425+433
            // and the game's window as    0x200008 "LetterTown": ("LetterTown.Desktop" "LetterTown.Desktop")  540x960+370+220 ...
            foreach (var line in x.Run("xwininfo", "-root", "-tree").Split('\n'))
            {
                var cells = line.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (cells.Length >= 3 && cells[1] == "\"LetterTown\":" && cells[2] == "()") return cells[0];
            }
            Thread.Sleep(200);
        }
        return null;
    }

    /// <summary>Presses Return (the box's OK) until the program ends: the first key may come before the box listens.</summary>
    private static void PressOk(XvfbSession x, GameProcess game, string box)
    {
        for (int i = 0; i < 40 && !game.HasExited; i++)
        {
            x.XDoTool("key", "--window", box, "Return");
            game.WaitForExit(TimeSpan.FromMilliseconds(500));
        }
    }

    [Fact]
    public void ASecondCopyOnTheSameDataFolderIsRefusedWhileTheFirstRuns()
    {
        Assert.True(XvfbSession.Available, "Xvfb and xdotool are needed (./test installs them)");
        var data = Path.Combine(_dir, "data");
        using var x = XvfbSession.Start();
        using var first = x.Start(GamePaths.Game, new[] { "--data-dir", data });
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(data, "data", ".lock")) || first.HasExited, 30000));
        using var second = x.Start(GamePaths.Game, new[] { "--data-dir", data });
        var box = WaitForErrorBox(x, second);
        Assert.True(box != null, "no message window\n" + second.Output);
        PressOk(x, second, box!);
        Assert.True(second.WaitForExit(TimeSpan.FromSeconds(30)), "the second copy did not end\n" + second.Output);
        Assert.Equal(1, second.ExitCode);
        Assert.Contains("already running with the data folder", second.Output);
        Assert.False(first.HasExited, "the first copy ended\n" + first.Output);
    }
}

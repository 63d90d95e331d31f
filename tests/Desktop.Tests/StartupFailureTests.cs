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
    public void A_start_that_cannot_go_on_says_why_and_exits_with_1(string what, string message)
    {
        Assert.True(XvfbSession.Available, "Xvfb and xdotool are needed (./test installs them)");
        var data = Path.Combine(_dir, "data");
        if (what == "a data folder inside a file")
        {
            File.WriteAllText(Path.Combine(_dir, "file"), "");
            data = Path.Combine(_dir, "file", "data");
        }
        else
        {
            Directory.CreateDirectory(Path.Combine(data, "config"));
            File.WriteAllText(Path.Combine(data, "config", "settings.json"), "{ \"nope\": \"x\" }");
        }
        using var x = XvfbSession.Start();
        using var game = x.Start(GamePaths.Game, new[] { "--data-dir", data, "--screenshot", Path.Combine(_dir, "shot.png"), "--after", "5" });
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), what + ": the program did not end\n" + game.Output);
        Assert.Equal(1, game.ExitCode);
        Assert.Contains("LetterTown: ", game.Output);
        Assert.Contains(message, game.Output);
        Assert.DoesNotContain("Unhandled exception", game.Output);
        Assert.False(File.Exists(Path.Combine(_dir, "shot.png")), what + ": no frame was drawn");
    }
}

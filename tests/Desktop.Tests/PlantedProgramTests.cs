/*
 * Runs the real game with a folder holding a fake fc-match as its working directory, and lets it
 * end by itself after a screenshot. A marker file reveals whether the fake ran, while the exit
 * code, screenshot and output show that the game still worked.
 */
namespace LetterTown.Desktop.Tests;

/// <summary>Started from a folder that holds a program named like a helper the game uses: the planted program is not run.</summary>
[Collection("window")]
public sealed class PlantedProgramTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lt-planted-").FullName;

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind rather than failing the test.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void APlantedFcMatchInTheStartingFolderIsNotRunAndTheFontsAreStillFound()
    {
        Assert.True(XvfbSession.Available, "Xvfb and xdotool are needed (./test installs them)");
        var marker = Path.Combine(_dir, "planted-ran");
        var planted = Path.Combine(_dir, "fc-match");
        // The script's only effect is to create the marker, so the marker's existence proves it
        // ran.
        File.WriteAllText(planted, $"#!/bin/sh\ntouch '{marker}'\n");
        // Without the execute bit the script could not be started, and the test would pass without
        // proving anything.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(planted, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var shot = Path.Combine(_dir, "shot.png");
        using var x = XvfbSession.Start();
        using var game = x.Start(GamePaths.Game, new[] { "--data-dir", Path.Combine(_dir, "data"), "--screenshot", shot, "--after", "2" },
            workingDirectory: _dir);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the program did not end\n" + game.Output);
        Assert.Equal(0, game.ExitCode);
        Assert.False(File.Exists(marker), "the planted fc-match was run\n" + game.Output);
        Assert.True(File.Exists(shot), "no frame was drawn\n" + game.Output);
        Assert.DoesNotContain("Hangul font", game.Output);
    }
}

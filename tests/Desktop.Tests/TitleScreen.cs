namespace LetterTown.Desktop.Tests;

/// <summary>Gets a started game from its title into the town.</summary>
public static class TitleScreen
{
    /// <summary>The game scene asks for the leaderboard as it starts.</summary>
    private const string TownStarted = "Load leaderboard scores request finished.";

    public static void TouchToStart(GameProcess game)
    {
        Assert.True(game.WaitForOutput("LOADING COMPLETE : END", TimeSpan.FromSeconds(60)), game.Output);
        // the intro takes about five seconds before the touch is taken; a busy machine may take longer
        Thread.Sleep(6000);
        for (int attempt = 0; attempt < 4 && !game.Output.Contains(TownStarted, StringComparison.Ordinal); attempt++)
        {
            game.Click(270, 600);
            game.WaitForOutput(TownStarted, TimeSpan.FromSeconds(3));
        }
        Assert.True(game.Output.Contains(TownStarted, StringComparison.Ordinal), "the touch opens the town\n" + game.Output);
        Thread.Sleep(3000);
    }
}

/*
 * Opens the game scene on new and reused data folders and checks what a player meets first: the
 * HUD values, the rank, the loading panel and the tutorial. Whether the tutorial appears depends
 * on the tutorialPref preference, which the game sets itself after showing it and which must be
 * saved to last into the next start. The tests advance game time through the rig, and some waits
 * are there to let a fade or a late event happen before the check.
 */
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

/// <summary>The game scene opened with a new save: the HUD, the rank, the loading panel, the first-run tutorial.</summary>
public sealed class GameStartTests
{
    [Fact]
    public void NewSaveReachesTheHudWithTheOfflineRank()
    {
        // Signed out, the rank comes from the test ranking, so a definite place can be expected
        // here; signed in without a score there is none.
        using var rig = new GameRig(signedIn: false).OpenAndWait();
        var game = rig.Game;
        Assert.Equal("3", game.glassText.Text);
        Assert.Equal("0", game.starText.Text);
        Assert.True(rig.TextVisible("3") && rig.TextVisible("0"));
        Assert.Equal("1", game.stageText.Text);
        Assert.Equal(Mode.Farm, game.mode);

        // signed out, the test ranking gives the new player (0 points) the last of 21 places
        var me = PlatformMgr.instance!.myRankInfo!;
        Assert.Equal(21, me.rank);
        Assert.Equal("21", game.rankText.Text);
        // Place 21 lies in the "2nd" grade, which sets both the text colour and the name of the
        // icon's animation.
        Assert.Equal(Color.FromRgb(0x823814), game.rankText.Color);
        Assert.Equal("main_ranking_2nd_start", game.rankIconAni.appearAnimationName);
        // stage 1: the ranking button is not shown yet
        Assert.False(game.mainUI.rankBtn.GameObject.ActiveSelf);

        // Reads the file and not the manager's memory, so the new save must already have been
        // written with its starting values.
        var saved = rig.SavedUser();
        Assert.Equal(3, saved.GetInt(USER_DATA.Glass));
        Assert.Equal(1, saved.GetInt(USER_DATA.CurrentStage));
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void SignedInWithoutAScoreShowsNoRankAndStillLiftsTheLoadingPanel()
    {
        using var rig = new GameRig(signedIn: true).OpenAndWait();
        Assert.Equal(GameMgr.noRankText, rig.Game.rankText.Text);
        Assert.False(rig.Game.loadingPanel.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheTutorialShowsOnTheFirstRunOnly()
    {
        // Both rigs share this folder, which is how the second one sees the first one's
        // preferences. The first is disposed at the end of its using block, before the second
        // opens.
        var folder = Path.Combine(Path.GetTempPath(), "lettertown-flow-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var rig = new GameRig(dataFolder: folder).OpenAndWait())
            {
                var game = rig.Game;
                Assert.True(rig.StepUntil(() => game.tutorialPanel.GameObject.ActiveSelf, 3));
                // The test does not set the preference here; the game must do so itself within 8
                // game seconds of the tutorial being up.
                Assert.True(rig.StepUntil(() => App.Preferences.GetInt(GameMgr.tutorialPref, 0) == 1, 8));
                var panel = game.tutorialPanel.GameObject;
                Assert.Equal(DataMgr.GetLocalText("exStar"), panel.Find("Text_star")!.GetComponent<LetterTown.Engine.UI.Label>()!.Text);
                Assert.Equal(DataMgr.GetLocalText("letsgo"), panel.Find("Text_play")!.GetComponent<LetterTown.Engine.UI.Label>()!.Text);
                Assert.True(rig.TextVisible(DataMgr.GetLocalText("touchToNext")));
                // the play button stays where it is when the farmer's lines open the tutorial
                Assert.Same(game.playBtnParent_ori, game.playBtnRt.Parent);

                Assert.True(rig.Host.TapPath("UICanvas/TutorialPanel/Button_touch"));
                // the lines fade with the dimmer instead of standing over the bare map until the panel goes
                rig.Host.StepSeconds(0.6);
                // The panel is still active at this point, so the missing text below is due to the
                // fade and not to the panel having closed.
                Assert.True(game.tutorialPanel.GameObject.ActiveSelf);
                // (a wrapped text is drawn, and listed, line by line)
                Assert.DoesNotContain(DataMgr.GetLocalText("exStar"), string.Concat(rig.Host.VisibleTexts()));
                Assert.True(rig.StepUntil(() => !game.tutorialPanel.GameObject.ActiveSelf, 2));
                // Showing the tutorial again checks that the fade did not leave its texts
                // invisible for the next time.
                game.ShowTutorial(false);
                rig.Host.StepSeconds(0.2);
                Assert.Contains(DataMgr.GetLocalText("exStar"), string.Concat(rig.Host.VisibleTexts()));
                // Writes the preference to the shared folder; without it the second start could
                // count as another first run.
                App.Preferences.Save();
            }
            using (var again = new GameRig(dataFolder: folder).OpenAndWait())
            {
                // Four seconds leave room for a tutorial that would open late, so its absence
                // means more than a check straight after loading.
                again.Host.StepSeconds(4);
                Assert.False(again.Game.tutorialPanel.GameObject.ActiveSelf);
                Assert.True(again.Game.randomSpeechRoutine is { IsRunning: true });
            }
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void TheStarButtonMovesThePlayButtonAboveTheTutorialAndBackAfterClosing()
    {
        using var rig = new GameRig().OpenAndWait();
        var game = rig.Game;
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        rig.Host.StepSeconds(1);
        if (game.tutorialPanel.GameObject.ActiveSelf) game.HideTutorial();
        rig.Host.StepSeconds(2);
        // Taken while the button sits under its usual parent. Moving it to the tutorial's parent
        // and back must leave its centre on the same screen point, or the button would jump before
        // the player's eyes.
        var before = game.playBtnRt.ScreenRect;

        game.ClickStarButton();
        Assert.True(rig.StepUntil(() => game.playBtnRt.Parent == game.playBtnParent_tuto, 2));
        Assert.Equal(before.Center, game.playBtnRt.ScreenRect.Center);
        rig.Host.StepSeconds(3.5);
        Assert.True(rig.Host.TapPath("UICanvas/TutorialPanel/Button_touch"));
        Assert.True(rig.StepUntil(() => game.playBtnRt.Parent == game.playBtnParent_ori, 2));
        Assert.Equal(before.Center, game.playBtnRt.ScreenRect.Center);
    }
}

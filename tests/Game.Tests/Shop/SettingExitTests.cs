/*
 * Drives the exit button of the settings popup during a quiz and reads the outcome from the log
 * lines, the notice popup and the remaining rank-reward time. InQuiz builds the common start: a
 * running quiz, the popup open over it and the reward fields forced afterwards. The tests then
 * tap, answer the question where one comes up, and step the clock when they need to see whether
 * the popup closes. The last test needs no quiz and switches the competition result panel on by
 * hand.
 */
namespace LetterTown.Game.Tests.Shop;

/// <summary>The exit button in a quiz ends the round (asking first when it would give up the rank reward); the result panels keep the popup shut.</summary>
public sealed class SettingExitTests
{
    /// <summary>
    /// Matched as a substring of the log lines gathered since the rig was made, so its count stands
    /// for the number of quiz exits. If the logged text changes, the expectations of zero would
    /// still pass, so change both together.
    /// </summary>
    private const string ExitQuizLine = "GameMgr.ExitQuiz";

    private static SettingRig InQuiz(QuizMode quizMode, bool rewardDue, bool rankReward)
    {
        var r = new SettingRig();
        r.Game.quizCanvas.SetActive(true);
        r.Game.StartQuiz();
        r.Seconds(1.5);
        r.Open();
        // set after the opening: the second timer recomputes the rank-reward time from the save while it runs
        r.Game.quizMode = quizMode;
        // Zero seconds left means the reward is due; 3600 leaves an hour to wait.
        r.Game.remainRankRewardTime = rewardDue ? 0 : 3600;
        r.Data.isRankReward = rankReward;
        return r;
    }

    /// <summary>
    /// The first row meets all three conditions and asks; each other row breaks just one of them,
    /// so a condition dropped from the check shows up as its own failing row.
    /// </summary>
    [Theory]
    [InlineData(QuizMode.Competition, true, true, true)]
    [InlineData(QuizMode.Competition, false, true, false)]
    [InlineData(QuizMode.Competition, true, false, false)]
    [InlineData(QuizMode.Normal, true, true, false)]
    public void EndingTheQuizAsksOnlyWhenItGivesUpADueRankReward(QuizMode quizMode, bool rewardDue, bool rankReward, bool asks)
    {
        using var r = InQuiz(quizMode, rewardDue, rankReward);
        Assert.Equal(DataMgr.GetLocalText("endQuiz"), r.Popup.exitText.Text);
        r.Popup.exitBtn.OnPointerClick(null);
        Assert.Equal(asks, r.Notice.GameObject.ActiveSelf);
        // While the question is open the round must still run, hence 0; without a question the tap
        // itself ends it, hence 1.
        Assert.Equal(asks ? 0 : 1, r.LogCount(ExitQuizLine));
        if (asks)
        {
            Assert.Equal(DataMgr.GetLocalText("askRenounceRankReward"), r.Notice.descText.Text);
            r.Notice.OnClickYes();
            Assert.Equal(1, r.LogCount(ExitQuizLine));
            // Giving up the reward restarts the wait: the time left goes from 0 back to the full
            // period.
            Assert.Equal(r.Game.rankRewardPeriodSec, r.Game.remainRankRewardTime);
        }
        r.Seconds(0.6);
        Assert.False(r.Popup.GameObject.ActiveSelf);
        // The same button quits the app on the map, so a quiz exit must not reach that path.
        Assert.Equal(0, r.Rig.Quits);
    }

    [Fact]
    public void NoToTheRankRewardQuestionKeepsTheRoundAndTheReward()
    {
        using var r = InQuiz(QuizMode.Competition, rewardDue: true, rankReward: true);
        r.Popup.exitBtn.OnPointerClick(null);
        r.Notice.OnClickNo();
        r.Seconds(0.6);
        Assert.Equal(0, r.LogCount(ExitQuizLine));
        Assert.Equal(0, r.Game.remainRankRewardTime);
        Assert.True(r.Game.isQuizPlayAvailable);
        Assert.True(r.Popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASecondTapAfterLeavingTheQuizDoesNothing()
    {
        using var r = InQuiz(QuizMode.Normal, rewardDue: false, rankReward: false);
        r.Popup.exitBtn.OnPointerClick(null);
        // The clock is not stepped between these calls, so they arrive before the popup has had
        // time to close.
        r.Popup.exitBtn.OnPointerClick(null);
        r.Popup.EndQuiz();
        Assert.Equal(1, r.LogCount(ExitQuizLine));
    }

    [Fact]
    public void YesToTheRankRewardQuestionAfterTheRoundEndedKeepsTheReward()
    {
        using var r = InQuiz(QuizMode.Competition, rewardDue: true, rankReward: true);
        r.Popup.exitBtn.OnPointerClick(null);
        r.Game.isQuizPlayAvailable = false; // the round's time ran out while the question was open
        r.Notice.OnClickYes();
        Assert.Equal(0, r.LogCount(ExitQuizLine));
        // Still 0, so the reward stays due: a late yes must neither exit again nor restart the
        // wait.
        Assert.Equal(0, r.Game.remainRankRewardTime);
    }

    [Fact]
    public void TheCompetitionResultRefusesThePopupAndKeepsTheTopBarHiddenWhenItCloses()
    {
        using var r = new SettingRig();
        r.Game.rankResultPanel.GameObject.SetActive(true);
        r.Game.OpenSettingPopup();
        Assert.False(r.Popup.GameObject.ActiveSelf);

        // The panel has to be off for Open to get past the guard just checked; it then comes back
        // so that the popup closes over a result.
        r.Game.rankResultPanel.GameObject.SetActive(false);
        r.Open();
        r.Game.rankResultPanel.GameObject.SetActive(true);
        r.Popup.Hide();
        r.Seconds(0.6);
        Assert.False(r.Popup.GameObject.ActiveSelf);
        // This is the animation the open popup leaves on the top bar; closing over the plain map
        // would play top_setting_start instead.
        Assert.Equal("top_setting_end", r.TopPart(TopUI.Setting));
    }
}

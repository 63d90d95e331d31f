/*
 * Checks what the back key asks when no popup is open and what each answer does to a quiz round or
 * the program. The nested Round class sets up a playable quiz with an exit popup and a bare game
 * manager. Tests then press back, answer, and let time pass so that the box can slide. Leaving the
 * quiz is observed by counting a log line, and quitting through a replaced callback.
 */
using LetterTown.Engine;

namespace LetterTown.Game.Tests.Toolkit;

/// <summary>The back key with no popup open: the exit question on the map, the leave-quiz questions in a round.</summary>
public class LeaveQuestionTests
{
    /// <summary>
    /// Leaving a round is detected by this log line, so the counts rely on the log being cleared
    /// once the round is set up.
    /// </summary>
    private const string ExitQuizLine = "GameMgr.ExitQuiz";

    private sealed class Round : IDisposable
    {
        public readonly ToolkitRig Rig = new();
        public readonly DataMgr Data;
        public readonly NoticePopupCtrl Exit;
        public readonly GameMgr Game;

        /// <summary>
        /// A remaining time of 0 means the rank reward is due, and 3600 means it is still an hour
        /// away. The log is cleared last so that lines written during setup are not counted.
        /// </summary>
        public Round(QuizMode quizMode, bool rewardDue = false)
        {
            Data = Rig.StartData();
            Exit = NoticePopupBuilder.Build(Rig.Canvas, "ExitPopup");
            Game = Rig.BareGameMgr(Exit);
            Game.mode = Mode.Quiz;
            Game.quizMode = quizMode;
            Game.isQuizPlayAvailable = true;
            Game.remainRankRewardTime = rewardDue ? 0 : 3600;
            Data.isRankReward = true;
            Rig.Data.Logs.Clear();
        }

        public void Back()
        {
            Rig.Host.PressBack();
            Rig.Seconds(0.6);
        }

        public void Yes()
        {
            Exit.OnClickYes();
            Rig.Seconds(0.6);
        }

        public int ExitQuizCalls => Rig.LogCount(ExitQuizLine);

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void InANormalRoundYesLeavesTheQuizAtOnce()
    {
        using var r = new Round(QuizMode.Normal);
        r.Back();
        Assert.Equal(DataMgr.GetLocalText("askGoMain"), r.Exit.descText.Text);
        // No time passes between this click and the count, so the exit may not wait for the box to
        // slide out.
        r.Exit.OnClickYes();
        Assert.Equal(1, r.ExitQuizCalls);
    }

    [Fact]
    public void WithTheRankRewardDueYesAsksAgainOnceTheBoxHasSlidOutAndNoKeepsTheRound()
    {
        using var r = new Round(QuizMode.Competition, rewardDue: true);
        r.Back();
        r.Exit.OnClickYes();
        // At 0.3 s the box is still sliding out and must keep its old text. The second question is
        // there by 0.7 s in total.
        r.Rig.Seconds(0.3);
        Assert.Equal(DataMgr.GetLocalText("askGoMain"), r.Exit.descText.Text);
        r.Rig.Seconds(0.4);
        Assert.True(r.Exit.GameObject.ActiveSelf);
        Assert.Equal(DataMgr.GetLocalText("askRenounceRankReward"), r.Exit.descText.Text);

        r.Exit.OnClickNo();
        r.Rig.Seconds(0.6);
        // Declining the second question keeps the round playable and the reward due, with the
        // remaining time still at 0.
        Assert.Equal(0, r.ExitQuizCalls);
        Assert.Equal(0, r.Game.remainRankRewardTime);
        Assert.True(r.Game.isQuizPlayAvailable);

        // The same path with two acceptances: the first leads to the second question, the next
        // leaves the quiz and restarts the countdown at its full period.
        r.Back();
        r.Yes();
        r.Yes();
        Assert.Equal(1, r.ExitQuizCalls);
        Assert.Equal(r.Game.rankRewardPeriodSec, r.Game.remainRankRewardTime);
    }

    /// <summary>
    /// The round ends under the plain question, under the first of the two reward questions, or
    /// under the second.
    /// </summary>
    [Theory]
    [InlineData(QuizMode.Normal, false, false)]
    [InlineData(QuizMode.Competition, true, false)]
    [InlineData(QuizMode.Competition, true, true)]
    public void AnAnswerGivenAfterTheRoundEndedLeavesNothing(QuizMode quizMode, bool rewardDue, bool endBeforeSecondAnswer)
    {
        using var r = new Round(quizMode, rewardDue);
        r.Back();
        if (endBeforeSecondAnswer)
        {
            r.Yes();
            Assert.Equal(DataMgr.GetLocalText("askRenounceRankReward"), r.Exit.descText.Text);
        }
        // the round's clock ran out and the competition result opened while the question was on screen
        r.Game.isQuizPlayAvailable = false;
        r.Game.rankResultPanel.GameObject.SetActive(true);
        r.Yes();
        // The extra wait gives a wrongly scheduled second question time to appear before the box
        // is checked to be closed.
        r.Rig.Seconds(0.6);
        Assert.Equal(0, r.ExitQuizCalls);
        Assert.False(r.Exit.GameObject.ActiveSelf);
        Assert.Equal(rewardDue ? 0 : 3600, r.Game.remainRankRewardTime);
    }

    /// <summary>
    /// Three separate blocks: a result open on the map, a result open in a playable round, and a
    /// finished round with no result showing.
    /// </summary>
    [Theory]
    [InlineData(Mode.Farm, true, true)]
    [InlineData(Mode.Quiz, true, true)]
    [InlineData(Mode.Quiz, false, false)]
    public void NoQuestionIsAskedOverAResultOrAfterTheRoundEnded(Mode mode, bool playable, bool resultOpen)
    {
        using var r = new Round(QuizMode.Normal);
        r.Game.mode = mode;
        r.Game.isQuizPlayAvailable = playable;
        r.Game.resultPanel.GameObject.SetActive(resultOpen);
        r.Back();
        Assert.False(r.Exit.GameObject.ActiveSelf);
    }

    [Fact]
    public void YesOnTheExitQuestionWritesTheSaveAtOnceAndQuits()
    {
        using var r = new Round(QuizMode.Normal);
        int quits = 0;
        // Quit is replaced by a counter so that the test can see the call without ending its own
        // process.
        GameBoot.Options = new GameOptions { Quit = () => quits++ };
        r.Game.mode = Mode.Build;
        r.Back();
        Assert.Equal(DataMgr.GetLocalText("askExit"), r.Exit.descText.Text);
        // Changing Glass leaves a save pending. No step follows before the checks, so the write
        // has to happen inside the click.
        r.Data.Glass = 42;
        Assert.True(r.Data.IsSavePending);
        r.Exit.OnClickYes();
        Assert.Equal(1, quits);
        Assert.False(r.Data.IsSavePending, "the save is written before the program quits, not at the end of a frame");
        Assert.True(File.Exists(r.Data.UserFilePath));
    }
}

/*
 * Clears stages through ResultRig.ClearStage and follows the result panel until the player leaves
 * it. The flow under test is fixed: the reward overlay opens and closes, a bonus stage then puts
 * its glass offer in front, the feedback question appears, and answering it reveals the
 * construction and next-stage buttons. UntilQuestion and AnswerGood carry a test to the later
 * points of that flow, so they must come after ClearStage. Results are read from the player data,
 * the saved user, the labels and the event file.
 */
using System.Numerics;

namespace LetterTown.Game.Tests.Results;

/// <summary>The stage result played through the real game scene: bonus glass, feedback question and the two ways on.</summary>
public sealed class StageResultTests
{
    /// <summary>
    /// Stages 4 and 6 sit on either side of a paying stage, and 10 shows that the bonus repeats
    /// instead of belonging to stage 5 alone.
    /// </summary>
    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(10, true)]
    public void EveryFifthStagePaysOneGlassAndFliesItWithTheStar(int stage, bool bonus)
    {
        using var rig = ResultRig.Ready();
        var game = rig.Game;
        // Taken before the stage is cleared, so the later checks measure the gain and do not
        // depend on what a new player starts with.
        int glass = rig.Data.Glass, star = rig.Data.Star;
        var panel = ResultRig.ClearStage(rig, stage);
        var overlay = game.rewardPopupCtrl;

        Assert.True(rig.StepUntil(() => overlay.GameObject.ActiveSelf, 5), "the reward overlay did not open");
        Assert.Equal(bonus, panel.isRecvBonusGlass);
        Assert.Equal(glass + (bonus ? 1 : 0), rig.Data.Glass);
        // The saved value is compared as well: the glass must already be stored when the overlay
        // opens, before its icon has flown.
        Assert.Equal(glass + (bonus ? 1 : 0), rig.SavedUser().GetInt(USER_DATA.Glass));
        Assert.Equal(bonus, overlay.glassReward.GameObject.ActiveSelf);
        Assert.True(overlay.starReward.GameObject.ActiveSelf);
        Assert.Equal(bonus, game.bonusGlassBtn.isActive);

        Assert.True(rig.StepUntil(() => !overlay.GameObject.ActiveSelf, 3), "the reward overlay did not close");
        Assert.Equal((star + 1).ToString(), game.starText.Text);
        Assert.Equal(rig.Data.Glass.ToString(), game.glassText.Text);
        // the fifth stage offers the bonus glass first (declined here), the others go straight on to the question
        Assert.Equal(bonus, game.bonusGlassPopupCtrl.GameObject.ActiveSelf);
        Assert.Equal(!bonus, panel._button[0].GameObject.ActiveSelf);
        if (bonus) game.bonusGlassPopupCtrl.Hide();
        Assert.True(panel._button[0].GameObject.ActiveSelf);
        // Turning the offer down neither adds a glass nor takes back the one already paid.
        Assert.Equal(glass + (bonus ? 1 : 0), rig.Data.Glass);
    }

    [Theory]
    [InlineData("ko_KR.UTF-8", 7)]
    [InlineData("en_US.UTF-8", 3)]
    public void TheFeedbackNamesAQuestionOfTheClearedStage(string lang, int stage)
    {
        using var rig = ResultRig.Ready(lang);
        var cleared = rig.Data._questionData[stage];
        var panel = ResultRig.ClearStage(rig, stage);
        ResultRig.UntilQuestion(rig);

        var question = Assert.Single(cleared, q => q.questionTxt == panel.questionText.Text);
        Assert.Same(question, panel.feedbackQuestion);
        // The id packs stage and question number as stage * 100 + number, so question 4 of stage 7
        // is 704: 704 / 100 gives 7 and 704 % 100 gives 4.
        Assert.Equal(stage, panel.feedbackQuestionId / 100);
        Assert.Equal(question.num, panel.feedbackQuestionId % 100);
        Assert.Equal(DataMgr.GetLocalText("howAbout"), panel.howText.Text);
        var shown = panel._answer.Where(c => c.GameObject.ActiveSelf)
            .Select(c => c.GameObject.GetComponentInChildren<Engine.UI.Label>()!.Text);
        // The example string starts with the answer and may go on with other letters, so only its
        // first rightLength characters may stand in the cells.
        Assert.Equal(question.exampleString![..question.rightLength], string.Concat(shown));
        // Showing the question must not report anything; the event belongs to the tap that
        // follows.
        Assert.False(rig.Logged("LogEvent -> select_content"));

        ResultRig.AnswerGood(rig);
        Assert.Contains(Services.EventLine.Read(FirebaseMgr.instance!.Sdk.FilePath), l => l.Event == "select_content"
            && l.Parameter("content_type").GetString() == "GOOD" && l.Parameter("item_id").GetString() == panel.feedbackQuestionId.ToString());
        Assert.Empty(rig.Errors());
    }

    /// <summary>
    /// The row is 825 wide and a cell at most 165, so five letters still fit at full size. Six give
    /// 825 / 6 = 137.5 and eight give 825 / 8 = 103.125.
    /// </summary>
    [Theory]
    [InlineData(3, 165f)]
    [InlineData(5, 165f)]
    [InlineData(6, 137.5f)]
    [InlineData(8, 103.125f)]
    [InlineData(14, 825f / 14)]   // more letters than cells: only the cells there are show
    public void LongAnswersShrinkTheirCellsToFitTheRow(int letters, float width)
    {
        using var rig = ResultRig.Ready("en_US.UTF-8");
        string answer = "ABCDEFGHIJKLMNOP"[..letters];
        // A single question leaves no choice to the panel, which makes the id 201 predictable. The
        // added XYZ must not reach the cells.
        rig.Data._questionData[2] = [new QuestionInfo { stage = 2, num = 1, questionTxt = "A long one", rightLength = letters, exampleString = answer + "XYZ" }];
        var panel = ResultRig.ClearStage(rig, 2);
        ResultRig.UntilQuestion(rig);

        Assert.Equal(201, panel.feedbackQuestionId);
        Assert.Equal(width, panel.layoutGroup.CellSize.X, 3);
        var shown = panel._answer.Where(c => c.GameObject.ActiveSelf).ToList();
        Assert.Equal(Math.Min(letters, panel._answer.Count), shown.Count);
        // The letter cell is scaled by the same ratio as its width: 137.5 / 165 is about 0.833 for
        // six letters.
        Assert.All(shown, c => Assert.Equal(width / 165f, c.Transform.LocalScale.X, 3));
        Assert.Equal(answer[..shown.Count], string.Concat(shown.Select(c => c.GameObject.GetComponentInChildren<Engine.UI.Label>()!.Text)));
    }

    [Fact]
    public void TheConstructionButtonReturnsToTheMap()
    {
        using var rig = ResultRig.Ready();
        var game = rig.Game;
        var panel = ResultRig.ClearStage(rig, 2);
        ResultRig.AnswerGood(rig);
        // The top bar's button is locked while the result is up and has to be usable again on the
        // map.
        Assert.False(game.topUI._button[0].interactable);

        Assert.True(rig.Host.TapPath(ResultRig.PanelPath + "/ConstructionBtn"));
        Assert.True(rig.StepUntil(() => !panel.GameObject.ActiveSelf, 3), "the result panel stayed open");
        Assert.Equal(Mode.Farm, game.mode);
        Assert.True(game.mainUI.GameObject.ActiveSelf);
        Assert.True(game.topUI._button[0].interactable);
        // ClearStage has moved the counter from the cleared stage 2 to 3, and the map must show
        // the new one.
        Assert.Equal("3", game.stageText.Text);
        // the panel is ready again: every letter cell active, the board folded away
        Assert.All(panel._answer, c => Assert.True(c.GameObject.ActiveSelf));
        Assert.Equal(Vector3.Zero, panel.board.LocalScale);
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void TheNextStageButtonGoesStraightIntoTheNextStage()
    {
        using var rig = ResultRig.Ready();
        var game = rig.Game;
        var panel = ResultRig.ClearStage(rig, 2);
        ResultRig.AnswerGood(rig);
        Assert.True(panel._nextButton[1].isActive);
        Assert.Equal(new Vector2(-165, -497), panel._nextButton[0].rt!.AnchoredPosition);
        Assert.Equal(new Vector2(165, -497), panel._nextButton[1].rt!.AnchoredPosition);

        Assert.True(rig.Host.TapPath(ResultRig.PanelPath + "/NextStageBtn"));
        Assert.True(rig.StepUntil(() => !panel.GameObject.ActiveSelf, 3), "the result panel stayed open");
        Assert.Equal(Mode.Quiz, game.mode);
        Assert.True(game.isQuizPlayAvailable);
        Assert.True(game.quizCanvas.ActiveSelf);
        // The count is tested first because All is true for an empty list, which would end the
        // wait before the round exists.
        Assert.True(rig.StepUntil(() => game._question.Count > 0 && game._question.All(q => q.stage == 3), 3), "the next stage's round was not set up");
        Assert.Empty(rig.Errors());
    }

    [Fact]
    public void AfterTheLastStageOnlyTheConstructionButtonShowsCentred()
    {
        using var rig = ResultRig.Ready();
        var game = rig.Game;
        // The highest key is the last stage with questions, so the counter that ClearStage
        // advances points to a stage without any.
        int last = rig.Data._questionData.Keys.Max();
        var panel = ResultRig.ClearStage(rig, last);
        ResultRig.AnswerGood(rig);
        Assert.False(panel._nextButton[1].GameObject.ActiveSelf);
        Assert.Equal(new Vector2(0, -497), panel._nextButton[0].rt!.AnchoredPosition);

        // the next-stage action does nothing without a next stage
        panel.GoNext();
        // Two seconds leave room for a delayed transition to show itself before the panel is
        // checked.
        rig.Host.StepSeconds(2);
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.False(panel.isGoingNext);
    }
}

/*
 * Drives the glass hint as a touch gesture: a press on the glass button arms it, moving carries
 * the glass and frames the cell beneath, and the release either reveals that cell or opens the
 * guide. GlassRig supplies the touches, the cell positions and the sound counts, and Drop stands
 * for the whole gesture. The tests compare the round's state, the drawn cells and the saved data,
 * since a reveal changes all three. They also cover drags that are interrupted, which must leave
 * the glass disarmed, and the lifetime of a revealed letter in stages and competitions.
 */
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.UI;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>The glass dragged from the quiz screen's glass button onto a letter cell, with what it costs and what it shows.</summary>
public sealed class GlassDragTests
{
    [Fact]
    public void ADropOnAnOpenCellOfAnotherLineRevealsItFocusesThatLineAndCostsOneGlass()
    {
        using var rig = new GlassRig(glass: 3);
        var game = rig.Game;
        int line = rig.OtherLine;
        // The cell's screen position is taken before the press, and the same point serves for the
        // move and the release.
        var at = rig.CellAt(line, 1);

        rig.Press();
        Assert.True(game.isGlassHintArmed);
        rig.MoveTo(at);
        // the glass hangs under the finger and the cell it would reveal is framed
        Assert.True(game.hintCursor.GameObject.ActiveSelf);
        var cursorAt = ((RectTransform)game.hintCursor.Transform).ScreenRect.Center;
        Assert.True(Vector2.Distance(cursorAt, at) < 2f, $"the dragged glass is at {cursorAt}, the finger at {at}");
        Assert.True(game.selector.GameObject.ActiveSelf);
        var frame = ((RectTransform)game.selector.Transform).ScreenRect;
        // The frame has to surround the finger and be wider than the cell's own box, so that it
        // shows around the edges.
        Assert.True(frame.Contains(at) && frame.Width > rig.Cell(line, 1).image.RectTransform.ScreenRect.Width);

        rig.Release(at);
        var cell = rig.Cell(line, 1);
        Assert.True(cell.isFix);
        Assert.Equal(game.GetAnswerLetter(line, 1), cell.text.Text);
        Assert.Equal(line, game.focusIdx);
        Assert.Equal(2, rig.Data.Glass);
        Assert.Equal("2", game.glassText.Text);
        Assert.Equal(1, rig.Played(SoundMgr.Item_Use));
        Assert.False(game.isGlassHintArmed);
        Assert.False(game.selector.GameObject.ActiveSelf);
        Assert.False(rig.GuideOpen);
        // Reads the stored progress while the quiz is still open: the cost and the letter are
        // written at the drop, not on leaving.
        var saved = rig.Board.Quiz.Saved();
        Assert.Equal(2, saved.GetInt(USER_DATA.Glass));
        // The saved number counts from one, hence line + 1, while the cell index counts from zero.
        Assert.Contains(rig.Data._forceAnswerList, e => e.num == line + 1 && e._idx.SequenceEqual(new[] { 1 }));

        // the dragged glass pops away and is gone a second later
        rig.Host.StepSeconds(1.1);
        Assert.False(game.hintCursor.GameObject.ActiveSelf);
    }

    public static TheoryData<string> NothingToReveal => new() { "glass button", "glass letter", "solved line", "off the board" };

    [Theory]
    [MemberData(nameof(NothingToReveal))]
    public void ADropThatRevealsNothingOpensTheGuideAndCostsNothing(string where)
    {
        using var rig = new GlassRig(glass: 3, beforeRound: data =>
        {
            data._forceAnswerList.Add(new HintInfo(1, 2, new List<int> { 0 }));
            data.SaveForceAnswerList();
        });
        var game = rig.Game;
        if (where == "solved line") rig.Board.Quiz.SolveFocused();
        int line = where == "glass letter" ? 1 : where == "solved line" ? 0 : game.focusIdx;
        var letters = rig.Board.Letters(line);
        // Solving a line makes sounds of its own, so the log is emptied to count only what the
        // drop plays.
        rig.Audio.Clear();

        if (where == "glass button")
        {
            // Pressing and releasing on the button without moving is a plain tap, and it opens the
            // guide like a failed drop.
            rig.Press();
            rig.Release(rig.GlassButton);
        }
        else rig.Drop(where == "off the board" ? new Vector2(700, 700) : rig.CellAt(line, 0));

        Assert.True(rig.GuideOpen);
        Assert.Equal(3, rig.Data.Glass);
        Assert.Equal(letters, rig.Board.Letters(line));
        Assert.Equal(0, rig.Played(SoundMgr.Item_Use));
        Assert.False(game.isGlassHintArmed);
    }

    [Fact]
    public void WithNoGlassThePressOpensTheShopAndArmsNothing()
    {
        using var rig = new GlassRig(glass: 0);
        var game = rig.Game;
        var at = rig.CellAt(game.focusIdx, 0);
        rig.Press();
        Assert.False(game.isGlassHintArmed);
        Assert.True(game.shopPopupCtrl.GameObject.ActiveSelf);
        // The finger carries on to the cell although nothing was armed; neither a reveal nor the
        // guide may follow.
        rig.MoveTo(at);
        rig.Release(at);
        Assert.False(rig.Cell(game.focusIdx, 0).isFix);
        Assert.False(rig.GuideOpen);
        Assert.False(game.hintCursor.GameObject.ActiveSelf);
        Assert.Equal(0, rig.Data.Glass);
    }

    [Fact]
    public void AGlassOnAWronglyTypedLetterReplacesItAndFreesItsButton()
    {
        using var rig = new GlassRig(glass: 3);
        var game = rig.Game;
        int line = game.focusIdx;
        var answer = rig.Board.Quiz.Answer(line);
        // A letter that occurs nowhere in the answer is certain to be wrong in cell 0.
        var wrong = rig.Board.Quiz.EnabledLetters().First(l => !answer.Contains(l));
        // The real button is clicked because the test follows that button: it is disabled by
        // typing and has to be enabled again by the glass.
        game._inputBtn.First(b => b.Interactable && b.GameObject.ActiveSelf && b.GameObject.GetComponentInChildren<Label>(true)!.Text == wrong).Click();
        Assert.Equal(wrong, rig.Cell(line, 0).text.Text);
        Assert.DoesNotContain(wrong, rig.Board.Quiz.EnabledLetters());

        rig.Drop(rig.CellAt(line, 0));
        Assert.Equal(answer[..1], rig.Cell(line, 0).text.Text);
        Assert.True(rig.Cell(line, 0).isFix);
        // The wrong letter's button comes back and one button of the revealed letter is used up: a
        // letter shown on two buttons keeps one enabled.
        Assert.Contains(wrong, rig.Board.Quiz.EnabledLetters());
        // the revealed letter holds one of its buttons, as a typed one would
        Assert.Equal(rig.Board.Quiz.ShownLetters().Count(l => l == answer[..1]) - 1, rig.Board.Quiz.EnabledLetters().Count(l => l == answer[..1]));
        Assert.Equal(2, rig.Data.Glass);
    }

    [Fact]
    public void AGlassOnTheLastOpenCellOfARightLineSolvesIt()
    {
        using var rig = new GlassRig(glass: 3);
        var game = rig.Game;
        int line = game.focusIdx;
        int last = game._question[line].rightLength - 1;
        // All cells but the last get their right letters. The line is judged only when it is full,
        // so it is not cleared yet.
        for (int c = 0; c < last; c++) game.SubmitLetter(game.GetAnswerLetter(line, c));
        Assert.DoesNotContain(line, game._currentClearIdx);

        rig.Drop(rig.CellAt(line, last));
        Assert.Contains(line, game._currentClearIdx);
        Assert.Equal(2, rig.Data.Glass);
        Assert.Equal(1, rig.Played(SoundMgr.Quiz_Correct));
        // The focus moves on some time after the solve, so it is awaited for up to 3 s.
        Assert.True(rig.Host.RunUntil(() => game.focusIdx != line, 3), "the focus did not move on after the solved line");
    }

    [Fact]
    public void AGlassLetterOutlivesLeavingTheQuizAndGoesWithTheStageClear()
    {
        using var rig = new GlassRig(glass: 3);
        var game = rig.Game;
        int line = rig.OtherLine;
        rig.Drop(rig.CellAt(line, 0));
        // IsFixedCell asks the round, while the cell's isFix tells what is drawn; after the return
        // to the quiz both have to agree.
        Assert.True(game.IsFixedCell(line, 0));

        game.ExitQuiz();
        Assert.True(rig.Host.RunUntil(() => game.mode == Mode.Farm, 3));
        game.StartQuiz();
        // The board is filled while the screen opens, and reading a cell throws until its line is
        // in view, so both conditions are awaited. The extra 1.5 s lets the slide-in finish.
        Assert.True(rig.Host.RunUntil(() => game.filledFocusIdx >= 0 && rig.Board.Grid.GetVisibleLine(line) != null, 3));
        rig.Host.StepSeconds(1.5);
        Assert.True(game.IsFixedCell(line, 0));
        Assert.True(rig.Cell(line, 0).isFix);
        Assert.Equal(game.GetAnswerLetter(line, 0), rig.Cell(line, 0).text.Text);

        // The stored list has to hold something here, or finding it empty after the stage clear
        // would prove nothing.
        Assert.NotEqual("", rig.Board.Quiz.Saved().GetString(USER_DATA.ForceAnswerList));
        while (!game.resultPanel.GameObject.ActiveSelf) rig.Board.Quiz.SolveFocused();
        Assert.Empty(rig.Data._forceAnswerList);
        Assert.Equal("", rig.Board.Quiz.Saved().GetString(USER_DATA.ForceAnswerList));
    }

    [Fact]
    public void InACompetitionTheGlassIsSpentButItsLetterIsNotSaved()
    {
        using var rig = new GlassRig(glass: 3, beforeRound: data =>
        {
            data._forceAnswerList.Add(new HintInfo(1, 2, new List<int> { 0 }));
            data.SaveForceAnswerList();
        });
        var game = rig.Game;
        // The stored text already contains the stage's own glass letter, so the comparison at the
        // end catches a competition that adds to the list as well as one that wipes it.
        var stageLetters = rig.Board.Quiz.Saved().GetString(USER_DATA.ForceAnswerList);
        game.ExitQuiz();
        Assert.True(rig.Host.RunUntil(() => game.mode == Mode.Farm, 3));
        game.StartCompetition();
        Assert.True(rig.Host.RunUntil(() => game.filledFocusIdx >= 0 && rig.Board.Grid.GetVisibleLine(rig.OtherLine) != null, 3));
        rig.Host.StepSeconds(1.5);

        // The competition has its own lines and focus, so the target line is looked up again in
        // the new round.
        int line = rig.OtherLine;
        rig.Drop(rig.CellAt(line, 0));
        Assert.True(rig.Cell(line, 0).isFix);
        Assert.Equal(line, game.focusIdx);
        Assert.Equal(2, rig.Data.Glass);
        var saved = rig.Board.Quiz.Saved();
        // The glass count is stored as in a stage; only the revealed letter is kept out of the
        // saved progress.
        Assert.Equal(2, saved.GetInt(USER_DATA.Glass));
        Assert.Equal(stageLetters, saved.GetString(USER_DATA.ForceAnswerList));
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("released while play is off")]
    [InlineData("released under the leave question")]
    public void ADragThatEndsWithoutADropLeavesNoGlassWaitingForTheNextTap(string how)
    {
        using var rig = new GlassRig(glass: 3);
        var game = rig.Game;
        int line = game.focusIdx;
        var at = rig.CellAt(line, 1);
        rig.Press();
        rig.MoveTo(at);
        if (how == "cancelled")
        {
            // A cancelled touch ends without a release, so the drag has to be cleaned up by the
            // cancel itself; the step lets it be processed.
            rig.Host.TouchCancel(0);
            rig.Host.Step();
        }
        else if (how == "released while play is off")
        {
            game.isQuizPlayAvailable = false;
            rig.Release(at);
            // Play is switched back on so that the tap below is handled normally and would expose
            // a glass left armed.
            game.isQuizPlayAvailable = true;
        }
        else
        {
            rig.Host.PressBack();
            rig.Host.StepSeconds(0.6);
            Assert.True(game.exitPopupCtrl.GameObject.ActiveSelf);
            // The finger lifts while the question covers the board, so the drop must do nothing;
            // the second back press then closes the question.
            rig.Release(at);
            Assert.False(rig.GuideOpen);
            rig.Host.PressBack();
            rig.Host.StepSeconds(0.6);
            Assert.False(game.exitPopupCtrl.GameObject.ActiveSelf);
        }
        Assert.False(game.isGlassHintArmed);
        Assert.False(game.selector.GameObject.ActiveSelf);

        // a plain tap on a cell afterwards is a tap, not a glass drop
        rig.Tap(at);
        // A glass still armed would turn this tap into a drop, fixing the cell at the cost of one
        // glass or opening the guide.
        Assert.False(rig.Cell(line, 1).isFix);
        Assert.False(rig.GuideOpen);
        Assert.Equal(3, rig.Data.Glass);
        rig.Host.StepSeconds(1.1);
        Assert.False(game.hintCursor.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheDraggedGlassDoesNotShowAgainWhenTheQuizScreenComesBack()
    {
        using var rig = new GlassRig(glass: 3);
        var game = rig.Game;
        var at = rig.CellAt(game.focusIdx, 1);
        rig.Press();
        rig.MoveTo(at);
        Assert.True(game.hintCursor.GameObject.ActiveSelf);
        // the quiz is left under the finger: the next move puts the glass back while the screen closes
        game.ExitQuiz();
        rig.MoveTo(at + new Vector2(0, 10));
        Assert.False(game.isGlassHintArmed);
        Assert.True(rig.Host.RunUntil(() => game.mode == Mode.Farm, 3));
        // The finger lifts only after the screen has closed, so the touch is over before the quiz
        // opens again.
        rig.Release(at);

        game.StartQuiz();
        Assert.True(rig.Host.RunUntil(() => game.quizCanvas.ActiveSelf, 1));
        rig.Host.Step();
        // Checked one frame after the canvas becomes active, because a glass left switched on
        // would reappear together with its parent screen.
        Assert.False(game.hintCursor.GameObject.ActiveSelf);
        Assert.False(game.selector.GameObject.ActiveSelf);
        Assert.False(game.isGlassHintArmed);
    }
}

/*
 * Plays rounds through the game's own input methods and checks the round state, the visible lines
 * and the saved data. A line is checked as soon as its last cell is filled: a wrong one loses its
 * typed letters, a right one adds its index to _currentClearIdx and sets isFocusMovePending. Until
 * the delayed focus move clears that flag, input is ignored, so tests step the host to get past
 * it. Line and cell indexes start at zero, while HintInfo takes a stage and question number that
 * start at one, followed by zero-based cells.
 */
using LetterTown.Engine;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>What the player sees and hears of typing, erasing and the answer check, and the guards that keep a round consistent on the scene.</summary>
public sealed class QuizRoundSolveTests
{
    [Fact]
    public void WrongFullLineClearsTypedLettersAndKeepsGlassLetters()
    {
        using var quiz = new QuizRoundRig().Start();
        var game = quiz.Game;
        var data = quiz.Data;
        data._forceAnswerList.Add(new HintInfo(1, 1, new List<int> { 0 }));
        int length = game._question[0].rightLength;
        // The cursor has to start past the glass cell, since the list was changed directly and
        // nothing moved it. The clear must bring it back to 1, not to 0.
        game._submitIndex[0] = 1;
        // Differing from the answer at cell 1 is enough to make the whole line wrong, whatever the
        // other cells hold.
        string wrong = game.GetAnswerLetter(0, 1) == "X" ? "Y" : "X";
        // One letter fewer than the length fills the line, because the glass letter already takes
        // cell 0.
        for (int c = 1; c < length; c++) game.SubmitLetter(wrong);
        Assert.Equal("", game._submitText[0]);
        Assert.Equal(1, game._submitIndex[0]);
        Assert.Empty(game._currentClearIdx);
        Assert.Equal(game.GetAnswerLetter(0, 0), game.GetPlacedLetter(0, 0));
        Assert.True(quiz.Rig.Logged("haptics: failure"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWrongAnswerShakesItsLineWhileVibrationIsOn(bool vibration)
    {
        using var quiz = new QuizRoundRig().Start();
        var game = quiz.Game;
        quiz.Data.isVibeOn = vibration;
        var line = game.gridAdapter!.GetVisibleLine(0)!.Transform;
        var rest = line.LocalPosition;
        string wrong = game.GetAnswerLetter(0, 0) == "X" ? "Y" : "X";
        for (int c = 0; c < game._question[0].rightLength; c++) game.SubmitLetter(wrong);
        // The shake swings through the rest position, so a single sample could read near zero. The
        // widest offset over 12 frames is kept instead.
        float widest = 0;
        for (int i = 0; i < 12; i++)
        {
            quiz.Rig.Host.Step();
            widest = MathF.Max(widest, MathF.Abs(line.LocalPosition.X - rest.X));
        }
        // One comparison serves both cases: more than 4 units of movement with vibration on, no
        // more than that with it off.
        Assert.Equal(vibration, widest > 4f);
        quiz.Rig.Host.StepSeconds(0.5);
        Assert.Equal(rest, line.LocalPosition);
    }

    [Fact]
    public void ButtonsOfPlacedLettersAreDisabledFromTheRoundState()
    {
        using var quiz = new QuizRoundRig().Start();
        var game = quiz.Game;
        // no line view at all: the count comes from the round alone
        game.gridAdapter = null;
        int enabled = quiz.EnabledLetters().Count;
        game.SubmitLetter(game.GetAnswerLetter(0, 0));
        var left = quiz.EnabledLetters();
        Assert.Equal(enabled - 1, left.Count);
        game.Erase();
        Assert.Equal(enabled, quiz.EnabledLetters().Count);

        // a glass letter counts as placed too
        quiz.Data._forceAnswerList.Add(new HintInfo(1, 1, new List<int> { 1 }));
        // All buttons are switched on first, so the one found disabled afterwards comes from the
        // glass letter and not from earlier typing.
        game.SetInputButtonInteractable(true);
        game.CheckDisableInputBtn();
        Assert.Equal(enabled - 1, quiz.EnabledLetters().Count);
    }

    [Fact]
    public void InputWaitsWhileTheFocusMoveIsPendingAndARightAnswerCountsOnce()
    {
        using var quiz = new QuizRoundRig().Start();
        var game = quiz.Game;
        quiz.TypeAnswer();
        Assert.True(game.isFocusMovePending);
        Assert.Equal(new[] { 0 }, game._currentClearIdx);
        // ToList copies the state. Holding the live lists would compare them with themselves and
        // hide a change.
        var typed = game._submitText.ToList();
        var cursors = game._submitIndex.ToList();
        // Typing, erasing and clearing are each tried during the wait, and none may alter text,
        // cursors or solved lines.
        game.SubmitLetter(game.GetAnswerLetter(1, 0));
        game.Erase();
        game.ClearQuestion();
        Assert.Equal(typed, game._submitText);
        Assert.Equal(cursors, game._submitIndex);
        Assert.Equal(new[] { 0 }, game._currentClearIdx);
        // The saved progress must list the solved line once too, or a restored round would start
        // from a different state than the one played.
        Assert.Equal(new[] { 0 }, quiz.Data._CurrentClearIdx);

        // the move happens on the game manager with no line view at all
        Assert.True(quiz.Rig.StepUntil(() => !game.isFocusMovePending, 3));
        Assert.NotEqual(0, game.focusIdx);
        Assert.False(game.blockTouchPanel.ActiveSelf);
    }

    [Fact]
    public void SolvedLineTakesNoInputWhenFocusedAgain()
    {
        using var quiz = new QuizRoundRig().Start();
        var game = quiz.Game;
        quiz.SolveFocused();
        game.SetFocus(game._question[0]);
        var before = game._submitText.ToList();
        var cursors = game._submitIndex.ToList();
        game.SubmitLetter("X");
        game.Erase();
        Assert.Equal(before, game._submitText);
        Assert.Equal(cursors, game._submitIndex);
        Assert.Equal(new[] { 0 }, game._currentClearIdx);
    }

    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(300.0, 2)]
    public void RightAnswerGivesFreeHintsWithinTheAnswerCells(double letterHintTime, int letters)
    {
        using var quiz = new QuizRoundRig().Start();
        var game = quiz.Game;
        // hint texts longer than the answers must not place letters past the last cell
        foreach (var q in game._question) q.hintString += "!!!!";
        // Set before the answer is typed, since the right answer is what hands out the hints: one
        // letter with no time left, two with 300.
        game.remainLetterHintTime = letterHintTime;
        quiz.TypeAnswer();
        // Letters are summed over the entries, because two hints may share one question's entry or
        // fall in two.
        Assert.Equal(letters, quiz.Data._hintList.Sum(h => h._idx.Count));
        // Extra calls crowd the lines with hints, so a position past the last answer cell would
        // have a chance to show up.
        for (int more = 0; more < 10; more++) game.GiveFreeHints();
        Assert.All(quiz.Data._hintList, h =>
        {
            Assert.NotEqual(1, h.num);
            Assert.All(h._idx, p => Assert.InRange(p, 0, game._question[h.num - 1].rightLength - 1));
        });
        Assert.Equal(HintListText.Format(quiz.Data._hintList), quiz.Saved().GetString(USER_DATA.InitialHintList));

        // with every other line full of hints, no hint is given and the focus still moves on after 0.5 s
        quiz.Rig.StepUntil(() => !game.isFocusMovePending, 3);
        // The loop runs over a copy, since removing from a list while enumerating it throws.
        foreach (var h in quiz.Data._hintList.ToList()) quiz.Data._hintList.Remove(h);
        for (int q = 0; q < game._question.Count; q++)
            quiz.Data._hintList.Add(new HintInfo(1, q + 1, Enumerable.Range(0, game._question[q].rightLength).ToList()));
        quiz.TypeAnswer();
        Assert.False(game.GiveFreeHints());
        // The limit of 0.7 s leaves a small margin over the delay, so a focus move that waited for
        // a hint to land would fail here.
        Assert.True(quiz.Rig.StepUntil(() => !game.isFocusMovePending, 0.7));
    }

    [Fact]
    public void LeavingWithinTheDelayKeepsTheMapAndTheStageIsClearedOnReturn()
    {
        using var quiz = new QuizRoundRig().Start();
        var game = quiz.Game;
        var data = quiz.Data;
        int n = game._question.Count;
        // Marks all lines but the last as solved: with n = 5 the indexes are 0 to 3, and the focus
        // must land on 4.
        data._CurrentClearIdx = Enumerable.Range(0, n - 1).ToList();
        // The round was already built by Start(), so Reset is needed to take up the progress
        // written above.
        game.Reset();
        quiz.Rig.Host.Step(2);
        Assert.Equal(n - 1, game.focusIdx);
        int stars = quiz.Data.user.GetInt(USER_DATA.Star);
        quiz.TypeAnswer();
        Assert.True(game.isFocusMovePending);
        game.ExitQuiz();
        // Two seconds outlast the focus delay, so a delayed step that survived the exit would open
        // the result panel or change the stage by now.
        quiz.Rig.Host.StepSeconds(2);
        Assert.False(game.resultPanel.GameObject.ActiveSelf);
        Assert.Equal(Mode.Farm, game.mode);
        Assert.False(game.quizCanvas.ActiveSelf);
        Assert.Equal(1, data.CurrentStage);
        // The last answer is kept although the stage has not advanced. That full list is what lets
        // the next start clear the stage and pay the star.
        Assert.Equal(n, data._CurrentClearIdx!.Count);

        quiz.Start();
        Assert.True(game.resultPanel.GameObject.ActiveSelf);
        Assert.Equal(2, data.CurrentStage);
        Assert.Equal(stars + 1, quiz.Data.user.GetInt(USER_DATA.Star));
        Assert.False(game.isQuizPlayAvailable);
    }

    [Fact]
    public void CompetitionScoresWithTheComboAndSavesNothing()
    {
        using var quiz = new QuizRoundRig();
        var game = quiz.Game;
        var data = quiz.Data;
        // The competition is entered by hand instead of through Start(), so the mode must be set
        // before SetMode builds the round, or a stage round would be made.
        game.quizMode = QuizMode.Competition;
        game.isQuizPlayAvailable = true;
        game.quizCanvas.SetActive(true);
        game.SetMode(Mode.Quiz, false);
        quiz.Rig.Host.Step(2);
        Assert.Equal(10, game._question.Count);
        var savedHints = quiz.Data.user.GetString(USER_DATA.InitialHintList);

        quiz.SolveFocused();
        quiz.SolveFocused();
        int line = game.focusIdx;
        // The character # stands in no answer, so the full line is wrong and the combo drops to
        // zero.
        for (int c = 0; c < game._question[line].rightLength; c++) game.SubmitLetter("#");
        Assert.Equal(0, game.comboCount);
        quiz.SolveFocused();
        // The first answer earns 1 and the second 2 through the combo. The wrong line resets it,
        // so the third earns 1 again, 4 in all.
        Assert.Equal(1 + 2 + 1, game.competitionPoint);
        Assert.Equal(savedHints, quiz.Data.user.GetString(USER_DATA.InitialHintList));
        // Null and an empty list both pass, as either means that no stage progress was recorded.
        Assert.Null(data._CurrentClearIdx is { Count: > 0 } ? data._CurrentClearIdx : null);

        // the tenth right answer of a batch brings ten new questions
        var first = game._question.ToList();
        while (game._currentClearIdx.Count < 9) quiz.SolveFocused();
        quiz.SolveFocused();
        Assert.Equal(10, game._question.Count);
        Assert.Empty(game._question.Intersect(first));
        Assert.Empty(game._currentClearIdx);
        Assert.True(game.isQuizPlayAvailable);
    }

    [Fact]
    public void TypingIntoAFocusedLineOutOfViewBringsItBack()
    {
        using var quiz = new QuizRoundRig();
        var data = quiz.Data;
        // The stage with the most questions gives a list long enough to scroll the focused line
        // out of view.
        data.CurrentStage = data._questionData.OrderByDescending(p => p.Value.Count).First().Key;
        quiz.Start();
        var game = quiz.Game;
        var grid = ((AnswerGridAdapter)game.gridAdapter!).grid;
        grid.ScrollTo(game._question.Count - 1, 0f, 0f);
        quiz.Rig.Host.Step(2);
        Assert.Null(game.GetVisibleAnswerLine(game.focusIdx));
        game.SubmitLetter(game.GetAnswerLetter(game.focusIdx, 0));
        quiz.Rig.Host.Step(1);
        // The line is looked up again after the scroll, because no view existed for it a moment
        // ago.
        var line = game.GetVisibleAnswerLine(game.focusIdx);
        Assert.NotNull(line);
        Assert.Equal(game.GetAnswerLetter(game.focusIdx, 0), line!._answerChar[0].text.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHintLetterUnderATypedLetterShowsAgainWhenItsLineScrollsOutAndBack(bool hintFirst)
    {
        using var quiz = new QuizRoundRig();
        var data = quiz.Data;
        data.CurrentStage = data._questionData.OrderByDescending(p => p.Value.Count).First().Key;
        quiz.Start();
        var game = quiz.Game;
        var grid = ((AnswerGridAdapter)game.gridAdapter!).grid;
        int line = game.focusIdx;
        // Two letters are typed below. With three or more cells the line stays unfinished, so no
        // answer check clears or solves it.
        Assert.True(game._question[line].rightLength >= 3);

        // Records the hint in the data and then lands it on the visible line. Both are needed: the
        // data redraws the cell after scrolling, the landing updates the view now.
        void GiveHint()
        {
            data._hintList.Add(new HintInfo(data.CurrentStage, line + 1, new List<int> { 0 }));
            game.gridAdapter!.LandHint(line, 0);
        }
        // the first two answer letters typed with their buttons, the hint letter given to the first cell before or after
        if (hintFirst) GiveHint();
        quiz.TapAnswerLetter(0);
        quiz.TapAnswerLetter(1);
        if (!hintFirst) GiveHint();
        var shown = game.GetVisibleAnswerLine(line)!;
        // The typed letter covers the hint in either order.
        Assert.Equal(game.GetAnswerLetter(line, 0), shown._answerChar[0].text.Text);
        Assert.Equal(2, game._inputBtn.Count(b => !b.Interactable));

        grid.ScrollTo(game._question.Count - 1, 0f, 0f);
        quiz.Rig.Host.Step(2);
        Assert.Null(game.GetVisibleAnswerLine(line));
        grid.ScrollTo(line, AnswerGridAdapter.focusViewOffset, AnswerGridAdapter.focusItemPivot);
        quiz.Rig.Host.Step(2);

        var back = game.GetVisibleAnswerLine(line)!;
        var hinted = back._answerChar[0];
        // The hint has its own text, so the cell is compared with GetHintLetter and not with the
        // answer letter.
        Assert.Equal(game.GetHintLetter(line, 0), hinted.text.Text);
        Assert.False(hinted.isSubmit);
        Assert.Equal(CharState.Hint, hinted.state);
        Assert.Equal(game.GetAnswerLetter(line, 1), back._answerChar[1].text.Text);
        Assert.Equal(CharState.Submit, back._answerChar[1].state);
        // the hidden letter has left the round: its cell is empty again and its button usable
        Assert.True(game.IsEmptyCell(line, 0));
        Assert.Equal(1, game._inputBtn.Count(b => !b.Interactable));
    }

    [Fact]
    public void GlassLetterOnAnotherLineFocusesItIsSavedAndTheLastEmptyCellChecksTheLine()
    {
        using var quiz = new QuizRoundRig().Start();
        var game = quiz.Game;
        int target = 1, length = game._question[target].rightLength;
        Assert.True(game.SetForceAnswer(target, 0));
        Assert.Equal(target, game.focusIdx);
        // A cell that already holds a glass letter refuses a second one.
        Assert.False(game.SetForceAnswer(target, 0));
        // The saved form is stage:question:cell, here 1:2:0, with the question number one above
        // the line index.
        Assert.Equal($"1:{target + 1}:0", quiz.Saved().GetString(USER_DATA.ForceAnswerList));
        Assert.Equal(1, game._submitIndex[target]);

        // revealing every other cell leaves no empty one: the line is checked and solved
        for (int c = 1; c < length; c++) Assert.True(game.SetForceAnswer(target, c));
        Assert.Contains(target, game._currentClearIdx);
        Assert.True(game.isFocusMovePending);
        // The focus move is still pending, so a glass letter on another line is refused.
        Assert.False(game.SetForceAnswer(2, 0));
    }
}

/*
 * Checks how the quiz board's answer grid mirrors the state of a round. BoardRig opens the round
 * on the real game scene, and its optional callback changes the saved progress first, because the
 * round is built from that progress before the constructor returns. The tests then drive the round
 * through GameMgr calls such as SubmitLetter, Erase and SetFocus, or tap a cell, and read the
 * cells back as letters, looks and the index of the cursor cell. One test leaves the round alone
 * and edits the grid's item list directly.
 */
using LetterTown.Engine;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>The answer grid drawn from the round: lines, the focused line's cursor, typing and erasing, redraws.</summary>
public sealed class BoardGridTests
{
    [Theory]
    [InlineData("en_US.UTF-8")]
    [InlineData("ko_KR.UTF-8")]
    public void GridBindsOneLinePerQuestionWithTheCursorOnTheFocusedLineOnly(string lang)
    {
        // the first line was solved in an earlier visit
        using var board = new BoardRig(lang, data => data._CurrentClearIdx = new List<int> { 0 });
        var game = board.Game;
        // Question 0 is already cleared, so the round opens on the next one, index 1.
        Assert.Equal(1, game.focusIdx);
        Assert.Equal(game._question.Count, board.Grid.ItemCount);

        for (int i = 0; i < game._question.Count; i++)
        {
            var line = board.Line(i);
            Assert.Same(game._question[i], line.info);
            // A line has a pool of cells that may be longer than its answer; the spare ones are
            // inactive, so the active count has to equal rightLength.
            Assert.Equal(game._question[i].rightLength, line._answerChar.Count(c => c.GameObject.ActiveSelf));
        }

        Assert.Equal(board.Quiz.Answer(0).Select(c => c.ToString()), board.Letters(0));
        Assert.All(board.Looks(0), look => Assert.Equal(CharState.Fix, look));
        Assert.Equal(-1, board.CursorCell(0));

        Assert.Equal(0, board.CursorCell(1));
        var focusSprite = lang.StartsWith("en") ? "word_play__box_now_eng" : "word_play__box_now";
        Assert.Equal(focusSprite, board.Line(1)._answerChar[0].image.Sprite);
        for (int i = 2; i < game._question.Count; i++) Assert.Equal(-1, board.CursorCell(i));

        // the cursor blinks on the focused cell
        var cursor = board.Line(1)._answerChar[0].cursor;
        // Alpha is sampled on each of 80 frames and compared exactly, so the blink has to reach
        // full 0 and full 1, not just come near them.
        var seen = new HashSet<float>();
        for (int f = 0; f < 80; f++) { board.Quiz.Rig.Host.Step(1); seen.Add(cursor.Alpha); }
        Assert.Contains(0f, seen);
        Assert.Contains(1f, seen);
    }

    [Fact]
    public void TypingFillsCellsLeftToRightSkippingGlassLettersAndEraseTakesTheLastOneBack()
    {
        // stage 1 in English: PIG, TOE, CUP, SAW; the middle letter of PIG was revealed with glass
        using var board = new BoardRig(data =>
        {
            data._forceAnswerList.Add(new HintInfo(1, 1, new List<int> { 1 }));
            data.SaveForceAnswerList();
        });
        var game = board.Game;
        Assert.Equal(new[] { "", "I", "" }, board.Letters(0));
        Assert.Equal(CharState.Fix, board.Line(0)._answerChar[1].state);
        Assert.Equal(0, board.CursorCell(0));

        game.SubmitLetter("G");
        Assert.Equal(new[] { "G", "I", "" }, board.Letters(0));
        // The cursor goes from cell 0 straight to cell 2, because cell 1 is fixed and takes no
        // typing.
        Assert.Equal(2, board.CursorCell(0));
        Assert.Equal(CharState.Submit, board.Line(0)._answerChar[0].state);
        Assert.Equal(AnswerCharCtrl.FocusColor, board.Line(0)._answerChar[0].text.Color);

        // a redraw from the round state (as after scrolling away and back) shows the same
        board.Grid.grid.Refresh();
        Assert.Equal(new[] { "G", "I", "" }, board.Letters(0));
        Assert.Equal(2, board.CursorCell(0));

        game.Erase();
        Assert.Equal(new[] { "", "I", "" }, board.Letters(0));
        Assert.Equal(0, board.CursorCell(0));
        Assert.Equal(CharState.Focus, board.Line(0)._answerChar[0].state);

        // wrong: the typed letters go, the glass letter stays
        game.SubmitLetter("X");
        game.SubmitLetter("Y");
        // Y fills the last open cell, so the line is judged at once: X I Y is not PIG, and cells 0
        // and 2 are emptied.
        Assert.Equal(new[] { "", "I", "" }, board.Letters(0));
        Assert.Equal(0, board.CursorCell(0));

        // right: the line turns solved, each letter with its burst
        game.SubmitLetter("P");
        game.SubmitLetter("G");
        Assert.All(board.Looks(0), look => Assert.Equal(CharState.Fix, look));
        Assert.Equal(new[] { "P", "I", "G" }, board.Letters(0));
        // One burst per letter of PIG gives three; the check is a lower bound because it counts
        // active bursts over the whole pool.
        Assert.True(game.objPool.Count(o => o.ActiveSelf && o.GetComponent<HintExplosionCtrl>() != null) >= 3);
    }

    [Fact]
    public void HintLettersShowInTheirLookAndComeBackAfterATypedLetterIsErased()
    {
        using var board = new BoardRig(data =>
        {
            data._hintList.Add(new HintInfo(1, 2, new List<int> { 0 }));
            data.SaveHintList();
        });
        var game = board.Game;
        Assert.Equal(new[] { "T", "", "" }, board.Letters(1));
        Assert.Equal(CharState.Hint, board.Line(1)._answerChar[0].state);
        Assert.Equal("word_play__box_point", board.Line(1)._answerChar[0].image.Sprite);
        Assert.Equal(AnswerCharCtrl.HintColor, board.Line(1)._answerChar[0].text.Color);

        var second = game._question[1];
        game.SetFocus(second);
        // A hinted cell stays open for typing, so the cursor rests on cell 0 instead of skipping
        // it as it does with a glass letter.
        Assert.Equal(0, board.CursorCell(1));
        game.SubmitLetter("X");
        Assert.Equal(new[] { "X", "", "" }, board.Letters(1));
        game.Erase();
        // The typed X only covered the hint; erasing it uncovers the T again.
        Assert.Equal(new[] { "T", "", "" }, board.Letters(1));
        Assert.Equal(0, board.CursorCell(1));
    }

    [Fact]
    public void ItemsAddedAndRemovedInTheMiddleShiftTheRowsThatFollow()
    {
        using var board = new BoardRig();
        var game = board.Game;
        var grid = board.Grid;
        var questions = game._question.ToList();
        // The new items reuse questions 3 and 2 in that order, so the rows show both where they
        // were inserted and whether their order was kept.
        var added = new[] { new AnswerGridItem(questions[3]), new AnswerGridItem(questions[2]) };

        grid.AddItemsAt(1, added);
        Assert.Equal(questions.Count + 2, grid.grid.ItemCount);
        // Line throws for a row that is out of view, so this also requires all six rows to be
        // visible at once.
        var shown = Enumerable.Range(0, grid.ItemCount).Select(i => board.Line(i).info).ToList();
        Assert.Equal(new[] { questions[0], questions[3], questions[2], questions[1], questions[2], questions[3] }, shown);

        // The arguments are a start index and a count: rows 1 and 2 go, which are the two just
        // added.
        grid.RemoveItemsFrom(1, 2);
        Assert.Equal(questions.Count, grid.grid.ItemCount);
        Assert.Equal(questions, Enumerable.Range(0, grid.ItemCount).Select(i => board.Line(i).info));
        Assert.Empty(board.Quiz.Rig.Errors());
    }

    [Fact]
    public void TappingACellOfAnotherLineMovesTheFocusThere()
    {
        using var board = new BoardRig();
        var game = board.Game;
        var cell = board.Line(2)._answerChar[2];
        cell.OnPointerClick(null);
        Assert.Equal(2, game.focusIdx);
        // Cell 2 was tapped but the cursor lands on cell 0: the tap chooses the line, and the
        // cursor goes to its first open cell.
        Assert.Equal(0, board.CursorCell(2));
        Assert.Equal(-1, board.CursorCell(0));
    }
}

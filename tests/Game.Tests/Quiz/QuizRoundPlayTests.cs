/*
 * Plays stages through QuizRoundRig and compares the game's state in memory with the save it
 * writes. Start builds the round from what DataMgr holds, so a test that needs a special situation
 * writes it there, or leaves it in a data folder, before calling Start. SolveFocused then answers
 * line by line, and Saved steps a frame and reads the save back. The restart test runs two rigs
 * one after the other on the same folder.
 */
using LetterTown.Engine;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>Whole stages played through the round with the packaged questions: the stage clear, its save, a restart mid-stage.</summary>
public sealed class QuizRoundPlayTests
{
    [Theory]
    [InlineData("ko_KR.UTF-8")]
    [InlineData("en_US.UTF-8")]
    public void PlayingStageOneClearsItForAStar(string lang)
    {
        using var quiz = new QuizRoundRig(lang).Start();
        var game = quiz.Game;
        var data = quiz.Data;
        int n = game._question.Count;
        int stars = data.user.GetInt(USER_DATA.Star);
        for (int i = 0; i < n; i++)
        {
            // Checked before each answer, so a stage that clears too early fails with the number
            // of answers given.
            Assert.False(game.resultPanel.GameObject.ActiveSelf, $"the stage cleared after {i} of {n} answers");
            // Goes through the letter buttons instead of calling SubmitLetter, so the buttons must
            // offer each letter that is needed.
            quiz.SolveFocused(tap: true);
        }
        Assert.True(game.resultPanel.GameObject.ActiveSelf);
        Assert.False(game.isQuizPlayAvailable);
        Assert.True(game.buildBadge.ActiveSelf);
        Assert.Equal(2, data.CurrentStage);
        Assert.Empty(game._currentClearIdx);
        Assert.Empty(data._hintList);
        Assert.True(quiz.Rig.Logged("LogEvent -> StageClear_1, 1, 1"));

        var saved = quiz.Saved();
        Assert.Equal(2, saved.GetInt(USER_DATA.CurrentStage));
        Assert.Equal(stars + 1, saved.GetInt(USER_DATA.Star));
        Assert.Equal(new[] { 1 }, saved.GetList(USER_DATA.ClearStage));
        Assert.Empty(saved.GetList(USER_DATA.CurrentClearIdx) ?? new List<int>());
        Assert.Equal("", saved.GetString(USER_DATA.InitialHintList));
        Assert.Equal("", saved.GetString(USER_DATA.ForceAnswerList));
        Assert.Empty(quiz.Rig.Errors());

        // the next round is stage 2, fresh
        game.isQuizPlayAvailable = true;
        // Clearing the stage left isQuizPlayAvailable false, so it is raised by hand before the
        // next round is built.
        game.ResetQuizPanel();
        quiz.Rig.Host.Step(2);
        Assert.All(game._question, q => Assert.Equal(2, q.stage));
        Assert.Empty(game._currentClearIdx);
        Assert.Equal(0, game.focusIdx);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(10, true)]
    [InlineData(20, true)]
    [InlineData(11, false)]
    [InlineData(15, false)]
    public void StageSavedFullySolvedClearsAtOnceWithItsEvent(int stage, bool logged)
    {
        using var quiz = new QuizRoundRig();
        var data = quiz.Data;
        data.CurrentStage = stage;
        data._ClearStage = new List<int> { stage };
        // Solved means that each line index is listed, so the list runs from 0 to the question
        // count less one.
        data._CurrentClearIdx = Enumerable.Range(0, data._questionData[stage].Count).ToList();
        // No line is left to focus here; Start's wait also accepts the result panel in place of a
        // focus.
        quiz.Start();
        Assert.True(quiz.Game.resultPanel.GameObject.ActiveSelf);
        Assert.Equal(stage + 1, data.CurrentStage);
        // The comma closes the number: without it, a search for stage 1 would also match
        // StageClear_11.
        Assert.Equal(logged, quiz.Rig.Logged($"StageClear_{stage},"));
        Assert.True(quiz.Rig.Logged($"LogEvent -> level_up, level, {stage}"));
        // a stage already in the cleared list stays there once
        Assert.Equal(new[] { stage }, data._ClearStage);
    }

    [Fact]
    public void RestartMidStageRestoresSolvedLinesAndRevealedLetters()
    {
        // A fresh folder name keeps saves of other runs out of the restored round.
        var folder = Path.Combine(Path.GetTempPath(), "lt-quiz-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        List<int> solved;
        List<string> hints;
        try
        {
            // The block disposes the first rig before the second one opens the same folder.
            using (var quiz = new QuizRoundRig(dataFolder: folder).Start())
            {
                quiz.SolveFocused();
                quiz.SolveFocused();
                // a glass letter on the focused line, and a typed letter that is not kept
                int line = quiz.Game.focusIdx;
                // Line numbers in HintInfo count from 1 while focusIdx counts from 0; the cell
                // indexes count from 0.
                quiz.Data._forceAnswerList.Add(new HintInfo(1, line + 1, new List<int> { 0 }));
                quiz.Data.SaveForceAnswerList();
                // Cell 0 now holds the glass letter, so cell 1 is typed. With an answer of two
                // letters that would fill the line and have it checked, so such a line is left
                // alone.
                if (quiz.Game._question[line].rightLength > 2) quiz.Game.SubmitLetter(quiz.Game.GetAnswerLetter(line, 1));
                solved = quiz.Game._currentClearIdx.ToList();
                hints = quiz.Data._hintList.Select(h => $"{h.num}:{string.Join(",", h._idx)}").ToList();
                // Called for the frame it steps, at whose end the save is written; the returned
                // data is not needed.
                quiz.Saved();
                quiz.Rig.Host.Quit();
            }

            // Disposed at the end of the try block, before the finally block deletes the folder.
            using var again = new QuizRoundRig(dataFolder: folder).Start();
            var game = again.Game;
            Assert.Equal(solved, game._currentClearIdx);
            Assert.Equal(hints, again.Data._hintList.Select(h => $"{h.num}:{string.Join(",", h._idx)}"));
            Assert.Single(again.Data._forceAnswerList);
            int focus = again.Data._forceAnswerList[0].num - 1;
            Assert.True(game.IsFixedCell(focus, 0));
            Assert.Equal(focus, game.focusIdx);
            Assert.All(game._submitText, t => Assert.Equal("", t));
            // Cell 0 is fixed by glass and the typed letter is gone, so the cursor stands on cell
            // 1, the first empty one.
            Assert.Equal(1, game._submitIndex[focus]);

            // the board draws the restored round: solved lines fixed, the glass letter fixed, hint letters shown
            again.Rig.Host.StepSeconds(1.5);
            foreach (int r in solved)
                Assert.All(Cells(game, r), c => Assert.True(c.isFix));
            Assert.True(Cells(game, focus)[0].isFix);
            Assert.Equal(again.Answer(focus)[..1], Cells(game, focus)[0].text.Text);
            // Hints on solved lines are left out, as those cells are checked as fixed above.
            foreach (var h in again.Data._hintList.Where(h => !solved.Contains(h.num - 1)))
                foreach (int p in h._idx)
                    Assert.Equal(game._question[h.num - 1].hintString![p].ToString(), Cells(game, h.num - 1)[p].initialHint);
            Assert.Empty(again.Rig.Errors());
        }
        finally
        {
            // A folder that is still in use must not fail the test or hide its real failure.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Fails the test if the line is not on the board. Only the first rightLength cells are
    /// returned, so cells past the answer stay out of the checks.
    /// </summary>
    private static AnswerCharCtrl[] Cells(GameMgr game, int line)
    {
        var view = game.GetVisibleAnswerLine(line);
        Assert.True(view != null, $"line {line} is not on the board");
        return view!._answerChar.Take(game._question[line].rightLength).ToArray();
    }
}

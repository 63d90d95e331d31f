/*
 * Builds quiz rounds through QuizRoundRig and checks what the game holds and shows before any
 * letter is typed. Creating the rig gives access to the game and its data, and Start() builds the
 * round from them, so saved progress has to be written between those two steps. The round keeps
 * parallel lists, _question, itemList and _submitText, that share one line index with focusIdx.
 * The competition and stage-button tests skip Start() and call the drawing and stepping methods
 * directly.
 */
using LetterTown.Engine;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>A round built from the current stage: question order, restored progress, the letter deal, the genre line.</summary>
public sealed class QuizRoundSetupTests
{
    [Theory]
    [InlineData("ko_KR.UTF-8")]
    [InlineData("en_US.UTF-8")]
    public void NewRoundHoldsTheStageSortedByNumberAndFocusesTheFirstLine(string lang)
    {
        using var quiz = new QuizRoundRig(lang).Start();
        var game = quiz.Game;
        // The rig opens on stage 1, so the expected count and order come from that stage's list.
        var stage = quiz.Data._questionData[1];
        Assert.Equal(stage.Count, game._question.Count);
        Assert.Equal(stage.OrderBy(q => q.num).Select(q => q.num), game._question.Select(q => q.num));
        Assert.Equal(game._question, game.itemList.Select(i => i.info));
        Assert.All(game._submitText, t => Assert.Equal("", t));
        Assert.Equal(0, game.focusIdx);
        Assert.Empty(game._currentClearIdx);
        Assert.True(game.isQuizPlayAvailable);
        Assert.Equal(game._question[0].questionTxt, game.questionText!.Text);
        Assert.Equal(game.GenreLine(game._question[0]), game.genreText!.Text);
        quiz.Rig.Host.StepSeconds(2);
        Assert.True(quiz.Rig.TextVisible(game.genreText.Text), "the genre line is not on screen: " + string.Join(" | ", quiz.Rig.Host.VisibleTexts()));
        // the shown buttons carry every answer letter of the focused question
        var shown = quiz.ShownLetters();
        // exampleCount covers answer letters and spares together. Removing one shown copy per
        // answer letter means a letter that occurs twice needs two buttons.
        Assert.Equal(game._question[0].exampleCount, shown.Count);
        foreach (var letter in quiz.Answer(0)) Assert.True(shown.Remove(letter.ToString()), $"answer letter {letter} not dealt");
        Assert.Empty(quiz.Rig.Errors());
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, 2)]
    [InlineData(new[] { 1, 0, 3 }, 2)]
    // a saved index twice, or past the end of the stage, is not a solved line
    [InlineData(new[] { 0, 0, 99 }, 1)]
    public void RestoredRoundFocusesTheFirstUnsolvedLine(int[] saved, int focus)
    {
        using var quiz = new QuizRoundRig();
        quiz.Data._CurrentClearIdx = saved.ToList();
        quiz.Start();
        var game = quiz.Game;
        Assert.Equal(focus, game.focusIdx);
        Assert.Equal(saved.Where(i => i < game._question.Count).Distinct().OrderBy(i => i), game._currentClearIdx.OrderBy(i => i));
        var shown = quiz.ShownLetters();
        foreach (var letter in quiz.Answer(focus)) Assert.True(shown.Remove(letter.ToString()));
    }

    [Fact]
    public void DealShowsAnswerLettersAndDistinctSparesAndHidesTheRest()
    {
        using var quiz = new QuizRoundRig().Start();
        var game = quiz.Game;
        // 3 answer letters, 5 spares of which 3 are dealt onto 6 buttons
        var q = new QuestionInfo { stage = 1, num = 1, rightLength = 3, exampleString = "ABCdefgh", hintString = "abc", exampleCount = 6, questionTxt = "?" };
        // The same object goes into _question and itemList, which must agree at each index.
        game._question[0] = q;
        game.itemList[0].info = q;
        game._submitText[0] = "";
        game.focusIdx = 0;
        var seenSpares = new HashSet<string>();
        // The spares are drawn at random. If the draw is even, a given spare is missed with chance
        // 2/5 per deal, so 40 deals make missing one of the five practically impossible.
        for (int round = 0; round < 40; round++)
        {
            game.SetInputButtonLetters();
            for (int i = 0; i < game._inputBtn.Count; i++) Assert.Equal(i < 6, game._inputBtn[i].GameObject.ActiveSelf);
            var shown = quiz.ShownLetters();
            foreach (var letter in "ABC") Assert.True(shown.Remove(letter.ToString()));
            Assert.Equal(3, shown.Count);
            Assert.Equal(3, shown.Distinct().Count());
            Assert.All(shown, s => Assert.Contains(s, new[] { "d", "e", "f", "g", "h" }));
            seenSpares.UnionWith(shown);
        }
        Assert.Equal(5, seenSpares.Count);
    }

    [Fact]
    public void RefocusingTheDealtQuestionKeepsItsButtons()
    {
        using var quiz = new QuizRoundRig().Start();
        var game = quiz.Game;
        var before = quiz.ShownLetters();
        game.SetFocus(game._question[0]);
        // A new deal would be likely to change the letters or their order, so an equal list shows
        // that the dealt question was left alone.
        game.RefreshFocusedQuestion();
        Assert.Equal(before, quiz.ShownLetters());
        game.SetFocus(game._question[1]);
        Assert.Equal(1, game.filledFocusIdx);
    }

    [Fact]
    public void GenreLineNamesStagePositionAndGenre()
    {
        using var quiz = new QuizRoundRig().Start();
        var game = quiz.Game;
        game.SetFocus(game._question[2]);
        var q = game._question[2];
        var expected = string.Format(DataMgr.GetLocalText("genre"), q.stage, $"[3/{game._question.Count}]", q.genre);
        Assert.Equal(expected, game.GenreLine(q));
        Assert.Contains($"[3/{game._question.Count}]", expected);
    }

    [Fact]
    public void CompetitionBatchesNeverRepeatAQuestionAndRefillWhenThePoolRunsLow()
    {
        using var quiz = new QuizRoundRig();
        var game = quiz.Game;
        game.quizMode = QuizMode.Competition;
        int total = quiz.Data._questionData.Values.Sum(l => l.Count);
        var drawn = new HashSet<QuestionInfo>();
        // Whole division stops before a short batch: 47 questions would give 4 batches and leave 7
        // in the pool.
        for (int batch = 0; batch < total / 10; batch++)
        {
            game.PickRandomQuestions(10);
            Assert.Equal(10, game._question.Distinct().Count());
            foreach (var q in game._question) Assert.True(drawn.Add(q), "a question came back before the pool ran low");
        }
        Assert.Equal(total % 10, game._allQuestion.Count);
        // Fewer than ten are left, so this draw refills the pool to the full total before taking
        // its ten.
        game.PickRandomQuestions(10);
        Assert.Equal(total - 10, game._allQuestion.Count);
    }

    [Fact]
    public void CompetitionDrawsNoMoreThanTheLanguageHolds()
    {
        using var quiz = new QuizRoundRig();
        var game = quiz.Game;
        var few = quiz.Data._questionData[1].Take(3).ToList();
        quiz.Data._questionData_kor = new Dictionary<int, List<QuestionInfo>> { [1] = few };
        game.quizMode = QuizMode.Competition;
        // Emptying the pool forces a refill from the three-question dictionary just put in place.
        game._allQuestion.Clear();
        game.PickRandomQuestions(10);
        Assert.Equal(few.ToHashSet(), game._question.ToHashSet());
        // Comparing sets would hide a repeated question, so the count is checked as well.
        Assert.Equal(3, game._question.Count);
    }

    /// <summary>
    /// Attribute arguments must be constants and the final stage is known only at run time, so -1
    /// in from or expected is swapped for FinalStage. In delta it is a real step back.
    /// </summary>
    [Theory]
    [InlineData(1, -1, -1)]   // -1: the final stage
    [InlineData(-1, 1, 1)]    // the final stage steps on to 1
    [InlineData(5, 1, 6)]
    public void TestStageButtonsWrapAtBothEnds(int from, int delta, int expected)
    {
        using var quiz = new QuizRoundRig();
        var data = quiz.Data;
        int final = data.FinalStage;
        data.CurrentStage = from == -1 ? final : from;
        quiz.Game.ChangeTestStage(delta);
        int want = expected == -1 ? final : expected;
        Assert.Equal(want, data.CurrentStage);
        Assert.Equal(want.ToString(), quiz.Game.stageText.Text);
    }
}

using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Quiz;

/// <summary>
/// The round's rules on small rounds without a scene: typing, erasing, the next empty cell, glass letters, the
/// answer check, solving, the focus search and free hints. A line is written as its typed letters ("A,,C,": one
/// field per cell), its glass cells and its cursor; every answer is "ABCD" unless a case says otherwise.
/// </summary>
public sealed class QuizRoundRuleTests
{
    /// <summary>A round of lines with answer letters, hint letters (the answer in lower case) and spare letters.</summary>
    private sealed class Round
    {
        public readonly List<QuestionInfo> Questions = new();
        public readonly List<string> Typed = new();
        public readonly List<int> Cursor = new();
        public readonly List<int> Solved = new();
        public readonly List<HintInfo> Hints = new();
        public readonly List<HintInfo> Glass = new();
        public readonly QuizRound Rules;

        public Round(params string[] answers)
        {
            foreach (var answer in answers)
            {
                Questions.Add(new QuestionInfo
                {
                    stage = 1, num = Questions.Count + 1, rightLength = answer.Length, exampleString = answer + "xyz",
                    exampleCount = answer.Length + 3, hintString = answer.ToLowerInvariant(), questionTxt = "?",
                });
                Typed.Add("");
                Cursor.Add(0);
            }
            Rules = new QuizRound(Questions, Typed, Cursor, Solved, () => Hints, () => Glass);
        }

        public static Round Line(string typed = "", int cursor = 0, int[]? glass = null, int[]? hints = null, string answer = "ABCD")
        {
            var round = new Round(answer, "EFG");
            round.Typed[0] = typed;
            round.Cursor[0] = cursor;
            if (glass is { Length: > 0 }) round.Glass.Add(new HintInfo(1, 1, glass.ToList()));
            if (hints is { Length: > 0 }) round.Hints.Add(new HintInfo(1, 1, hints.ToList()));
            return round;
        }
    }

    public static TheoryData<string, int, int[], string, string, int, QuizStep> TypingCases => new()
    {
        // typed before, cursor, glass cells, letters typed one by one, typed after, cursor after, last step
        { "", 0, [], "A", "A,,,", 1, QuizStep.Typed },
        { "", 0, [0], "X", ",X,,", 2, QuizStep.Typed },          // the cursor on a glass letter: the first empty cell takes it
        { "", 2, [], "CD", ",,C,D", 0, QuizStep.Typed },         // past the last cell the cursor wraps to the first empty one
        { "", 0, [], "ABCD", "A,B,C,D", 3, QuizStep.LineRight },
        { "", 1, [0], "XXX", "", 1, QuizStep.LineWrong },         // wrong: the typed letters go, the glass letter stays, the cursor on the first unfixed cell
        { "", 0, [], "abcd", "", 0, QuizStep.LineWrong },         // the check is exact: case counts
        { "", 1, [0, 1, 2], "D", ",,,D", 3, QuizStep.LineRight }, // the last empty cell checks the line at once
    };

    [Theory]
    [MemberData(nameof(TypingCases))]
    public void TypingFillsTheCursorCellAndAFullLineIsChecked(string typed, int cursor, int[] glass, string letters, string typedAfter, int cursorAfter, QuizStep last)
    {
        var round = Round.Line(typed, cursor, glass);
        var step = QuizStep.None;
        foreach (char letter in letters) step = round.Rules.Type(0, letter.ToString());
        Assert.Equal(last, step);
        Assert.Equal(typedAfter, round.Typed[0]);
        Assert.Equal(cursorAfter, round.Cursor[0]);
        Assert.Equal("", round.Typed[1]);
    }

    [Fact]
    public void ComposedAndDecomposedLettersDoNotMatch()
    {
        var round = Round.Line(answer: "\uAC00");
        Assert.Equal(QuizStep.LineWrong, round.Rules.Type(0, "\u1100\u1161"));
        Assert.Equal(QuizStep.LineRight, round.Rules.Type(0, "\uAC00"));
    }

    [Fact]
    public void ASolvedLineTakesNoTypingErasingOrGlass()
    {
        var round = Round.Line("A,,,", 1);
        round.Solved.Add(0);
        Assert.Equal(QuizStep.None, round.Rules.Type(0, "B"));
        Assert.Equal(QuizStep.None, round.Rules.Erase(0));
        Assert.Equal(QuizStep.None, round.Rules.Reveal(0, 2, 1));
        Assert.Equal(QuizStep.None, round.Rules.Type(0, ""));
        Assert.Equal("A,,,", round.Typed[0]);
        Assert.Equal(1, round.Cursor[0]);
        Assert.Empty(round.Glass);
    }

    public static TheoryData<string, int, int[], string, int> ErasingCases => new()
    {
        // typed before, cursor, glass cells, typed after, cursor after
        { "", 0, [], "", 0 },                  // the first editable cell: nothing moves
        { "A,,,", 1, [], "", 0 },              // a backspace
        { "A,B,,", 2, [], "A,,,", 1 },
        { ",X,,", 2, [0], "", 1 },             // the glass letter before is skipped: the cursor stops on the first unfixed cell
        { "", 1, [0], "", 1 },                 // ... and stays there
        { "A,,C,", 3, [1], "A,,,", 2 },        // the nearest unfixed cell before the cursor loses its letter
        { "A,,,", 2, [1], "", 0 },             // a glass letter between is skipped
    };

    [Theory]
    [MemberData(nameof(ErasingCases))]
    public void EraseIsABackspaceOverUnfixedCells(string typed, int cursor, int[] glass, string typedAfter, int cursorAfter)
    {
        var round = Round.Line(typed, cursor, glass);
        Assert.Equal(QuizStep.Erased, round.Rules.Erase(0));
        Assert.Equal(typedAfter, round.Typed[0]);
        Assert.Equal(cursorAfter, round.Cursor[0]);
    }

    public static TheoryData<string, int[], int, bool, int> NextEmptyCases => new()
    {
        // typed, glass cells, after, wrap, the next empty cell
        { "", [], -1, true, 0 },
        { "A,,,", [], 0, true, 1 },
        { "A,B,,", [2], 1, true, 3 },
        { ",,C,D", [], 3, true, 0 },           // none after: the lowest empty cell
        { ",,C,D", [], 3, false, -1 },
        { "A,B,C,D", [], -1, true, -1 },       // a full line
        { "", [0, 1, 2, 3], -1, true, -1 },
    };

    [Theory]
    [MemberData(nameof(NextEmptyCases))]
    public void NextEmptyCellSkipsTypedAndGlassLetters(string typed, int[] glass, int after, bool wrap, int expected)
    {
        var round = Round.Line(typed, glass: glass);
        Assert.Equal(expected, round.Rules.FindNextEmptyIndex(0, after, wrap));
    }

    [Fact]
    public void AHintLetterAloneLeavesItsCellEmptyAndTypingTakesIt()
    {
        var round = Round.Line(hints: [0]);
        Assert.True(round.Rules.IsEmptyCell(0, 0));
        Assert.Equal("a", round.Rules.GetHintLetter(0, 0));
        Assert.Equal("", round.Rules.GetPlacedLetter(0, 0));
        round.Rules.Type(0, "Q");
        Assert.Equal("Q", round.Rules.GetPlacedLetter(0, 0));
        round.Rules.Erase(0);
        Assert.Equal("a", round.Rules.GetHintLetter(0, 0));
        Assert.True(round.Rules.IsEmptyCell(0, 0));
    }

    [Fact]
    public void AFreshlyDrawnLineDropsLettersTypedOverItsHintLetters()
    {
        var round = Round.Line("Q,B,,", 2, hints: [0]);
        Assert.True(round.Rules.DropTypedLettersOnHints(0));
        Assert.Equal(",B,,", round.Typed[0]);
        Assert.False(round.Rules.DropTypedLettersOnHints(0));
        Assert.False(Round.Line("", 0, hints: [0]).Rules.DropTypedLettersOnHints(0));
    }

    public static TheoryData<string, int, int[], int, string, int, QuizStep> GlassCases => new()
    {
        // typed, cursor, glass cells before, the cell revealed, typed after, cursor after, step
        { "", 0, [], 2, "", 0, QuizStep.Revealed },
        { "A,,,", 1, [], 1, "A,,,", 2, QuizStep.Revealed },   // the cursor goes to the first empty cell
        { "A,X,,", 2, [], 1, "A,,,", 2, QuizStep.Revealed },  // a typed letter under the glass letter goes
        { "A,B,,D", 2, [], 2, "A,B,,D", 2, QuizStep.LineRight },  // the only empty cell left: the line is checked
        { "A,X,,D", 2, [], 2, "", 0, QuizStep.LineWrong },
        { "", 0, [2], 2, "", 0, QuizStep.None },             // a glass cell again
        { "", 0, [], 4, "", 0, QuizStep.None },              // past the answer
    };

    [Theory]
    [MemberData(nameof(GlassCases))]
    public void GlassFixesACellAndMovesTheCursorOn(string typed, int cursor, int[] glass, int cell, string typedAfter, int cursorAfter, QuizStep expected)
    {
        var round = Round.Line(typed, cursor, glass);
        Assert.Equal(expected, round.Rules.Reveal(0, cell, 7));
        Assert.Equal(typedAfter, round.Typed[0]);
        Assert.Equal(cursorAfter, round.Cursor[0]);
        if (expected == QuizStep.None) return;
        Assert.True(round.Rules.IsFixedCell(0, cell));
        var entry = Assert.Single(round.Glass);
        Assert.Equal(1, entry.num);
        Assert.Contains(cell, entry._idx);
        if (glass.Length == 0) Assert.Equal(7, entry.stage);
    }

    [Fact]
    public void SolvingCountsEveryLineOnceAndTheLastOneSolvesTheRound()
    {
        var round = new Round("AB", "CD", "EF");
        Assert.Equal(QuizStep.LineRight, round.Rules.Solve(1));
        Assert.Equal(QuizStep.None, round.Rules.Solve(1));
        Assert.Equal(QuizStep.LineRight, round.Rules.Solve(0));
        Assert.False(round.Rules.IsAllQuestionSolved());
        Assert.Equal(QuizStep.RoundSolved, round.Rules.Solve(2));
        Assert.Equal(new[] { 1, 0, 2 }, round.Solved);
        Assert.True(round.Rules.IsFixedCell(2, 0));

        // every line solved means every index, not a count; an empty round is never solved
        round.Solved.Clear();
        round.Solved.AddRange([0, 0, 0]);
        Assert.False(round.Rules.IsAllQuestionSolved());
        Assert.False(new Round().Rules.IsAllQuestionSolved());
    }

    public static TheoryData<int[], int, int, int> FocusCases => new()
    {
        // solved lines of five, focus, step, the next focus
        { [], 0, 0, 0 },                 // a step of 0 keeps an unsolved focus
        { [0, 1], 0, 0, 2 },             // ... and goes on by one from a solved one
        { [1, 2, 3, 4], 4, 1, 0 },       // past the last line: wraps to the earliest unsolved one
        { [0, 2], 1, 1, 3 },
        { [0], 0, -1, 4 },               // below the first line: the last one
        { [3, 4], 2, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(FocusCases))]
    public void FocusGoesToTheNextUnsolvedLineWrappingAtBothEnds(int[] solved, int focus, int step, int expected)
    {
        var round = new Round("AB", "CD", "EF", "GH", "IJ");
        round.Solved.AddRange(solved);
        Assert.Equal(expected, round.Rules.NextUnsolved(focus, step));
    }

    [Fact]
    public void TappingALineTakesItsFirstEmptyCellAndAFullLineIgnoresIt()
    {
        var round = Round.Line("A,,C,", 3, glass: [1]);
        Assert.True(round.Rules.TouchLine(0));
        Assert.Equal(3, round.Cursor[0]);
        round.Typed[0] = "A,,C,D";
        round.Cursor[0] = 2;
        Assert.False(round.Rules.TouchLine(0));
        Assert.Equal(2, round.Cursor[0]);
    }

    [Fact]
    public void FreeHintsGoToUnsolvedLinesWithinTheirAnswerCellsNeverTwiceOnACell()
    {
        // hint texts longer than the answers must not place letters past the last cell
        var round = new Round("ABC", "DE", "FGHI");
        foreach (var q in round.Questions) q.hintString += "!!!!";
        round.Solved.Add(1);
        var random = new RandomSource(3);
        int given = 0;
        while (round.Rules.PickFreeHint(random, 5, out int line, out int cell))
        {
            Assert.NotEqual(1, line);
            Assert.InRange(cell, 0, round.Questions[line].rightLength - 1);
            given++;
        }
        Assert.Equal(3 + 4, given);
        Assert.All(round.Hints, h =>
        {
            Assert.Equal(5, h.stage);
            Assert.Equal(round.Questions[h.num - 1].rightLength, h._idx.Distinct().Count());
        });
        Assert.DoesNotContain(round.Hints, h => h.num == 2);

        // glass letters are not excluded: a free hint may fall on one
        var glassed = Round.Line(glass: [0, 1, 2, 3]);
        glassed.Solved.Add(1);
        Assert.True(glassed.Rules.PickFreeHint(random, 1, out int l, out _));
        Assert.Equal(0, l);
    }
}

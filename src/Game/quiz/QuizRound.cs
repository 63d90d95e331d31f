using LetterTown.Engine.Platform;

namespace LetterTown.Game;

/// <summary>
/// The rules of a quiz round: typing, erasing, the next empty cell, fixed cells, the answer check, glass letters,
/// free hints and the focus search. It works on the round state where the game keeps it (the game manager's
/// question list, typed letters, cursors and solved lines, the data manager's two hint lists) and says what
/// happened; the game manager plays the sounds and haptics, saves and redraws.
/// Per line i of the question list:
/// - solved when i is in the solved list (every cell shows its answer letter, fixed);
/// - its typed letters: one entry per answer cell joined by "," ("" for a cell without a typed letter; hint letters
///   and glass letters are not typed letters and are never stored there);
/// - its cursor cell;
/// - free hint letters and glass letters (fixed) in the two hint lists, entry num = i + 1.
/// </summary>
public sealed class QuizRound
{
    private readonly List<QuestionInfo> _question;
    private readonly List<string> _submitText;
    private readonly List<int> _submitIndex;
    private readonly List<int> _currentClearIdx;
    private readonly Func<List<HintInfo>> _hintList;
    private readonly Func<List<HintInfo>> _forceAnswerList;
    // the typed letters of a line are rebuilt here on every key press
    private readonly System.Text.StringBuilder typedLetters = new();
    private readonly List<int> candidates = new();
    private readonly List<int> positions = new();

    public QuizRound(List<QuestionInfo> question, List<string> submitText, List<int> submitIndex, List<int> currentClearIdx,
        Func<List<HintInfo>> hintList, Func<List<HintInfo>> forceAnswerList)
    {
        _question = question;
        _submitText = submitText;
        _submitIndex = submitIndex;
        _currentClearIdx = currentClearIdx;
        _hintList = hintList;
        _forceAnswerList = forceAnswerList;
    }

    public int LineCount => _question.Count;

    public bool IsLine(int line) => line >= 0 && line < _question.Count;

    public bool IsSolved(int line) => _currentClearIdx.Contains(line);

    /// <summary>Every line of the round is in the solved set (an empty round is never solved).</summary>
    public bool IsAllQuestionSolved()
    {
        if (_question.Count == 0) return false;
        for (int i = 0; i < _question.Count; i++)
            if (!_currentClearIdx.Contains(i)) return false;
        return true;
    }

    // ---- the letters of a line ----

    /// <summary>The answer letter of a cell ("" past the answer).</summary>
    public string GetAnswerLetter(int line, int cell)
    {
        var q = _question[line];
        var letters = q.exampleString ?? "";
        return cell >= 0 && cell < q.rightLength && cell < letters.Length ? LetterText.Of(letters[cell]) : "";
    }

    /// <summary>The cell's letter is final: the line is solved or the letter was revealed with glass.</summary>
    public bool IsFixedCell(int line, int cell) => _currentClearIdx.Contains(line) || HasPosition(_forceAnswerList(), line, cell);

    /// <summary>The free hint letter given to a cell ("" when none).</summary>
    public string GetHintLetter(int line, int cell)
    {
        if (!HasPosition(_hintList(), line, cell)) return "";
        var hint = _question[line].hintString ?? "";
        return cell < hint.Length ? LetterText.Of(hint[cell]) : "";
    }

    /// <summary>The letter the player typed into a cell ("" when none).</summary>
    public string GetTypedLetter(int line, int cell) => LetterText.Field(_submitText[line], cell);

    /// <summary>The letter a cell holds for the answer check and the letter buttons: fixed, else typed, else "".</summary>
    public string GetPlacedLetter(int line, int cell) =>
        IsFixedCell(line, cell) ? GetAnswerLetter(line, cell) : GetTypedLetter(line, cell);

    /// <summary>A cell the player may still fill: neither fixed nor holding a typed letter (a hint letter alone leaves it empty).</summary>
    public bool IsEmptyCell(int line, int cell) => !IsFixedCell(line, cell) && GetTypedLetter(line, cell).Length == 0;

    /// <summary>The first empty cell after <paramref name="after"/>, else (with <paramref name="wrap"/>) the lowest one, else −1.</summary>
    public int FindNextEmptyIndex(int line, int after, bool wrap = true)
    {
        int length = _question[line].rightLength;
        for (int c = after + 1; c < length; c++)
            if (IsEmptyCell(line, c)) return c;
        if (!wrap) return -1;
        for (int c = 0; c < length && c <= after; c++)
            if (IsEmptyCell(line, c)) return c;
        return -1;
    }

    // ---- what the player does ----

    /// <summary>
    /// A letter typed into the line's cursor cell (or, when the cursor rests on a fixed cell, its first empty one);
    /// the cursor moves to the next empty cell, and a line with none left is checked.
    /// </summary>
    public QuizStep Type(int line, string letter)
    {
        if (!IsLine(line) || letter.Length == 0 || IsSolved(line)) return QuizStep.None;
        int cursor = _submitIndex[line];
        if (cursor < 0 || cursor >= _question[line].rightLength || IsFixedCell(line, cursor))
        {
            cursor = FindNextEmptyIndex(line, -1);
            if (cursor < 0) return QuizStep.None;
        }
        SetTypedLetter(line, cursor, letter);
        int next = FindNextEmptyIndex(line, cursor);
        if (next < 0)
        {
            _submitIndex[line] = cursor;
            return CheckAnswer(line);
        }
        _submitIndex[line] = next;
        return QuizStep.Typed;
    }

    /// <summary>
    /// A backspace: the cursor cell and the nearest unfixed cell before it lose their typed letters and that cell
    /// takes the cursor (on the first editable cell nothing moves). Erased, or nothing on a solved line.
    /// </summary>
    public QuizStep Erase(int line)
    {
        if (!IsLine(line) || IsSolved(line)) return QuizStep.None;
        int length = _question[line].rightLength;
        int cursor = _submitIndex[line];
        if (cursor >= 0 && cursor < length && !IsFixedCell(line, cursor)) SetTypedLetter(line, cursor, "");
        int back = cursor;
        for (int c = Math.Min(cursor, length) - 1; c >= 0; c--)
        {
            if (IsFixedCell(line, c)) continue;
            back = c;
            break;
        }
        if (back >= 0 && back < length) SetTypedLetter(line, back, "");
        _submitIndex[line] = back;
        return QuizStep.Erased;
    }

    /// <summary>
    /// A letter revealed with glass on an unsolved line's open cell: it becomes fixed (recorded for the stage), and
    /// the cursor goes to the line's first empty cell, or, with none left, the line is checked.
    /// </summary>
    public QuizStep Reveal(int line, int cell, int stage)
    {
        if (!IsLine(line) || cell < 0 || cell >= _question[line].rightLength || IsFixedCell(line, cell)) return QuizStep.None;
        SetTypedLetter(line, cell, "");
        var list = _forceAnswerList();
        var entry = list.Find(e => e.num == line + 1);
        if (entry == null) list.Add(new HintInfo(stage, line + 1, new List<int> { cell }));
        else entry._idx.Add(cell);
        int next = FindNextEmptyIndex(line, -1);
        if (next < 0) return CheckAnswer(line);
        _submitIndex[line] = next;
        return QuizStep.Revealed;
    }

    /// <summary>
    /// The check of a full line, exact and ordinal. Wrong: the typed letters go (glass letters stay) and the
    /// cursor goes to the first unfixed cell. Right: the line is not yet solved; <see cref="Solve"/> records it.
    /// </summary>
    public QuizStep CheckAnswer(int line)
    {
        int length = _question[line].rightLength;
        bool right = true;
        for (int c = 0; c < length; c++)
            if (!string.Equals(GetPlacedLetter(line, c), GetAnswerLetter(line, c), StringComparison.Ordinal)) right = false;
        if (right) return QuizStep.LineRight;
        _submitText[line] = "";
        int first = 0;
        while (first < length && IsFixedCell(line, first)) first++;
        _submitIndex[line] = first < length ? first : 0;
        return QuizStep.LineWrong;
    }

    /// <summary>
    /// Records a right line as solved: <see cref="QuizStep.RoundSolved"/> when it was the last unsolved one, else
    /// <see cref="QuizStep.LineRight"/>; nothing when it already was solved.
    /// </summary>
    public QuizStep Solve(int line)
    {
        if (!IsLine(line) || _currentClearIdx.Contains(line)) return QuizStep.None;
        _currentClearIdx.Add(line);
        return IsAllQuestionSolved() ? QuizStep.RoundSolved : QuizStep.LineRight;
    }

    /// <summary>
    /// A tap on a line: its cursor goes to its first empty cell, whichever was tapped; false on a line with none
    /// (a solved or fully placed line), which then keeps its cursor.
    /// </summary>
    public bool TouchLine(int line)
    {
        if (!IsLine(line)) return false;
        int first = FindNextEmptyIndex(line, -1);
        if (first < 0) return false;
        _submitIndex[line] = first;
        return true;
    }

    /// <summary>With <paramref name="toFirstEmpty"/> the line's cursor goes to its first cell that is neither fixed nor typed, if any.</summary>
    public void CursorToFirstEmpty(int line)
    {
        if (!IsLine(line)) return;
        int first = FindNextEmptyIndex(line, -1, wrap: false);
        if (first >= 0) _submitIndex[line] = first;
    }

    /// <summary>
    /// The line <paramref name="step"/> lines on from <paramref name="focus"/> that is unsolved, wrapping at both
    /// ends (a step of 0 starts at the focus itself and then goes on by 1); tried at most once per line.
    /// </summary>
    public int NextUnsolved(int focus, int step)
    {
        int n = _question.Count;
        for (int tries = 0; tries < n; tries++)
        {
            focus += step;
            if (focus >= n) focus = 0;
            else if (focus < 0) focus = n - 1;
            if (!_currentClearIdx.Contains(focus)) break;
            if (step == 0) step = 1;
        }
        return focus;
    }

    /// <summary>
    /// A line drawn afresh shows its hint letters, not letters typed over them: those typed letters leave the round,
    /// so the answer check and the letter buttons go by what the line shows. True when any was dropped.
    /// </summary>
    public bool DropTypedLettersOnHints(int line)
    {
        if (!IsLine(line) || line >= _submitText.Count || _submitText[line].Length == 0) return false;
        bool dropped = false;
        for (int c = 0; c < _question[line].rightLength; c++)
        {
            if (IsFixedCell(line, c) || GetTypedLetter(line, c).Length == 0 || GetHintLetter(line, c).Length == 0) continue;
            SetTypedLetter(line, c, "");
            dropped = true;
        }
        return dropped;
    }

    // ---- free hints ----

    /// <summary>
    /// One free hint letter: a random unsolved line that can still take one (a hint text letter over an answer cell
    /// it does not hold yet), and a random such cell of it, recorded for the stage. False when no line can take one.
    /// </summary>
    public bool PickFreeHint(IRandom random, int stage, out int line, out int cell)
    {
        var list = _hintList();
        line = cell = -1;
        candidates.Clear();
        for (int q = 0; q < _question.Count; q++)
            if (!_currentClearIdx.Contains(q) && HintedCount(list, q) < HintCellCount(q)) candidates.Add(q);
        if (candidates.Count == 0) return false;
        line = candidates[random.Range(0, candidates.Count)];
        int picked = line;
        var entry = list.Find(e => e.num == picked + 1);
        positions.Clear();
        for (int c = 0; c < HintCellCount(line); c++)
            if (entry == null || !entry._idx.Contains(c)) positions.Add(c);
        cell = positions[random.Range(0, positions.Count)];
        if (entry != null) entry._idx.Add(cell);
        else list.Add(new HintInfo(stage, line + 1, new List<int> { cell }));
        return true;
    }

    /// <summary>Hint letters a line can take: one per answer cell, however long its hint text is.</summary>
    private int HintCellCount(int line) => Math.Min(_question[line].rightLength, _question[line].hintString?.Length ?? 0);

    private static int HintedCount(List<HintInfo> list, int line)
    {
        foreach (var entry in list)
            if (entry.num == line + 1) return entry._idx.Count;
        return 0;
    }

    private static bool HasPosition(List<HintInfo> list, int line, int cell)
    {
        foreach (var entry in list)
            if (entry.num == line + 1) return entry._idx.Contains(cell);
        return false;
    }

    private void SetTypedLetter(int line, int cell, string letter)
    {
        int length = _question[line].rightLength;
        var typed = typedLetters.Clear();
        bool any = false;
        for (int c = 0; c < length; c++)
        {
            if (c > 0) typed.Append(',');
            var placed = c == cell ? letter : GetTypedLetter(line, c);
            any |= placed.Length > 0;
            typed.Append(placed);
        }
        _submitText[line] = any ? typed.ToString() : "";
    }
}

using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

// The quiz round's focus, the letters of its lines and the deal of the letter buttons.
public sealed partial class GameMgr
{
    /// <summary>Moves the focus <paramref name="step"/> lines on to the next unsolved line (a step of 0 starts at the focus itself).</summary>
    public void MoveFocus(int step, bool instant)
    {
        prevFocusIdx = focusIdx;
        int n = _question.Count;
        for (int tries = 0; tries < n; tries++)
        {
            focusIdx += step;
            if (focusIdx >= n) focusIdx = 0;
            else if (focusIdx < 0) focusIdx = n - 1;
            if (!_currentClearIdx.Contains(focusIdx)) break;
            if (step == 0) step = 1;
        }
        ShowFocusedQuestion(prevFocusIdx, true, instant);
    }

    /// <summary>Focuses the line of that question (a tap on the line, or a glass letter revealed on it).</summary>
    public void SetFocus(QuestionInfo question)
    {
        int index = itemList.FindIndex(item => ReferenceEquals(item.info, question));
        if (index < 0) return;
        prevFocusIdx = focusIdx;
        focusIdx = index;
        ShowFocusedQuestion(prevFocusIdx, false, false);
    }

    public void RefreshFocusedQuestion() => ShowFocusedQuestion(prevFocusIdx, false, false);

    public void ShowFocusedQuestion(int prevIndex, bool toFirstEmpty, bool instant)
    {
        if (focusIdx < 0 || focusIdx >= _question.Count) return;
        RefreshLineCursors(toFirstEmpty);
        gridAdapter?.ShowFocus(prevIndex, toFirstEmpty, instant);
        var q = _question[focusIdx];
        if (questionText != null) questionText.Text = q.questionTxt ?? "";
        if (genreText != null) genreText.Text = GenreLine(q);
        if (filledFocusIdx == -1 || filledFocusIdx != focusIdx)
        {
            filledFocusIdx = focusIdx;
            SetInputButtonLetters();
        }
    }

    /// <summary>"stage [k/N] genre" of a normal round, the genre alone in a competition.</summary>
    public string GenreLine(QuestionInfo q)
    {
        if (quizMode == QuizMode.Competition) return DataMgr.GetLocalText("genre2", q.genre ?? "");
        var position = string.Format("[{0}/{1}]", focusIdx + 1, _question.Count);
        return DataMgr.GetLocalText("genre", q.stage, position, q.genre ?? "");
    }

    /// <summary>With <paramref name="toFirstEmpty"/>, the focused line's cursor goes to its first cell that is neither fixed nor typed.</summary>
    public void RefreshLineCursors(bool toFirstEmpty)
    {
        if (!toFirstEmpty || focusIdx < 0 || focusIdx >= _question.Count) return;
        int first = FindNextEmptyIndex(focusIdx, -1, wrap: false);
        if (first >= 0) _submitIndex[focusIdx] = first;
    }

    /// <summary>Deals the focused question's answer letters and random spare letters onto the letter buttons in random order.</summary>
    public void SetInputButtonLetters()
    {
        if (focusIdx < 0 || focusIdx >= _question.Count) return;
        var q = _question[focusIdx];
        var letters = q.exampleString ?? "";
        int length = Math.Min(q.rightLength, letters.Length);
        int n = Math.Min(q.exampleCount, letters.Length);
        spareLetterIdx.Clear();
        buttonLetters.Clear();
        for (int i = length; i < letters.Length; i++) spareLetterIdx.Add(i);
        for (int i = 0; i < _inputBtn.Count; i++) _inputBtn[i].GameObject.SetActive(i < n);
        for (int k = 0; k < n; k++)
        {
            if (k < length)
            {
                buttonLetters.Add(letters[k]);
                continue;
            }
            int pick = App.Random.Range(0, spareLetterIdx.Count);
            buttonLetters.Add(letters[spareLetterIdx[pick]]);
            spareLetterIdx.RemoveAt(pick);
        }
        for (int i = 0; i < n && i < _inputBtn.Count; i++)
        {
            int pick = App.Random.Range(0, buttonLetters.Count);
            var label = ButtonLabel(_inputBtn[i]);
            if (label != null) label.Text = LetterText.Of(buttonLetters[pick]);
            buttonLetters.RemoveAt(pick);
        }
        SetInputButtonInteractable(true);
        CheckDisableInputBtn();
    }

    public void SetInputButtonInteractable(bool interactable)
    {
        foreach (var button in _inputBtn) button.Interactable = interactable;
    }

    /// <summary>
    /// One letter button is disabled per letter on the focused line (typed or fixed), counted from the round state,
    /// so it holds whether or not the line is in view. Callers enable every button first.
    /// </summary>
    public void CheckDisableInputBtn()
    {
        if (focusIdx < 0 || focusIdx >= _question.Count) return;
        var q = _question[focusIdx];
        for (int c = 0; c < q.rightLength; c++)
        {
            var letter = GetPlacedLetter(focusIdx, c);
            if (letter.Length == 0) continue;
            foreach (var button in _inputBtn)
            {
                if (!button.Interactable || !button.GameObject.ActiveSelf || ButtonLabel(button)?.Text != letter) continue;
                button.Interactable = false;
                break;
            }
        }
    }

    /// <summary>The line view that shows question <paramref name="index"/>; null when it is scrolled out of view.</summary>
    public AnswerLineCtrl? GetVisibleAnswerLine(int index) => gridAdapter?.GetVisibleLine(index);

    public bool IsFocusIndex(int entry) => entry == focusIdx;

    // the typed letters of a line are rebuilt here on every key press
    private readonly System.Text.StringBuilder typedLetters = new();

    // ---- the letters of a line, from the round state ----

    /// <summary>The answer letter of a cell ("" past the answer).</summary>
    public string GetAnswerLetter(int line, int cell)
    {
        var q = _question[line];
        var letters = q.exampleString ?? "";
        return cell >= 0 && cell < q.rightLength && cell < letters.Length ? LetterText.Of(letters[cell]) : "";
    }

    /// <summary>The cell's letter is final: the line is solved or the letter was revealed with glass.</summary>
    public bool IsFixedCell(int line, int cell) =>
        _currentClearIdx.Contains(line) || HasPosition(DataMgr.instance!._forceAnswerList, line, cell);

    /// <summary>The free hint letter given to a cell ("" when none).</summary>
    public string GetHintLetter(int line, int cell)
    {
        if (!HasPosition(DataMgr.instance!._hintList, line, cell)) return "";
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

    /// <summary>A tap on an unsolved line: its cursor goes to its first empty cell and it takes the focus.</summary>
    public void TouchAnswerLine(int line)
    {
        if (line < 0 || line >= _question.Count || !isQuizPlayAvailable || isFocusMovePending) return;
        int first = FindNextEmptyIndex(line, -1);
        if (first < 0) return;
        _submitIndex[line] = first;
        SetFocus(_question[line]);
    }

    /// <summary>
    /// A line drawn afresh shows its hint letters, not letters typed over them: those typed letters leave the round,
    /// so the answer check and the letter buttons go by what the line shows.
    /// </summary>
    public void DropTypedLettersOnHints(int line)
    {
        if (line < 0 || line >= _question.Count || line >= _submitText.Count || _submitText[line].Length == 0) return;
        bool dropped = false;
        for (int c = 0; c < _question[line].rightLength; c++)
        {
            if (IsFixedCell(line, c) || GetTypedLetter(line, c).Length == 0 || GetHintLetter(line, c).Length == 0) continue;
            SetTypedLetter(line, c, "");
            dropped = true;
        }
        if (dropped && line == focusIdx) RecountInputButtons();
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

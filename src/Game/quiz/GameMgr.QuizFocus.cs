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
        focusIdx = round.NextUnsolved(focusIdx, step);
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
        if (toFirstEmpty) round.CursorToFirstEmpty(focusIdx);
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

    // ---- the letters of a line, from the round state (the rules are the round's) ----

    public string GetAnswerLetter(int line, int cell) => round.GetAnswerLetter(line, cell);

    public bool IsFixedCell(int line, int cell) => round.IsFixedCell(line, cell);

    public string GetHintLetter(int line, int cell) => round.GetHintLetter(line, cell);

    public string GetTypedLetter(int line, int cell) => round.GetTypedLetter(line, cell);

    public string GetPlacedLetter(int line, int cell) => round.GetPlacedLetter(line, cell);

    public bool IsEmptyCell(int line, int cell) => round.IsEmptyCell(line, cell);

    public int FindNextEmptyIndex(int line, int after, bool wrap = true) => round.FindNextEmptyIndex(line, after, wrap);

    /// <summary>A tap on an unsolved line: its cursor goes to its first empty cell and it takes the focus.</summary>
    public void TouchAnswerLine(int line)
    {
        if (!isQuizPlayAvailable || isFocusMovePending || !round.TouchLine(line)) return;
        SetFocus(_question[line]);
    }

    /// <summary>A line drawn afresh drops letters typed over its hint letters; the letter buttons follow on the focused line.</summary>
    public void DropTypedLettersOnHints(int line)
    {
        if (round.DropTypedLettersOnHints(line) && line == focusIdx) RecountInputButtons();
    }
}

using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;
using LetterTown.Sdk;

namespace LetterTown.Game;

// Solving the quiz round: typing and erasing on the focused line, the answer check, free hints and the stage clear.
public sealed partial class GameMgr
{
    /// <summary>Seconds a free hint letter flies before it lands.</summary>
    public const float hintFlySeconds = 0.8f;

    public Label? pointText;
    /// <summary>The "+N" pop-up of the points a right answer wins in a competition.</summary>
    public AddPointCtrl? addPointText;
    public List<int>? clearStageList;
    public GameObject? hintCharParent;

    /// <summary>The focused line can take a letter or an erase: no focus move waits and the line is unsolved.</summary>
    private bool IsFocusedLineEditable() =>
        focusIdx >= 0 && focusIdx < _question.Count && !isFocusMovePending && !_currentClearIdx.Contains(focusIdx);

    public void SubmitLetter(Label label) => SubmitLetter(label.Text);

    /// <summary>A letter button's letter goes into the focused line's cursor cell; a full line is checked.</summary>
    public void SubmitLetter(string letter)
    {
        if (isQuizPlayAvailable && letter.Length > 0 && IsFocusedLineEditable()) Type(letter);
        RecountInputButtons();
    }

    /// <summary>A focused line scrolled out of view comes back into view at once before it takes input.</summary>
    private void EnsureFocusedLineInView()
    {
        if (gridAdapter != null && GetVisibleAnswerLine(focusIdx) == null) gridAdapter.ShowFocus(focusIdx, false, true);
    }

    private void Type(string letter)
    {
        EnsureFocusedLineInView();
        int line = focusIdx;
        var step = round.Type(line, letter);
        if (step == QuizStep.None) return;
        SoundMgr.instance?.PlaySfx(SoundMgr.Button_Quiz);
        ShowStep(line, step);
    }

    /// <summary>The erase button: the nearest unfixed cell before the cursor loses its letter and takes the cursor.</summary>
    public void Erase()
    {
        if (IsAllQuestionSolved() || !IsFocusedLineEditable()) return;
        EnsureFocusedLineInView();
        int line = focusIdx;
        if (round.Erase(line) == QuizStep.None) return;
        SoundMgr.instance?.PlaySfx(SoundMgr.s_back);
        gridAdapter?.RedrawLine(line);
        RecountInputButtons();
    }

    /// <summary>
    /// A letter revealed with glass: the line takes the focus, the cell's answer letter becomes final (recorded and
    /// saved in a normal round), and the cursor goes to the line's first empty cell or, with none left, the line is
    /// checked. False when nothing was revealed (quiz play off, a focus move pending, a solved line, a fixed or
    /// unknown cell), so the caller charges no glass.
    /// </summary>
    public bool SetForceAnswer(int lineIndex, int charIndex)
    {
        if (!isQuizPlayAvailable || isFocusMovePending || !round.IsLine(lineIndex)) return false;
        if (charIndex < 0 || charIndex >= _question[lineIndex].rightLength || IsFixedCell(lineIndex, charIndex)) return false;
        var data = DataMgr.instance!;
        SoundMgr.instance?.PlaySfx(SoundMgr.Item_Use);
        SetFocus(_question[lineIndex]);
        var step = round.Reveal(lineIndex, charIndex, data.CurrentStage);
        data.SaveForceAnswerList();
        ShowStep(lineIndex, step);
        RecountInputButtons();
        return true;
    }

    /// <summary>Every letter button enabled, then one disabled per letter on the focused line.</summary>
    private void RecountInputButtons()
    {
        if (_inputBtn.Count == 0 || focusIdx < 0 || focusIdx >= _question.Count) return;
        SetInputButtonInteractable(true);
        CheckDisableInputBtn();
    }

    /// <summary>What the player sees and hears of a move on a line: a right line is recorded, a wrong one buzzes.</summary>
    private void ShowStep(int line, QuizStep step)
    {
        switch (step)
        {
            case QuizStep.LineRight:
                SoundMgr.instance?.PlaySfx(SoundMgr.Quiz_Correct);
                ClearQuestion();
                if (quizMode == QuizMode.Competition) AddCompetitionPoint();
                return;
            case QuizStep.LineWrong:
                if (DataMgr.instance!.isVibeOn) Haptics.Failure(gridAdapter?.GetVisibleLine(line)?.Transform);
                SoundMgr.instance?.PlaySfx(SoundMgr.Quiz_Fail);
                if (quizMode == QuizMode.Competition) comboCount = 0;
                break;
        }
        gridAdapter?.RedrawLine(line);
    }

    private void AddCompetitionPoint()
    {
        comboCount++;
        competitionPoint += comboCount;
        if (pointText != null) pointText.Text = CommonMgr.instance?.GetCommaString(competitionPoint.ToString()) ?? competitionPoint.ToString();
        addPointText?.Set("+" + comboCount);
    }

    /// <summary>Records the focused question as solved (once), pays the free hints and schedules the focus move.</summary>
    public void ClearQuestion()
    {
        if (round.Solve(focusIdx) == QuizStep.None) return;
        var data = DataMgr.instance!;
        if (quizMode == QuizMode.Normal)
        {
            var saved = data._CurrentClearIdx ?? new List<int>();
            if (!saved.Contains(focusIdx)) saved.Add(focusIdx);
            data._CurrentClearIdx = saved;
            data.SaveUserDataNow();
        }
        isFocusMovePending = true;
        gridAdapter?.ShowSolved(focusIdx);
        if (!GiveFreeHints()) StartRoutine(NextQuestionAfterDelayRoutine(0.5f));
    }

    /// <summary>One free hint letter on another unsolved line, two while letter-hint time runs; true when any was given.</summary>
    public bool GiveFreeHints()
    {
        var data = DataMgr.instance!;
        bool given = false;
        int passes = remainLetterHintTime > 0 ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
        {
            if (!round.PickFreeHint(App.Random, data.CurrentStage, out int line, out int cell)) continue;
            int from = focusIdx >= 0 && focusIdx < _submitIndex.Count ? _submitIndex[focusIdx] : 0;
            StartRoutine(HintLandRoutine(line, cell, from, hintFlySeconds, pass == 0, roundVersion));
            data.SaveHintList();
            given = true;
        }
        return given;
    }

    /// <summary>
    /// A free hint letter's flight, kept by the game manager and keyed by the line's index so that a line view
    /// recycled meanwhile cannot lose it; the first letter of a right answer moves the focus on when it has landed.
    /// </summary>
    private IEnumerator HintLandRoutine(int lineIndex, int charIndex, int from, float seconds, bool moveFocus, int version)
    {
        blockTouchPanel.SetActive(true);
        SoundMgr.instance?.PlaySfx(SoundMgr.s_hint);
        gridAdapter?.FlyHint(lineIndex, charIndex, from, seconds);
        yield return new WaitForSeconds(seconds);
        if (version == roundVersion) gridAdapter?.LandHint(lineIndex, charIndex);
        yield return new WaitForSeconds(0.5f);
        blockTouchPanel.SetActive(false);
        if (moveFocus) MoveOnAfterRightAnswer(version);
    }

    private IEnumerator NextQuestionAfterDelayRoutine(float seconds)
    {
        int version = roundVersion;
        blockTouchPanel.SetActive(true);
        yield return new WaitForSeconds(seconds);
        blockTouchPanel.SetActive(false);
        MoveOnAfterRightAnswer(version);
    }

    private void MoveOnAfterRightAnswer(int version)
    {
        if (version != roundVersion) return;
        isFocusMovePending = false;
        if (IsRoundLive(version)) SetFocus(1);
    }

    /// <summary>After a right answer: the next unsolved line, the next competition batch, or the stage clear.</summary>
    public void SetFocus(int step)
    {
        if (!IsAllQuestionSolved())
        {
            if (_question.Count > 0) MoveFocus(step, false);
            return;
        }
        if (quizMode == QuizMode.Competition)
        {
            Reset();
            return;
        }
        var data = DataMgr.instance!;
        clearStageList = data._ClearStage;
        if (clearStageList == null)
        {
            clearStageList = new List<int>();
            data._ClearStage = clearStageList;
        }
        int stage = data.CurrentStage;
        StartRoutine(StageClearRoutine(stage));
        if (!clearStageList.Contains(stage))
        {
            clearStageList.Add(stage);
            data._ClearStage = clearStageList;
        }
        AddStarCount(1);
        buildBadge.SetActive(true);
        data.CurrentStage = stage + 1;
        _currentClearIdx.Clear();
        data._CurrentClearIdx = new List<int>();
        data.SaveUserDataNow();
        data.ResetHintList();
        data.ResetForceAnswerList();
        roundVersion++;
    }

    private IEnumerator StageClearRoutine(int stage)
    {
        isQuizPlayAvailable = false;
        FirebaseMgr.instance?.LogClear(stage);
        FacebookMgr.instance?.LogLevelCompleteEvent(stage);
        if (stage >= 1 && (stage < 10 || stage % 10 == 0)) FirebaseMgr.instance?.LogEvent(string.Format("StageClear_{0}", stage), "1", 1);
        resultPanel.GameObject.SetActive(true);
        yield break;
    }
}

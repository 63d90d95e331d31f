using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

// The quiz round of the game manager: the round's question list, its progress, and the start of a round. The round
// state below is the whole truth of a round; its rules are QuizRound's. Views (the board, the letter buttons) draw
// from it and report input here; they keep no state of their own.
public sealed partial class GameMgr
{
    public QuizMode quizMode = QuizMode.Normal;
    public bool isQuizPlayAvailable;
    public int competitionPoint;
    public int comboCount;
    public List<Button> _inputBtn = new();

    public readonly List<QuestionInfo> _question = new();
    public List<QuestionInfo> _allQuestion = new();
    public List<AnswerGridItem> itemList = new();
    public readonly List<string> _submitText = new();
    public readonly List<int> _submitIndex = new();
    public readonly List<int> _currentClearIdx = new();
    public int focusIdx;
    public int prevFocusIdx;
    public int filledFocusIdx = -1;
    public List<int> spareLetterIdx = new();
    public List<char> buttonLetters = new();

    /// <summary>The rules of the round, over the lists above and the data manager's two hint lists.</summary>
    public QuizRound round => _round ??= new QuizRound(_question, _submitText, _submitIndex, _currentClearIdx,
        () => DataMgr.instance!._hintList, () => DataMgr.instance!._forceAnswerList);
    private QuizRound? _round;

    /// <summary>The answer grid; set by the quiz screen's scene content.</summary>
    public IQuizBoard? gridAdapter;
    public Label? questionText;
    public Label? genreText;

    /// <summary>A right answer was recorded and the focus has not moved on yet: typing and erasing wait.</summary>
    public bool isFocusMovePending;

    /// <summary>Counts rounds built and left; a delayed step of a round that is gone does nothing.</summary>
    private int roundVersion;
    private Action? setupGridHandler;

    /// <summary>The map's play button: a normal round of the current stage.</summary>
    public void StartQuiz()
    {
        if (tutorialPanel.GameObject.ActiveSelf)
            tutorialPanel.GameObject.Find(tutorialCloseButton)?.GetComponent<Button>()?.Click();
        quizMode = QuizMode.Normal;
        isQuizPlayAvailable = true;
        SetMode(Mode.Quiz, false);
    }

    /// <summary>Leaves the quiz screen for the map; a delayed focus move or stage clear of this round is dropped, and a competition ends without a result.</summary>
    public void ExitQuiz()
    {
        isQuizPlayAvailable = false;
        isFocusMovePending = false;
        roundVersion++;
        Log.Info($"GameMgr.ExitQuiz: leaving the {quizMode} round");
        if (quizMode == QuizMode.Competition) StopCompetitionTimer();
        quizCanvasCtrl?.SetActive(false, true);
    }

    /// <summary>The result panel's next-stage button: the next round behind the open quiz screen.</summary>
    public void ResetQuizPanel() => StartRoutine(ResetQuizPanelRoutine());

    private IEnumerator ResetQuizPanelRoutine()
    {
        Reset();
        yield return null;
        RefreshFocusedQuestion();
    }

    /// <summary>Builds the round from <see cref="quizMode"/>: the question list, then the board with its progress.</summary>
    public void Reset()
    {
        var data = DataMgr.instance!;
        DataMgr.isCompetitionRound ??= IsCompetitionRound;
        roundVersion++;
        isFocusMovePending = false;
        if (quizMode == QuizMode.Competition) PickRandomQuestions(10);
        else
        {
            _question.Clear();
            if (data._questionData.TryGetValue(data.CurrentStage, out var list)) _question.AddRange(list);
            _question.Sort(CompareQuestionNum);
            FacebookMgr.instance?.LogLevelStartedEvent(data.CurrentStage);
        }
        filledFocusIdx = -1;
        SetupGridWhenReady();
        SetInputButtonInteractable(!IsAllQuestionSolved());
    }

    private static bool IsCompetitionRound() => instance is { quizMode: QuizMode.Competition };

    /// <summary>
    /// Draws a competition batch: no question twice in a batch, none again until the pool runs low. A language with
    /// fewer questions than asked gives a batch of all it holds.
    /// </summary>
    public void PickRandomQuestions(int count)
    {
        _question.Clear();
        if (_allQuestion.Count < count)
        {
            _allQuestion.Clear();
            foreach (var stage in DataMgr.instance!._questionData.Values) _allQuestion.AddRange(stage);
        }
        count = Math.Min(count, _allQuestion.Count);
        for (int k = 0; k < count; k++)
        {
            int i = App.Random.Range(0, _allQuestion.Count);
            _question.Add(_allQuestion[i]);
            _allQuestion.RemoveAt(i);
        }
    }

    public void SetupGridWhenReady()
    {
        if (gridAdapter == null || gridAdapter.IsInitialized)
        {
            SetupGrid();
            return;
        }
        setupGridHandler ??= SetupGrid;
        gridAdapter.Initialized -= setupGridHandler;
        gridAdapter.Initialized += setupGridHandler;
    }

    /// <summary>Fills the grid items, restores the saved progress of a normal round and sets the first focus a frame later.</summary>
    public void SetupGrid()
    {
        if (gridAdapter != null && setupGridHandler != null) gridAdapter.Initialized -= setupGridHandler;
        var data = DataMgr.instance!;
        itemList.Clear();
        _submitText.Clear();
        _submitIndex.Clear();
        focusIdx = 0;
        _currentClearIdx.Clear();
        if (quizMode == QuizMode.Competition)
        {
            data._hintList.Clear();
            data._forceAnswerList.Clear();
        }
        else
        {
            var saved = data._CurrentClearIdx;
            if (saved == null) data._CurrentClearIdx = new List<int>();
            else
            {
                // a saved index of a line the stage no longer has, or one twice, never counts as solved
                foreach (int i in saved)
                    if (i >= 0 && i < _question.Count && !_currentClearIdx.Contains(i)) _currentClearIdx.Add(i);
            }
            data.LoadHintList();
            data.LoadForceAnswerList();
        }
        foreach (var q in _question)
        {
            itemList.Add(new AnswerGridItem(q));
            _submitText.Add("");
            _submitIndex.Add(0);
        }
        gridAdapter?.SetItems(itemList);
        StartRoutine(DelayAndSetFocus(roundVersion));
    }

    private IEnumerator DelayAndSetFocus(int version)
    {
        yield return null;
        if (version != roundVersion || _question.Count == 0) yield break;
        if (!IsAllQuestionSolved()) MoveFocus(focusIdx, true);
        else if (IsRoundLive(version)) SetFocus(1);
    }

    /// <summary>Every line of the round is in the solved set (an empty round is never solved).</summary>
    public bool IsAllQuestionSolved() => round.IsAllQuestionSolved();

    /// <summary>The round a delayed step belongs to is still the one being played.</summary>
    private bool IsRoundLive(int version) => version == roundVersion && isQuizPlayAvailable && mode == Mode.Quiz;

    /// <summary>A letter button: disabled at once, its letter typed into the focused line.</summary>
    private void OnClickInputBtn(Button button)
    {
        button.Interactable = false;
        SubmitLetter(ButtonLabel(button)?.Text ?? "");
    }

    private static Label? ButtonLabel(Button button) => button.GameObject.GetComponentInChildren<Label>(true);

    private void OnClickStageMinus() => OnStageMinusButton();

    private void OnClickStagePlus() => OnStagePlusButton();

    public void OnStageMinusButton() => ChangeTestStage(-1);

    public void OnStagePlusButton() => ChangeTestStage(1);

    /// <summary>Test mode: steps the current stage, wrapping at both ends, onto stages that have questions.</summary>
    public void ChangeTestStage(int delta)
    {
        var data = DataMgr.instance!;
        int s = data.CurrentStage + delta;
        if (s < 1) s = data.FinalStage;
        else if (s > data.FinalStage) s = 1;
        if (!data._questionData.ContainsKey(s)) return;
        data.CurrentStage = s;
        stageText.Text = s.ToString();
    }
}

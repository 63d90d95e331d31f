/*
 * Runs the screen after a cleared stage as a chain of coroutines: OnEnable resets everything and
 * starts ShowRoutine, which ends by opening the reward overlay. The chain then rests until
 * ShowQuestion is called; a GOOD or BAD answer leads to the next buttons, and Hide or GoNext to
 * HideRoutine, which disables the object. OnDisable hands the top bar back and picks the mode to
 * return to. The flags isHiding, isQuestionShown and isGoingNext keep these steps in order, and
 * clearedStage ties bonus, question and feedback id to one stage.
 */
using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The stage result: plays the clear animation, pays the glass of every fifth stage, lets the reward overlay fly
/// the star (and that glass) to the top bar, asks whether one question of the cleared stage was a good one, then
/// offers the way back to the town and, when the next stage has questions, the way straight on.
/// </summary>
public sealed class ResultCtrl : Component
{
    public const int bonusStageStep = 5;
    public const float introDelay = 1f;
    public const float introStep = 0.3f;
    public const float fadeTime = 0.5f;
    public const float boardTime = 0.8f;
    public const float cellWidth = 165f;
    /// <summary>
    /// Five full cells of 165 fill this width, so six letters or more have to share it.
    /// </summary>
    public const float rowWidth = 825f;
    public const int fullSizeLetters = 6;
    public const float nextButtonY = -497f;
    public const float nextButtonX = 165f;

    public Image darkPanel = null!;
    public List<StayAniCtrl> _ani = new();
    public StayAniCtrl? bigTextAni;
    public StayAniCtrl? smallTextAni;
    public StayAniCtrl? rewardButtonAni;
    public List<StayAniCtrl> _button = new();
    public Label goodText = null!;
    public Label badText = null!;
    public Label howText = null!;
    public Label questionText = null!;
    public List<StayAniCtrl> _answer = new();
    public GridLayoutGroup layoutGroup = null!;
    public RectTransform board = null!;
    public List<StayAniCtrl> _nextButton = new();
    public Label mainText = null!;
    public Label nextText = null!;
    public bool isRecvBonusGlass;
    /// <summary>
    /// Taken from CurrentStage on opening and used from then on, because HasNextStage later reads
    /// CurrentStage as the following stage.
    /// </summary>
    public int clearedStage;
    public bool isGoingNext;
    public bool isTextEnglish;
    public int feedbackQuestionId;
    public Vector3 boardScale = new(0.5f, 0.5f, 1f);

    private static readonly WaitForSeconds waitIntro = new(introDelay);
    private static readonly WaitForSeconds waitStep = new(introStep);
    private static readonly WaitForSeconds waitFade = new(fadeTime);
    private static readonly WaitForSeconds waitBoard = new(boardTime);
    private bool isTextSet;
    private bool isHiding;
    private bool isQuestionShown;

    /// <summary>The question the feedback is asked about, from the stage just cleared.</summary>
    public QuestionInfo? feedbackQuestion;

    protected override void Start()
    {
        if (!isTextSet) SetTexts();
    }

    protected override void OnEnable()
    {
        // On the first opening isTextSet is still false and Start fills the captions; later
        // openings redo them only after a language change.
        if (isTextSet && DataMgr.instance!.isEnglish != isTextEnglish) SetTexts();
        var game = GameMgr.instance!;
        isGoingNext = false;
        isHiding = false;
        isQuestionShown = false;
        howText.Text = DataMgr.GetLocalText("howAbout");
        isRecvBonusGlass = false;
        clearedStage = DataMgr.instance!.CurrentStage;
        feedbackQuestion = null;

        foreach (var ani in _ani) ani.GameObject.SetActive(false);
        foreach (var button in _button) button.GameObject.SetActive(false);
        foreach (var button in _nextButton) button.GameObject.SetActive(false);
        game.bonusGlassBtn.GameObject.SetActive(false);
        // Zero scale hides the board and also tells ShowNextBtn that no question is up yet.
        board.LocalScale = Vector3.Zero;

        game.topUI.SetButtonInteractable(false);
        darkPanel.Alpha = 0f;
        StartRoutine(ShowRoutine());
    }

    /// <summary>
    /// Undoes what OnEnable took: the top bar's buttons work again, and the game returns to the
    /// farm unless GoNext has already set up the next round. Without a game manager only the
    /// routines and the tween are stopped.
    /// </summary>
    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.KillAll(board.GameObject);
        var game = GameMgr.instance;
        if (game == null) return;
        game.topUI.SetButtonInteractable(true);
        if (!isGoingNext) game.SetMode(Mode.Farm, false);
    }

    private void SetTexts()
    {
        goodText.Text = DataMgr.GetLocalText("good");
        badText.Text = DataMgr.GetLocalText("bad");
        mainText.Text = DataMgr.GetLocalText("goConstruction");
        nextText.Text = DataMgr.GetLocalText("goNext");
        isTextEnglish = DataMgr.instance!.isEnglish;
        isTextSet = true;
    }

    /// <summary>
    /// With three animations they start at 1.0, 1.3 and 1.6 s. The reward then opens at 1.9 s, or
    /// at 2.2 s on a bonus stage, which takes one more step.
    /// </summary>
    private IEnumerator ShowRoutine()
    {
        var game = GameMgr.instance!;
        game.quizCanvasCtrl.SetActive(false, false);
        // the quiz's backdrop fades out over fadeTime as the quiz closes; this dimmer comes in over half of that, so the
        // dim holds from the last answer to the result and the bare map never shows between them
        darkPanel.CrossFadeAlpha(1f, fadeTime / 2f);
        yield return waitIntro;
        SoundMgr.instance?.PlaySfx(SoundMgr.Quiz_Clear);
        for (int i = 0; i < _ani.Count; i++)
        {
            if (i > 0) yield return waitStep;
            _ani[i].SetActive(true);
        }
        yield return waitStep;
        // Stages 5, 10 and 15 pay a glass here, stage 11 does not. The flag has to be set before
        // OpenReward, which chooses the overlay's content by it.
        if (clearedStage % bonusStageStep == 0)
        {
            game.bonusGlassBtn.SetActive(true);
            isRecvBonusGlass = true;
            game.AddGlassCount(1);
            yield return waitStep;
        }
        OpenReward();
    }

    private void OpenReward()
    {
        var overlay = GameMgr.instance!.rewardPopupCtrl;
        if (isRecvBonusGlass) overlay.ShowRewardAll();
        else overlay.ShowReward(RewardType.Star);
    }

    /// <summary>Shows the feedback buttons and a question of the cleared stage on the board.</summary>
    public void ShowQuestion()
    {
        // Shows the question once per opening; OnEnable clears the flag again.
        if (isHiding || isQuestionShown || !GameObject.ActiveInHierarchy) return;
        isQuestionShown = true;
        foreach (var button in _button) button.SetActive(true);
        StartRoutine(ShowQuestionRoutine());
    }

    private IEnumerator ShowQuestionRoutine()
    {
        var questions = ClearedStageQuestions();
        // Goes to ShowNextButtons directly, since ShowNextBtn would return while the board is
        // still at zero scale.
        if (questions.Count == 0)
        {
            // a stage without questions cannot have been cleared; nothing to ask about
            ShowNextButtons();
            yield break;
        }
        int a = App.Random.Range(0, questions.Count);
        var question = questions[a];
        feedbackQuestion = question;
        // Stage number followed by the question's 1-based place in the sorted list: stage 12 with
        // a = 3 gives 1204. Ids of different stages stay apart up to 100 questions a stage.
        feedbackQuestionId = clearedStage * 100 + a + 1;
        questionText.Text = question.questionTxt ?? "";

        int length = question.rightLength;
        // Up to five letters keep the full 165 and scale 1. Six get 825 / 6 = 137.5 and scale
        // 0.83, eight get 103.125 and scale 0.625. A length of 0 takes the first branch, so
        // nothing is divided by zero.
        float width = length < fullSizeLetters ? cellWidth : rowWidth / length;
        float s = width / cellWidth;
        layoutGroup.CellSize = new Vector2(width, layoutGroup.CellSize.Y);
        string letters = question.exampleString ?? "";
        for (int k = 0; k < _answer.Count; k++)
        {
            var cell = _answer[k];
            // Cells past the answer's length are switched off, and so are those past the end of
            // the example string, which keeps Substring within range.
            if (k >= length || k >= letters.Length)
            {
                cell.GameObject.SetActive(false);
                continue;
            }
            cell.SetActive(true);
            var label = cell.GameObject.GetComponentInChildren<Label>();
            if (label != null) label.Text = letters.Substring(k, 1);
            cell.Transform.LocalScale = new Vector3(s, s, s);
        }

        Tween.LocalScale(board, boardScale, boardTime).From(Vector3.Zero).SetEase(Ease.OutBounce);
        // One second outlasts the 0.8 s bounce, so the letters play their start animation once on
        // a board at rest.
        yield return waitIntro;
        foreach (var cell in _answer)
            if (cell.isActive) cell.spineAnimationState?.SetAnimation(0, cell.startAnimation, false);
    }

    /// <summary>The cleared stage's questions in their order in the round.</summary>
    private List<QuestionInfo> ClearedStageQuestions()
    {
        if (!DataMgr.instance!._questionData.TryGetValue(clearedStage, out var list)) return new List<QuestionInfo>();
        // Sorts a copy, so the list held in the question data keeps its own order.
        var sorted = new List<QuestionInfo>(list);
        sorted.Sort(GameMgr.instance!.CompareQuestionNum);
        return sorted;
    }

    public void SendGood() => SendFeedback("GOOD");

    public void SendBad() => SendFeedback("BAD");

    private void SendFeedback(string verdict)
    {
        if (isHiding) return;
        FirebaseMgr.instance?.LogQuestionFeedback(verdict, feedbackQuestionId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        ShowNextBtn();
    }

    public void ShowNextBtn()
    {
        // Ignores feedback until the board has begun to grow.
        if (board.LocalScale == Vector3.Zero) return;
        ShowNextButtons();
    }

    private void ShowNextButtons() => StartRoutine(ShowNextButtonsRoutine());

    private IEnumerator ShowNextButtonsRoutine()
    {
        foreach (var button in _button) button.SetActive(false);
        yield return waitFade;
        // Entry 0 is the construction button and entry 1 the next-stage button. Alone, the first
        // sits in the centre; as a pair they stand 165 to either side.
        var main = _nextButton[0];
        main.SetActive(true);
        if (HasNextStage())
        {
            var next = _nextButton[1];
            next.SetActive(true);
            main.rt!.AnchoredPosition = new Vector2(-nextButtonX, nextButtonY);
            next.rt!.AnchoredPosition = new Vector2(nextButtonX, nextButtonY);
        }
        else main.rt!.AnchoredPosition = new Vector2(0f, nextButtonY);
    }

    /// <summary>The stage now current (the one after the cleared stage) has questions in this language.</summary>
    public static bool HasNextStage()
    {
        var data = DataMgr.instance!;
        return data._questionData.ContainsKey(data.CurrentStage);
    }

    /// <summary>The construction button: back to the town map.</summary>
    public void Hide()
    {
        if (isHiding) return;
        StartRoutine(HideRoutine());
    }

    /// <summary>The next-stage button: straight into the next stage's round.</summary>
    public void GoNext()
    {
        if (isHiding || !HasNextStage()) return;
        var game = GameMgr.instance!;
        // Set before the panel closes, because OnDisable would otherwise switch the game to the
        // farm over the new round. The quiz canvas, closed by ShowRoutine, is opened again before
        // its panel is reset.
        isGoingNext = true;
        game.quizCanvasCtrl.SetActive(true, false);
        game.isQuizPlayAvailable = true;
        game.ResetQuizPanel();
        StartRoutine(HideRoutine());
    }

    /// <summary>
    /// Takes 1.5 s: one second for the animations and the board to leave, half a second for the
    /// dimmer to fade.
    /// </summary>
    private IEnumerator HideRoutine()
    {
        isHiding = true;
        var game = GameMgr.instance!;
        foreach (var ani in _ani) ani.SetActive(false);
        foreach (var button in _nextButton) button.SetActive(false);
        game.bonusGlassBtn.SetActive(false);
        StartRoutine(ShrinkBoardRoutine());
        yield return waitIntro;
        darkPanel.CrossFadeAlpha(0f, fadeTime);
        yield return waitFade;
        // This runs OnDisable, which stops the routines, but the current step still runs to its
        // end, so CheckGoReview is reached after the mode has been settled.
        GameObject.SetActive(false);
        game.CheckGoReview();
    }

    private IEnumerator ShrinkBoardRoutine()
    {
        Tween.LocalScale(board, Vector3.Zero, boardTime).From(boardScale).SetEase(Ease.OutCubic);
        // The 0.8 s shrink ends within HideRoutine's first second, before disabling would stop it.
        // Cells switched off for a short answer come back on only now, when the board is too small
        // to show them.
        yield return waitBoard;
        foreach (var cell in _answer) cell.GameObject.SetActive(true);
    }
}

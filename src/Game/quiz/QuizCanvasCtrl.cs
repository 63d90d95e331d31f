using System.Collections;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// Opens and closes the quiz screen: the answer area slides up from below, the letter-button area in from the
/// right, over a dark panel that fades in; closing reverses it and can hand the game back to the map. On screens
/// taller than the reference in English, a short normal stage's answer area is trimmed so its few lines sit in the
/// middle.
/// </summary>
public sealed class QuizCanvasCtrl : Component
{
    public const float referenceHeight = 1280f;
    public const int shortStageQuestions = 5;
    public const float fadeTime = 0.5f;
    public const float answerDelay = 0.8f;
    public const float inputDelay = 0.5f;

    public RectTransform answerAreaRt = null!;
    public RectTransform inputAreaRt = null!;
    public Image darkPanel = null!;
    public GameObject? particleCanvas;
    public GameObject? inputCanvas;
    public Vector2 answerOffsetMin;
    public Vector2 answerOffsetMax;
    public Vector2 answerAreaPos;
    public Vector2 inputAreaPos;
    public bool isShow;

    /// <summary>Takes the areas' home layout; the scene calls it once the areas are placed.</summary>
    public void StoreLayout()
    {
        answerOffsetMin = answerAreaRt.OffsetMin;
        answerOffsetMax = answerAreaRt.OffsetMax;
        answerAreaPos = answerAreaRt.AnchoredPosition;
        inputAreaPos = inputAreaRt.AnchoredPosition;
    }

    public void SetActive(bool show, bool switchModeAfter)
    {
        if (show == isShow) return;
        isShow = show;
        StopAllRoutines();
        if (show)
        {
            if (!GameObject.ActiveSelf)
            {
                GameObject.SetActive(true);
                particleCanvas?.SetActive(true);
                inputCanvas?.SetActive(true);
            }
            PlayOpen();
        }
        else if (GameObject.ActiveSelf) StartRoutine(DelayAndHide(switchModeAfter));
    }

    /// <summary>The screen's own height in canvas units.</summary>
    private float ScreenHeight => ((RectTransform)Transform).Rect.Height;

    public void PlayOpen()
    {
        var data = DataMgr.instance;
        var game = GameMgr.instance;
        int n = data != null && data._questionData.TryGetValue(data.CurrentStage, out var list) ? list.Count : 0;
        float h = ScreenHeight;
        if (data is { isEnglish: true } && h > referenceHeight)
        {
            answerAreaRt.OffsetMin = answerOffsetMin;
            answerAreaRt.OffsetMax = answerOffsetMax;
            if (game is { quizMode: QuizMode.Normal } && n <= shortStageQuestions)
            {
                float t = (h - referenceHeight) / 2f;
                answerAreaRt.OffsetMax = new Vector2(answerOffsetMax.X, answerOffsetMax.Y - t);
                answerAreaRt.OffsetMin = new Vector2(answerOffsetMin.X, answerOffsetMin.Y + t);
            }
            answerAreaPos = answerAreaRt.AnchoredPosition;
        }
        game?.ResetCompetitionClock();

        darkPanel.Alpha = 0f;
        darkPanel.CrossFadeAlpha(1f, fadeTime);
        Tween.KillAll(answerAreaRt.GameObject);
        Tween.KillAll(inputAreaRt.GameObject);
        var common = CommonMgr.instance;
        if (common != null)
        {
            common.MoveFromBottom(answerAreaRt, answerAreaPos, answerDelay);
            common.MoveFromRight(inputAreaRt, inputAreaPos.Y, inputDelay);
        }
        else
        {
            answerAreaRt.AnchoredPosition = answerAreaPos;
            inputAreaRt.AnchoredPosition = inputAreaPos;
        }
    }

    public IEnumerator DelayAndHide(bool switchModeAfter)
    {
        darkPanel.CrossFadeAlpha(0f, fadeTime);
        yield return new WaitForSeconds(fadeTime);
        Tween.KillAll(answerAreaRt.GameObject);
        Tween.KillAll(inputAreaRt.GameObject);
        var common = CommonMgr.instance;
        common?.MoveToBottom(answerAreaRt, answerAreaPos, 0f);
        common?.MoveToRight(inputAreaRt, inputAreaPos.Y, 0f);
        yield return new WaitForSeconds(CommonMgr.slideTime);
        GameObject.SetActive(false);
        particleCanvas?.SetActive(false);
        inputCanvas?.SetActive(false);
        var game = GameMgr.instance;
        if (game == null) yield break;
        game.blockTouchPanel.SetActive(false);
        if (switchModeAfter) game.SwitchQuizMode();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Tween.KillAll(answerAreaRt.GameObject);
        Tween.KillAll(inputAreaRt.GameObject);
        GameMgr.instance?.EndGlassHint();
    }
}

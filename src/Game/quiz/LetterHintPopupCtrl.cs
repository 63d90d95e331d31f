using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The popup behind the top bar's letter-hint button: offers five minutes of letter-hint time for a rewarded
/// video, with a text that tells whether the time runs already. While open, the top bar keeps only its letter-hint
/// part (with the time left), and on the map the main panel and the star bubble step aside until it closes.
/// </summary>
public sealed class LetterHintPopupCtrl : Component
{
    public const float hideTime = 0.5f;
    private static readonly WaitForSeconds waitHide = new(hideTime);

    public Label askText = null!;
    public Label hintButtonText = null!;
    public RectTransform frameRt = null!;
    public Image darkPanel = null!;
    public UICtrl closeUI = null!;

    // the dimmer fades in to the darkness it was built with (its colour's alpha), not to an opaque panel
    private float darkAlpha = 1f;
    private bool isInit;

    protected override void OnEnable()
    {
        if (!isInit)
        {
            darkAlpha = darkPanel.Alpha;
            isInit = true;
        }
        var game = GameMgr.instance;
        if (game != null)
        {
            game.topUI.DisappearWithout(TopUI.Letter);
            game.SetMapHudActive(false);
        }
        CommonMgr.instance?.MoveFromRight(frameRt, 0f, 0f);
        darkPanel.Alpha = 0f;
        darkPanel.CrossFadeAlpha(darkAlpha, hideTime);
        SetTexts(game != null && game.remainLetterHintTime > 0);
        closeUI.SetActive(true);
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        var game = GameMgr.instance;
        if (game == null) return;
        game.topUI.AppearWithout(TopUI.Letter);
        game.SetMapHudActive(true);
    }

    private void SetTexts(bool timeRunning)
    {
        askText.Text = DataMgr.GetLocalText(timeRunning ? "askLetterHint_2" : "askLetterHint_1");
        hintButtonText.Text = DataMgr.GetLocalText(timeRunning ? "letterButton_2" : "letterButton_1");
    }

    /// <summary>Slides the frame out; the popup deactivates 0.5 s later. A second call restarts the same steps.</summary>
    public void Hide()
    {
        if (!GameObject.ActiveInHierarchy) return;
        closeUI.SetActive(false);
        CommonMgr.instance?.MoveToLeft(frameRt, 0f, 0f);
        darkPanel.CrossFadeAlpha(0f, hideTime);
        StartRoutine(HideRoutine());
    }

    private IEnumerator HideRoutine()
    {
        yield return waitHide;
        GameObject.SetActive(false);
    }
}

using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// The popup behind the top bar's letter-hint button: offers five minutes of letter-hint time for a rewarded
/// video, with a text that tells whether the time runs already. While open, the top bar keeps only its letter-hint
/// part (with the time left), and on the map the main panel and the star bubble step aside until it closes.
/// </summary>
public sealed class LetterHintPopupCtrl : SlidePopupCtrl
{
    public Label askText = null!;
    public Label hintButtonText = null!;

    protected override void OnEnable()
    {
        var game = GameMgr.instance;
        game?.ShowPopupOverMap(TopUI.Letter);
        SetTexts(game != null && game.remainLetterHintTime > 0);
        SlideIn();
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        var game = GameMgr.instance;
        if (game == null) return;
        game.HidePopupOverMap(TopUI.Letter);
    }

    private void SetTexts(bool timeRunning)
    {
        askText.Text = DataMgr.GetLocalText(timeRunning ? "askLetterHint_2" : "askLetterHint_1");
        hintButtonText.Text = DataMgr.GetLocalText(timeRunning ? "letterButton_2" : "letterButton_1");
    }

    /// <summary>Slides the frame out; the popup deactivates 0.5 s later. A second call while it leaves does nothing.</summary>
    public void Hide() => SlideOut();
}

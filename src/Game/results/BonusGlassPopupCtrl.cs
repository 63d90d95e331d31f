using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>
/// The stage result's bonus-glass offer. Until it lands with the shop's popups, opening it only logs and takes
/// the answer "no", so the result goes on to its question instead of waiting for a box that is not there.
/// </summary>
public sealed class BonusGlassPopupCtrl : Component
{
    public bool isRecved;

    protected override void OnEnable()
    {
        Log.Info("BonusGlassPopupCtrl: would offer the bonus glass for a video (lands with the glass popups)");
        Hide();
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        var game = GameMgr.instance;
        if (game != null && !isRecved && game.resultPanel.GameObject.ActiveInHierarchy) game.resultPanel.ShowQuestion();
    }
}

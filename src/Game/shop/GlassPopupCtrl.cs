using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>
/// The glass popup; until it lands with its issue, opening it asks at once for the free-glass video when the
/// glass is ready, as its button will, and closes again.
/// </summary>
public sealed class GlassPopupCtrl : Component
{
    protected override void OnEnable()
    {
        Log.Info("GlassPopupCtrl: would open the glass popup (lands with its issue)");
        GameObject.SetActive(false);
        if (GameMgr.instance is { remainGlassTime: <= 0 }) AdMgr.instance?.ShowRewardedAd(AdRewardType.TIME_GLASS);
    }

    public void RefreshGlassButtonText() => Log.Info("GlassPopupCtrl.RefreshGlassButtonText: would redraw the free-glass button (lands with the shop)");
}

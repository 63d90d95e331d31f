using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The shop popup; until it lands with its issue, opening it only logs and closes it again.</summary>
public sealed class ShopPopupCtrl : Component
{
    protected override void OnEnable()
    {
        Log.Info("ShopPopupCtrl: would open the shop (lands with its issue)");
        GameObject.SetActive(false);
    }

    public void RefreshRemainShareTimeText() => Log.Info("ShopPopupCtrl.RefreshRemainShareTimeText: would redraw the share timer (lands with the shop)");
}

using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The glass popup; until it lands with its issue, opening it only logs and closes it again.</summary>
public sealed class GlassPopupCtrl : Component
{
    protected override void OnEnable()
    {
        Log.Info("GlassPopupCtrl: would open the glass popup (lands with its issue)");
        GameObject.SetActive(false);
    }

    public void RefreshGlassButtonText() => Log.Info("GlassPopupCtrl.RefreshGlassButtonText: would redraw the free-glass button (lands with the shop)");
}

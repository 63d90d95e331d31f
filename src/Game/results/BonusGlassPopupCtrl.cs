using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The stage result's bonus-glass offer; until it lands with the results, hiding it only logs.</summary>
public sealed class BonusGlassPopupCtrl : Component
{
    public bool isRecved;

    public void Hide() => Log.Info("BonusGlassPopupCtrl.Hide: would close the bonus-glass offer (lands with the results)");
}

using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The letter-hint popup; until it lands with its issue, opening it only logs and closes it again.</summary>
public sealed class LetterHintPopupCtrl : Component
{
    protected override void OnEnable()
    {
        Log.Info("LetterHintPopupCtrl: would open the letter-hint popup (lands with its issue)");
        GameObject.SetActive(false);
    }
}

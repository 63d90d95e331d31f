using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The review prompt; until it lands with its issue, opening it only logs and closes it again.</summary>
public sealed class ReviewPopupCtrl : Component
{
    protected override void OnEnable()
    {
        Log.Info("ReviewPopupCtrl: would open the review prompt (lands with its issue)");
        GameObject.SetActive(false);
    }
}

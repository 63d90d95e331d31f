using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The competition's rank-reward offer; until it lands with the results, hiding it only logs.</summary>
public sealed class RankRewardPopupCtrl : Component
{
    public bool isRecved;

    public void Hide() => Log.Info("RankRewardPopupCtrl.Hide: would close the rank-reward offer (lands with the results)");
}

using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>The competition result panel: its badge and titles follow the language, and it holds the rank reward due. The panel itself lands with the results.</summary>
public sealed class RankResultCtrl : Component
{
    public Image? bestScoreImage;
    public StayAniCtrl? bigTextAni;
    public StayAniCtrl? smallTextAni;
    public StayAniCtrl? rankRewardAni;
    public int rankRewardCount;

    /// <summary>Shows the result's buttons after the reward overlay; until the panel lands it only logs.</summary>
    public void ShowButton() => Log.Info("RankResultCtrl.ShowButton: would show the competition result's buttons (lands with the results)");
}

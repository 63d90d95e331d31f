using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>The competition lobby: its rank-reward notice follows the reward timer. The lobby itself lands with the results.</summary>
public sealed class RankStartCtrl : Component
{
    public Label? rewardNoticeText;
    public GameObject? rewardLight;
}

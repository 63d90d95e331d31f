using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The map's ranking button: lights up when the daily rank reward is due. Its points pop-up lands with the results.</summary>
public sealed class RankButtonCtrl : Component
{
    public GameObject? rankRewardLight;
    public GameObject? rewardIcon;
}

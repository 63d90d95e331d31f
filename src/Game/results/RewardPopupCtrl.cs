using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>The reward overlay with its flying icons; until it lands with the results it only logs.</summary>
public sealed class RewardPopupCtrl : Component
{
    public void ShowReward(RewardType type) => Log.Info($"RewardPopupCtrl.ShowReward({type}): would fly the reward to the top bar (lands with the results)");
}

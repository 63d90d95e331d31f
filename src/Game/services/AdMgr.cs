using LetterTown.Engine;

namespace LetterTown.Game;

/// <summary>Rewarded videos; until they land with their issue, a request only logs.</summary>
public sealed class AdMgr : Component
{
    public static AdMgr? instance;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ShowRewardedAd(AdRewardType type) => Log.Info($"AdMgr.ShowRewardedAd({type}): would show a rewarded video (lands with the ads issue)");
}

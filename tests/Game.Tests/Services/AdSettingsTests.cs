/*
 * Sets the ad failure switches on GameSettings as strings and checks their effect: one set before
 * the game opens must reach the ad options and fail the load, and a value that is neither true nor
 * false must make Check throw.
 */
using LetterTown.Game;
using LetterTown.Game.Tests.Flow;

namespace LetterTown.Game.Tests.Services;

/// <summary>The rewarded-video failures that the settings inject.</summary>
public sealed class AdSettingsTests
{
    [Fact]
    public void TheSettingsMakeEveryLoadFail()
    {
        using var rig = new GameRig();
        // Must come before OpenAndWait, so the startup load already meets it.
        GameSettings.Current!.rewardedFailLoad = "true";
        rig.OpenAndWait();
        Assert.True(AdMgr.instance!.Ads.Options.FailLoad);
        Assert.False(AdMgr.instance.Ads.Options.FailShow);
        Assert.True(rig.StepUntil(() => rig.Logged("HandleRewardedAdFailedToLoad event received with message: No fill"), 3));
        Assert.False(AdMgr.instance.rewardedAd!.IsLoaded);
    }

    [Theory]
    [InlineData("rewardedFailLoad")]
    [InlineData("rewardedFailShow")]
    public void ASwitchOtherThanTrueOrFalseIsRefused(string name)
    {
        var settings = new GameSettings();
        typeof(GameSettings).GetProperty(name)!.SetValue(settings, "yes");
        Assert.Contains(name, Assert.Throws<SettingsException>(settings.Check).Message);
    }
}

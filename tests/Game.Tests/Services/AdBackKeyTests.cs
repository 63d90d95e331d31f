/*
 * Puts a rewarded video over a running quiz round and presses the back key, with the quiz's exit
 * popup as the witness of where the key went. The first test lets the video play out and checks
 * that the ad manager's object has left PopupMgr's _backKeyLocker. The second makes the show fail
 * and checks that the locker is empty and the key opens the exit popup. Both wait for a loaded
 * video before asking for one.
 */
using LetterTown.Game;
using LetterTown.Game.Tests.Quiz;
using LetterTown.Sdk;

namespace LetterTown.Game.Tests.Services;

/// <summary>The back key while a rewarded video is over a quiz round: it must not reach the round underneath.</summary>
public sealed class AdBackKeyTests
{
    [Theory]
    [InlineData(AdRewardType.TIME_GLASS, false)]
    [InlineData(AdRewardType.LETTER_HINT, false)]
    [InlineData(AdRewardType.BONUS_GLASS, false)]
    [InlineData(AdRewardType.RANK_REWARD, false)]
    [InlineData(AdRewardType.LETTER_HINT, true)]
    public void TheBackKeyDoesNothingWhileAVideoShowsAndWorksAgainOnceItCloses(AdRewardType type, bool stillLoading)
    {
        using var quiz = new QuizRoundRig("en_US.UTF-8");
        quiz.Start();
        var rig = quiz.Rig;
        var ads = AdMgr.instance!;
        var exit = quiz.Game.exitPopupCtrl;
        ads.Ads.Options.VideoSeconds = 1;
        Assert.True(rig.StepUntil(() => ads.rewardedAd is { IsLoaded: true }), "no video loaded");
        if (stillLoading) ads.Init(); // the request waits behind the busy panel and the video shows when it loads

        ads.ShowRewardedAd(type);
        Assert.True(rig.StepUntil(() => rig.Runtime.FindComponent<RewardedVideoOverlay>() != null, 4), "the video did not show");
        rig.Host.PressBack();
        // The last test below opens the exit popup with the same press and the same 0.6 seconds,
        // so a closed popup here means a blocked key and not a short wait.
        rig.Host.StepSeconds(0.6);
        Assert.False(exit.GameObject.ActiveSelf, "the back key reached the quiz under the video");

        Assert.True(rig.StepUntil(() => rig.Runtime.FindComponent<RewardedVideoOverlay>() is { CountdownEnded: true }, 3));
        Assert.True(rig.Host.TapPath(RewardedVideoOverlay.CloseButtonPath));
        rig.Host.StepSeconds(1);
        Assert.Null(rig.Runtime.FindComponent<RewardedVideoOverlay>());
        Assert.False(exit.GameObject.ActiveSelf, "a question was waiting once the video closed");
        Assert.DoesNotContain(ads.GameObject, PopupMgr.instance!._backKeyLocker); // a reward popup may hold its own
    }

    [Fact]
    public void AVideoThatFailsToShowLeavesTheBackKeyFree()
    {
        using var quiz = new QuizRoundRig("en_US.UTF-8");
        quiz.Start();
        var rig = quiz.Rig;
        var ads = AdMgr.instance!;
        Assert.True(rig.StepUntil(() => ads.rewardedAd is { IsLoaded: true }), "no video loaded");
        ads.Ads.Options.FailShow = true;

        // True means that a loaded video was taken for showing, not that it appeared, so the
        // request returns true even though the show then fails.
        Assert.True(ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        rig.Host.StepSeconds(0.5);
        Assert.Empty(PopupMgr.instance!._backKeyLocker);
        rig.Host.PressBack();
        rig.Host.StepSeconds(0.6);
        Assert.True(quiz.Game.exitPopupCtrl.GameObject.ActiveSelf);
        Assert.Equal(DataMgr.GetLocalText("askGoMain"), quiz.Game.exitPopupCtrl.descText.Text);
    }
}

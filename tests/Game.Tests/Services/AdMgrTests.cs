/*
 * Runs the ad manager inside a full GameRig and checks what a rewarded video does to the player's
 * glass, the busy panel, the back key lock and the next load. The constructor opens the scene,
 * gets the tutorial out of the way and waits for a loaded video, so a test starts ready to call
 * ShowRewardedAd. A test then sets Options, calls Init where it needs a fresh load under them,
 * asks for a video and steps the host. What happened is read from the game state and from
 * adEvents, the manager's log lines in order.
 */
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game;
using LetterTown.Game.Tests.Flow;
using LetterTown.Sdk;

namespace LetterTown.Game.Tests.Services;

/// <summary>Rewarded videos through the ad manager and the ads stand-in, in the running game scene.</summary>
public sealed class AdMgrTests : IDisposable
{
    private const string FreeGlassButton = "UICanvas/SafeArea/MainUI/FreeGlassBtn";
    private const string FreeGlassWatchButton = "UICanvas/GlassPopup/Frame/ActiveButton";
    private const string ShopButton = "UICanvas/SafeArea/MainUI/ShopBtn";

    private readonly GameRig rig = new GameRig().OpenAndWait();
    private readonly List<string> adEvents = new();
    private readonly Log.Listener listener;

    public AdMgrTests()
    {
        // Keeps only messages that start with "Handle", which are the ad callbacks as the manager
        // logs them. The lock is shared with EventNames, so a read cannot overlap an add.
        listener = (_, message, _) =>
        {
            if (message.StartsWith("Handle", StringComparison.Ordinal)) lock (adEvents) adEvents.Add(message);
        };
        Log.AddListener(listener);
        Options.VideoSeconds = 0.5;
        // The scene is already open when the preference is set, so a tutorial may be on screen by
        // now; that is why the panel is also checked and hidden below.
        App.Preferences.SetInt(GameMgr.tutorialPref, 1);
        rig.Host.StepSeconds(1);
        if (rig.Game.tutorialPanel.GameObject.ActiveSelf) rig.Game.HideTutorial();
        rig.Host.StepSeconds(2);
        Assert.True(rig.StepUntil(() => Ads.rewardedAd is { IsLoaded: true }), "the load started at the end of the load chain did not finish");
        // The startup load has logged its own events; without this, the exact event lists in the
        // tests would begin with them.
        adEvents.Clear();
    }

    public void Dispose()
    {
        // The listener goes first, so nothing logged while the rig shuts down reaches this test's
        // list.
        Log.RemoveListener(listener);
        rig.Dispose();
    }

    private AdMgr Ads => AdMgr.instance!;
    private RewardedVideoOptions Options => Ads.Ads.Options;
    private int Glass => rig.Data.user.GetInt(USER_DATA.Glass);
    private bool BusyPanelOn => rig.Game.progressPanel.ActiveSelf;
    /// <summary>
    /// Searches the scene on each read, so null means that no video is on screen at that moment.
    /// </summary>
    private RewardedVideoOverlay? Overlay => rig.Runtime.FindComponent<RewardedVideoOverlay>();

    private List<string> EventNames()
    {
        // Cuts a message at its first space: "HandleRewardedAdFailedToLoad event received with
        // message: No fill" becomes "HandleRewardedAdFailedToLoad". The list is copied inside the
        // lock, so callers hold their own snapshot.
        lock (adEvents) return adEvents.Select(e => e.Split(' ')[0]).ToList();
    }

    /// <summary>Waits for the video on screen, lets its countdown end and closes it.</summary>
    private void WatchToTheEnd()
    {
        Assert.True(rig.StepUntil(() => Overlay is { CountdownEnded: true }, 5), "the video did not play to its end");
        rig.Host.Step(2);
        Assert.True(rig.Host.TapPath(RewardedVideoOverlay.CloseButtonPath));
        // Stops stepping once the close event is logged, which lets callers check the payout, and
        // that the next video is still loading, without further frames.
        Assert.True(rig.StepUntil(() => EventNames().Contains("HandleRewardedAdClosed"), 1));
    }

    [Fact]
    public void TheVideoSpeaksThePlayersLanguage()
    {
        Assert.True(Ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        Assert.True(rig.StepUntil(() => Overlay != null, 1), "no video showed");
        rig.Host.Step(2);
        var texts = rig.Host.VisibleTexts();
        Assert.Contains("보상 동영상", texts);
        // Only the end of the text is compared, because the number of seconds in front of it
        // changes as the countdown runs.
        Assert.Contains(texts, t => t.EndsWith("초 뒤에 보상을 받아요", StringComparison.Ordinal));
        WatchToTheEnd();
    }

    [Fact]
    public void AWatchedVideoPaysOnceAtTheEndOfTheFrameOfItsCloseAndTheNextOneLoads()
    {
        int before = Glass;
        int glassInsideClose = -1;
        var shown = Ads.rewardedAd!;
        // Reads the glass count from inside the close event. It must still equal the count before
        // the video, which proves that the payout comes after the close handlers and not during
        // them.
        shown.Closed += () => glassInsideClose = Glass;

        Assert.True(Ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        Assert.False(BusyPanelOn);
        WatchToTheEnd();

        Assert.Equal(before, glassInsideClose);
        Assert.Equal(before + 1, Glass);
        // Precision 0 rounds before comparing, so a value such as 21599.98, a few frames after the
        // payout, still passes.
        Assert.Equal(21600, rig.Game.remainGlassTime, 0);
        Assert.Equal(new[] { "HandleRewardedAdOpening", "HandleRewardedAdRewarded", "HandleRewardedAdClosed" }, EventNames());
        Assert.NotSame(shown, Ads.rewardedAd);
        Assert.True(Ads.isRewardedLoading);

        // Gives the next video time to load, then shows that its arrival neither pays a second
        // time nor puts a video on screen.
        rig.Host.StepSeconds(2);
        Assert.Equal(before + 1, Glass);
        Assert.True(Ads.rewardedAd!.IsLoaded);
        Assert.Null(Overlay);
    }

    [Fact]
    public void AVideoClosedBeforeItsRewardPaysNothingAndTheNextOneLoads()
    {
        // With 30 seconds to play, closing after about one second is well before the reward is
        // earned.
        Options.VideoSeconds = 30;
        int before = Glass;
        Assert.True(Ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        Assert.True(rig.StepUntil(() => Overlay != null, 1));
        rig.Host.StepSeconds(1);
        Assert.True(rig.Host.TapPath(RewardedVideoOverlay.CloseButtonPath));
        rig.Host.StepSeconds(2);
        Assert.Equal(before, Glass);
        Assert.DoesNotContain("HandleRewardedAdRewarded", EventNames());
        Assert.True(Ads.rewardedAd!.IsLoaded);
    }

    /// <summary>
    /// Touches a fixed point with finger 0 and reads the game's own touch flag one frame later. The
    /// finger is lifted and a frame stepped before returning, so the next probe starts without a
    /// touch.
    /// </summary>
    private bool TouchReachesTheMap()
    {
        var point = new System.Numerics.Vector2(120, 700);
        rig.Host.TouchDown(0, point);
        rig.Host.Step();
        bool reached = rig.Game._isTouchIng[0];
        rig.Host.TouchUp(0, point);
        rig.Host.Step();
        return reached;
    }

    [Fact]
    public void ARequestWhileLoadingShowsTheBusyPanelWhichTakesEveryInputThenTheVideoAsSoonAsItLoads()
    {
        // Two seconds keep the fresh load pending while the inputs are probed, yet let it finish
        // within the 2.5 seconds waited for the video.
        Options.LoadDelay = 2;
        Assert.True(rig.Host.TapPath(ShopButton));
        rig.Game.shopPopupCtrl.Hide(); // the shop covers the map; closed again before the busy panel
        rig.Host.StepSeconds(1.2);
        // The shop tap and this touch both work before the panel is up, so their refusal under it
        // cannot come from a wrong path or point.
        Assert.True(TouchReachesTheMap());
        Ads.Init(); // replaces the loaded video with a fresh load
        Assert.False(Ads.rewardedAd!.IsLoaded);

        // False means that the request is waiting for the load; the video shows later without a
        // second call.
        Assert.False(Ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        Assert.True(BusyPanelOn);
        Assert.True(Ads.isWaitingRewarded);
        Assert.False(rig.Host.TapPath(ShopButton));
        Assert.False(TouchReachesTheMap());
        Assert.NotEmpty(PopupMgr.instance!._backKeyLocker);

        Assert.True(rig.StepUntil(() => Overlay != null, 2.5));
        Assert.False(BusyPanelOn);
        Assert.False(Ads.isWaitingRewarded);
        // the busy panel's lock is gone; the video holds its own
        Assert.Equal(new[] { Ads.GameObject }, PopupMgr.instance!._backKeyLocker);
        Assert.Equal(new[] { "HandleRewardedAdLoaded", "HandleRewardedAdOpening" }, EventNames());
    }

    [Fact]
    public void TwoRequestsDuringOneLoadStartOneLoadAndTheWaitEndsThreeSecondsAfterTheLastAndALateVideoWaitsForTheNextRequest()
    {
        // The load takes 6 seconds, longer than the wait can last. Requests come at 0 and 1
        // second, so the wait ends at 4: the panel is still on at 1 + 2.8 = 3.8 and gone at 4.2.
        // Counted from the first request, it would already be off at 3.
        Options.LoadDelay = 6;
        Ads.Init();
        var loading = Ads.rewardedAd;
        Assert.False(Ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        rig.Host.StepSeconds(1);
        Assert.False(Ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        // The same ad object shows that the second request joined the running load instead of
        // starting another.
        Assert.Same(loading, Ads.rewardedAd);
        rig.Host.StepSeconds(2.8);
        Assert.True(BusyPanelOn);
        rig.Host.StepSeconds(0.4);
        Assert.False(BusyPanelOn);

        Assert.True(rig.StepUntil(() => Ads.rewardedAd!.IsLoaded, 4));
        rig.Host.Step(2);
        // The wait is over, so a video that loads now stays ready but unseen until it is asked
        // for, as the request below does.
        Assert.Null(Overlay);
        Assert.False(Ads.isWaitingRewarded);

        Assert.True(Ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        Assert.False(BusyPanelOn);
        Assert.True(rig.StepUntil(() => Overlay != null, 1));
    }

    [Fact]
    public void ALoadThatFailsDuringTheWaitShowsTheNoticeOnceAndTheNextRequestLoadsAgain()
    {
        Options.FailLoad = true;
        // A video was already loaded by the constructor, so a new load has to start for the switch
        // to matter.
        Ads.Init();
        Assert.False(Ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        Assert.True(rig.StepUntil(() => EventNames().Contains("HandleRewardedAdFailedToLoad"), 2));
        Assert.False(BusyPanelOn);
        rig.Host.Step(2);
        var notice = rig.Game.noticePopupCtrl;
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.Equal(DataMgr.GetLocalText(AdMgr.failedAdsKey), notice.descText.Text);
        Assert.Null(Overlay);

        // the next request is the retry: a new video loads and shows
        Options.FailLoad = false;
        var failed = Ads.rewardedAd;
        Assert.False(Ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        // The failed ad stays in place until someone asks again; a different object here proves
        // that the request itself started the new load.
        Assert.NotSame(failed, Ads.rewardedAd);
        Assert.True(rig.StepUntil(() => Overlay != null, 2));
        Assert.Equal(1, EventNames().Count(e => e == "HandleRewardedAdFailedToLoad"));
    }

    [Fact]
    public void ALoadThatFailsAfterTheWaitIsOnlyLogged()
    {
        Options.FailLoad = true;
        // Four seconds outlast the three-second wait, so the failure arrives when no request is
        // pending. That is why the notice of the test above must not appear here.
        Options.LoadDelay = 4;
        Ads.Init();
        Assert.False(Ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        Assert.True(rig.StepUntil(() => EventNames().Contains("HandleRewardedAdFailedToLoad"), 5));
        rig.Host.Step(3);
        Assert.False(rig.Game.noticePopupCtrl.GameObject.ActiveSelf);
        Assert.False(BusyPanelOn);
    }

    [Fact]
    public void AVideoThatFailsToShowIsDroppedAndAFreshOneLoads()
    {
        Options.FailShow = true;
        var spent = Ads.rewardedAd;
        Assert.True(Ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        Assert.True(rig.StepUntil(() => EventNames().Contains("HandleRewardedAdFailedToShow"), 1));
        // The replacement is already in place and loading when the failure is seen, so the spent
        // video cannot be offered again.
        Assert.NotSame(spent, Ads.rewardedAd);
        Assert.True(Ads.isRewardedLoading);
        Assert.Null(Overlay);

        Options.FailShow = false;
        Assert.True(rig.StepUntil(() => Ads.rewardedAd!.IsLoaded, 2));
        // Counted after the failed show, so the one glass paid belongs to the second video alone.
        int before = Glass;
        Assert.True(Ads.ShowRewardedAd(AdRewardType.TIME_GLASS));
        WatchToTheEnd();
        Assert.Equal(before + 1, Glass);
    }

    [Fact]
    public void TheFreeGlassButtonPlaysAVideoThatPaysOneGlass()
    {
        // Goes through the main screen and popup buttons instead of calling ShowRewardedAd, so it
        // also covers that these buttons lead to the video.
        int before = Glass;
        Assert.True(rig.Host.TapPath(FreeGlassButton));
        rig.Host.StepSeconds(0.7);
        Assert.True(rig.Host.TapPath(FreeGlassWatchButton), "the free-glass popup's watch button took no tap");
        WatchToTheEnd();
        Assert.Equal(before + 1, Glass);
        Assert.Equal(21600, rig.Game.remainGlassTime, 0);
    }

    [Fact]
    public void ALockedSkinIsUnlockedAtTheEndOfTheFrameWithoutAVideo()
    {
        var menu = rig.Game.buildMenuPanel;
        // Skin index 3 is used below, so the building needs at least four skins, and info to
        // record the unlock.
        var building = rig.Game.buildings.FirstOrDefault(b => b.info != null && b._skin.Count > 3);
        Assert.NotNull(building);
        menu.building = building;
        var loaded = Ads.rewardedAd!;

        menu.SetSkin(3);
        // Still locked straight after the call: the unlock, like a video's payout, waits for the
        // end of the frame, which the next step reaches.
        Assert.False(building.info!.IsUnlockedSkin(3));
        rig.Host.Step();
        Assert.True(building.info.IsUnlockedSkin(3));
        Assert.Same(building._skin[3].Transform, building.currentSkin);
        Assert.True(rig.Logged("AppEvent -> Reward Unlock"));

        rig.Host.StepSeconds(1);
        Assert.Null(Overlay);
        // The same video, still loaded, and an empty event list show that the unlock did not use
        // up an ad.
        Assert.Same(loaded, Ads.rewardedAd);
        Assert.True(loaded.IsLoaded);
        Assert.Empty(EventNames());
    }

    /// <summary>
    /// NONE is included on purpose: its video plays to the end but must pay nothing and log no
    /// unlock event.
    /// </summary>
    public static TheoryData<AdRewardType> Payouts => new()
    {
        AdRewardType.NONE, AdRewardType.TIME_GLASS, AdRewardType.BONUS_GLASS, AdRewardType.LETTER_HINT, AdRewardType.RANK_REWARD,
    };

    [Theory]
    [MemberData(nameof(Payouts))]
    public void EachRewardPaysWhatItNames(AdRewardType type)
    {
        var game = rig.Game;
        // Three differs from the single glass of the other rewards, so a mixed-up payout shows.
        // RANK_REWARD must spend the count down to 0, and the other types must leave it at 3.
        game.rankResultPanel.rankRewardCount = 3;
        int before = Glass;
        Assert.True(Ads.ShowRewardedAd(type));
        WatchToTheEnd();

        int expectedGlass = type switch
        {
            AdRewardType.TIME_GLASS or AdRewardType.BONUS_GLASS => 1,
            AdRewardType.RANK_REWARD => 3,
            _ => 0,
        };
        Assert.Equal(before + expectedGlass, Glass);
        Assert.Equal(type == AdRewardType.TIME_GLASS ? 21600 : 0, game.remainGlassTime, 0);
        Assert.Equal(type == AdRewardType.BONUS_GLASS, game.bonusGlassPopupCtrl.isRecved);
        Assert.Equal(type == AdRewardType.RANK_REWARD, game.rankRewardPopupCtrl.isRecved);
        Assert.Equal(type == AdRewardType.RANK_REWARD ? 0 : 3, game.rankResultPanel.rankRewardCount);
        // The hint time may have run down a little since the payout, hence the two seconds of
        // slack below the full value and none above it.
        if (type == AdRewardType.LETTER_HINT) Assert.InRange(game.remainLetterHintTime, GameMgr.letterHintAdSec - 2, GameMgr.letterHintAdSec);
        else Assert.Equal(0, game.remainLetterHintTime);
        Assert.Equal(type != AdRewardType.NONE, rig.Logged("AppEvent -> Reward Unlock"));
    }
}

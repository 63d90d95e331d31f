using System.Collections;
using LetterTown.Engine;
using LetterTown.Sdk;

namespace LetterTown.Game;

/// <summary>
/// The single manager of rewarded videos. It keeps one video loading or loaded in the background, shows it
/// when a screen asks for a reward, and pays at the end of the frame in which a watched video closed. A
/// request while no video is loaded shows the busy panel for at most 3 seconds and shows the video the
/// moment it loads. Created with the title scene's managers and kept across scene loads; initialised by
/// the data manager's last load step each time its chain completes. While a video is up the back key is
/// locked, so it cannot reach the screen under the video.
/// </summary>
public sealed class AdMgr : Component
{
    public const string objectName = "AdMgr";
    /// <summary>Game seconds a request waits for a video that is still loading.</summary>
    public const float rewardedWaitSeconds = 3f;
    public const string failedAdsKey = "failedAds";
    public const string videoTitleKey = "videoTitle";
    public const string videoCountdownKey = "videoCountdown";
    public const string videoEarnedKey = "videoEarned";

    public static AdMgr? instance;

    private static readonly WaitForSeconds rewardedWaitTime = new(rewardedWaitSeconds);

    public RewardedVideo? rewardedAd;
    public bool isRewardedLoading;
    public bool isWaitingRewarded;
    public Routine? rewardedWaitRoutine;
    public bool isRewardEarned;
    public AdRewardType rewardType;

    /// <summary>The ads SDK; its options (load delay, injected failures) are read at every step.</summary>
    public MobileAds Ads { get; private set; } = null!;

    /// <summary>The ad manager of the running game, created and kept across scene loads when there is none yet.</summary>
    public static AdMgr CreateIfMissing()
    {
        if (instance != null) return instance;
        var go = new GameObject(objectName);
        Runtime.Current.KeepAcrossLoads(go);
        return go.AddComponent<AdMgr>();
    }

    protected override void Awake()
    {
        instance = this;
        var settings = GameSettings.Current ??= GameSettings.LoadInstalled();
        Ads = new MobileAds(new RewardedVideoOptions
        {
            FailLoad = settings.rewardedFailLoad == "true",
            FailShow = settings.rewardedFailShow == "true",
            Look = OverlayLooks.Game(),
        }, Runtime.Current);
        DataMgr.initAds = InitOfInstance;
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        if (DataMgr.initAds == InitOfInstance) DataMgr.initAds = null;
    }

    private static void InitOfInstance() => instance?.Init();

    /// <summary>Initialises the ads SDK and starts a fresh load (replacing the current video unless a load is in flight).</summary>
    public void Init()
    {
        Ads.Initialize();
        LoadRewardedAd(false);
        isRewardEarned = false;
    }

    /// <summary>
    /// Asks for a reward of that type. True when a video is shown, or for a skin, whose unlock needs no video
    /// and is paid at the end of this frame; false when no video was loaded and the wait for one has started.
    /// </summary>
    public bool ShowRewardedAd(AdRewardType type)
    {
        rewardType = type;
        if (type == AdRewardType.UNLOCK_SKIN)
        {
            StartRoutine(PayReward());
            return true;
        }
        if (rewardedAd is { IsLoaded: true })
        {
            // locked first: a video that fails to show at once takes the lock off again
            PopupMgr.instance?.AddBackKeyLocker(GameObject);
            SetVideoTexts();
            rewardedAd.Show();
            return true;
        }
        LoadRewardedAd(true);
        return false;
    }

    /// <summary>The video speaks the player's language of the moment.</summary>
    private void SetVideoTexts()
    {
        var options = Ads.Options;
        options.Title = DataMgr.GetLocalText(videoTitleKey);
        options.CountdownFormat = DataMgr.GetLocalText(videoCountdownKey);
        options.EarnedText = DataMgr.GetLocalText(videoEarnedKey);
    }

    private void LoadRewardedAd(bool startWait)
    {
        if (startWait) StartRewardedWait();
        if (isRewardedLoading) return;
        isRewardedLoading = true;
        var placement = DataMgr.instance is { isTestAd: true } ? GameSettings.Current!.rewardedTestPlacementId : GameSettings.Current!.rewardedPlacementId;
        var video = Ads.CreateRewardedVideo(placement);
        rewardedAd = video;
        video.Loaded += HandleRewardedAdLoaded;
        video.FailedToLoad += HandleRewardedAdFailedToLoad;
        video.Opening += HandleRewardedAdOpening;
        video.FailedToShow += HandleRewardedAdFailedToShow;
        video.UserEarnedReward += HandleUserEarnedReward;
        video.Closed += HandleRewardedAdClosed;
        video.Load();
    }

    private void StartRewardedWait()
    {
        StopRoutine(rewardedWaitRoutine);
        rewardedWaitRoutine = StartRoutine(RewardedWait());
    }

    /// <summary>The busy panel, which takes every touch and locks the back key, for at most 3 seconds.</summary>
    private IEnumerator RewardedWait()
    {
        isWaitingRewarded = true;
        SetBusyPanel(true);
        yield return rewardedWaitTime;
        isWaitingRewarded = false;
        SetBusyPanel(false);
    }

    private void EndRewardedWait()
    {
        StopRoutine(rewardedWaitRoutine);
        rewardedWaitRoutine = null;
        isWaitingRewarded = false;
        SetBusyPanel(false);
    }

    private static void SetBusyPanel(bool on)
    {
        var panel = GameMgr.instance?.progressPanel;
        if (panel != null && !panel.IsDestroyed) panel.SetActive(on);
    }

    public void HandleRewardedAdLoaded()
    {
        Log.Info("HandleRewardedAdLoaded event received");
        isRewardedLoading = false;
        if (!isWaitingRewarded) return;
        EndRewardedWait();
        ShowRewardedAd(rewardType);
    }

    public void HandleRewardedAdFailedToLoad(string message)
    {
        Log.Info("HandleRewardedAdFailedToLoad event received with message: " + message);
        isRewardedLoading = false;
        if (!isWaitingRewarded) return;
        EndRewardedWait();
        StartRoutine(ShowFailedAdsNotice());
    }

    public void HandleRewardedAdOpening() => Log.Info("HandleRewardedAdOpening event received");

    /// <summary>A video that failed to show is spent: the handle is dropped and the next one loads at once.</summary>
    public void HandleRewardedAdFailedToShow(string message)
    {
        Log.Info("HandleRewardedAdFailedToShow event received with message: " + message);
        PopupMgr.instance?.RemoveBackKeyLocker(GameObject);
        rewardedAd = null;
        LoadRewardedAd(false);
    }

    /// <summary>Only notes the reward; the amount and type the network reports do not change the payout.</summary>
    public void HandleUserEarnedReward(Reward reward)
    {
        Log.Info("HandleRewardedAdRewarded event received for " + reward.Amount + " " + reward.Type);
        isRewardEarned = true;
    }

    public void HandleRewardedAdClosed()
    {
        Log.Info("HandleRewardedAdClosed event received");
        PopupMgr.instance?.RemoveBackKeyLocker(GameObject);
        LoadRewardedAd(false);
        if (!isRewardEarned) return;
        isRewardEarned = false;
        StartRoutine(PayReward());
    }

    private IEnumerator ShowFailedAdsNotice()
    {
        yield return WaitForEndOfFrame.Instance;
        GameMgr.instance?.noticePopupCtrl.ShowNotice(DataMgr.GetLocalText(failedAdsKey), null);
    }

    /// <summary>Pays the latest request's reward at the end of the frame, outside the SDK's callback.</summary>
    private IEnumerator PayReward()
    {
        yield return WaitForEndOfFrame.Instance;
        var game = GameMgr.instance;
        if (game == null) yield break;
        switch (rewardType)
        {
            case AdRewardType.TIME_GLASS:
            case AdRewardType.BONUS_GLASS:
            case AdRewardType.LETTER_HINT:
            case AdRewardType.RANK_REWARD:
                game.PayAdReward(rewardType);
                break;
            case AdRewardType.UNLOCK_SKIN:
                game.buildMenuPanel.UnlockSkin();
                break;
            default:
                yield break;
        }
        FacebookMgr.instance?.LogRewardUnlockEvent();
    }
}

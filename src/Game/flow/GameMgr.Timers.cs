using System.Collections;
using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Game;

// Reward timers, the glass and star counts of the HUD, and the payouts of rewarded videos.
public sealed partial class GameMgr
{
    public const double glassPeriodSec = 21600;
    public const double sharePeriodSec = 86400;
    public const int letterHintAdSec = 300;

    public double remainGlassTime;
    public double remainLetterHintTime;
    public double remainShareTime;
    public double remainRankRewardTime;
    public double rankRewardPeriodSec = 86400;
    public RefreshWealthHandler refreshWealthDelegate = null!;

    /// <summary>The daily rank reward is offered (<see cref="DataMgr.isRankReward"/>) and its time has run out.</summary>
    public bool isRankRewardDue => remainRankRewardTime <= 0 && DataMgr.instance is { isRankReward: true };

    private static readonly WaitForSeconds waitTick = new(1f);

    private static DateTime Now() => App.Clock.Now;

    private static UserData User => DataMgr.instance!.user;

    /// <summary>Recomputes the four remaining times from their saved times and redraws them.</summary>
    public void RefreshAllTimers()
    {
        if (!isInit) return;
        LoadRemainRankRewardTime();
        LoadRemainGlassTime();
        LoadRemainLetterHintTime();
        LoadRemainShareTime();
    }

    public void LoadRemainGlassTime()
    {
        remainGlassTime = RemainFromStart(USER_DATA.GlassTime, glassPeriodSec);
        RefreshRemainGlassTimeText();
    }

    public void LoadRemainLetterHintTime()
    {
        remainLetterHintTime = RemainToEnd(USER_DATA.LetterHintTime);
        RefreshRemainLetterHintTimeText();
    }

    public void LoadRemainShareTime()
    {
        bool saved = User.GetTime(USER_DATA.ShareTime).HasValue;
        remainShareTime = RemainFromStart(USER_DATA.ShareTime, sharePeriodSec);
        if (saved) glassBadge.SetActive(remainShareTime <= 0);
        RefreshShopShareTime();
    }

    public void LoadRemainRankRewardTime()
    {
        remainRankRewardTime = RemainFromStart(USER_DATA.RankRewardTime, rankRewardPeriodSec);
        RefreshRemainRankRewardTime();
    }

    /// <summary>Seconds left of a period that started at the saved time; 0 when none is saved or it has passed.</summary>
    private static double RemainFromStart(USER_DATA key, double period)
    {
        var start = User.GetTime(key);
        if (!start.HasValue) return 0;
        return Math.Max(0, period - (Now() - start.Value).TotalSeconds);
    }

    /// <summary>Seconds until the saved end time; 0 when none is saved or it has passed.</summary>
    private static double RemainToEnd(USER_DATA key)
    {
        var end = User.GetTime(key);
        if (!end.HasValue) return 0;
        return Math.Max(0, (end.Value - Now()).TotalSeconds);
    }

    public void ResetGlassTime()
    {
        User.SetTime(USER_DATA.GlassTime, Now());
        DataMgr.instance!.SaveUserDataNow();
        remainGlassTime = glassPeriodSec;
    }

    public void ResetRemainShareTime()
    {
        User.SetTime(USER_DATA.ShareTime, Now());
        DataMgr.instance!.SaveUserDataNow();
        remainShareTime = sharePeriodSec;
        glassBadge.SetActive(false);
    }

    public void ResetRemainRankRewardTime()
    {
        User.SetTime(USER_DATA.RankRewardTime, Now());
        DataMgr.instance!.SaveUserDataNow();
        remainRankRewardTime = rankRewardPeriodSec;
    }

    /// <summary>Extends the letter-hint time by <paramref name="seconds"/>; time still left adds up.</summary>
    public void AddLetterHintTime(int seconds)
    {
        var end = Now().AddSeconds(seconds);
        if (remainLetterHintTime > 0) end = end.AddSeconds(remainLetterHintTime);
        User.SetTime(USER_DATA.LetterHintTime, end);
        DataMgr.instance!.SaveUserDataNow();
        LoadRemainLetterHintTime();
    }

    /// <summary>The letter-hint popup's video button: letter-hint time for a rewarded video.</summary>
    public void AddLetterHintTime() => AdMgr.instance?.ShowRewardedAd(AdRewardType.LETTER_HINT);

    public void RefreshRemainGlassTimeText()
    {
        if (mode != Mode.Quiz)
            remainGlassTimeText.Text = remainGlassTime > 0
                ? CommonMgr.instance!.GetRemainTimeString_HMS(remainGlassTime)
                : DataMgr.GetLocalText("recvGlass");
        if (glassPopupCtrl.GameObject.ActiveInHierarchy) glassPopupCtrl.RefreshGlassButtonText();
    }

    public void RefreshRemainLetterHintTimeText() =>
        letterText.Text = remainLetterHintTime > 0
            ? CommonMgr.instance!.GetRemainTimeString_MS(remainLetterHintTime)
            : DataMgr.GetLocalText("letterHint");

    public void RefreshRemainRankRewardTime()
    {
        if (!DataMgr.instance!.isRankReward) return;
        if (rankStartPanel.GameObject.ActiveInHierarchy)
        {
            if (rankStartPanel.rewardNoticeText == null) return;
            if (isRankRewardDue)
            {
                rankStartPanel.rewardNoticeText.Text = DataMgr.GetLocalText("rankRewardNotice");
                rankStartPanel.rewardLight?.SetActive(true);
            }
            else
                rankStartPanel.rewardNoticeText.Text = DataMgr.GetLocalText("remainRankRewardTime",
                    CommonMgr.instance!.GetRemainTimeString_HMS(remainRankRewardTime));
            return;
        }
        var light = rankButtonCtrl.rankRewardLight;
        if (rankButtonCtrl.GameObject.ActiveInHierarchy && isRankRewardDue && light != null && !light.ActiveSelf)
        {
            light.SetActive(true);
            rankButtonCtrl.rewardIcon?.SetActive(true);
            rankText.Text = DataMgr.GetLocalText("recvGlass");
        }
    }

    public void RefreshShopShareTime()
    {
        if (shopPopupCtrl.GameObject.ActiveInHierarchy) shopPopupCtrl.RefreshRemainShareTimeText();
    }

    /// <summary>Adds glass to the save and writes it; the flying reward redraws the HUD when it arrives.</summary>
    public void AddGlassCount(int n)
    {
        User.SetInt(USER_DATA.Glass, User.GetInt(USER_DATA.Glass) + n);
        DataMgr.instance!.SaveUserDataNow();
    }

    public void AddStarCount(int n)
    {
        User.SetInt(USER_DATA.Star, User.GetInt(USER_DATA.Star) + n);
        DataMgr.instance!.SaveUserDataNow();
    }

    /// <summary>Redraws the glass or star count of the HUD.</summary>
    public void RefreshWealth(USER_DATA key)
    {
        if (key == USER_DATA.Glass) glassText.Text = User.GetInt(USER_DATA.Glass).ToString();
        else if (key == USER_DATA.Star) starText.Text = User.GetInt(USER_DATA.Star).ToString();
        refreshWealthDelegate(key);
    }

    private void RefereshWealthComplete(USER_DATA key) { }

    /// <summary>Pays a rewarded video that was watched to its end.</summary>
    public void PayAdReward(AdRewardType type)
    {
        switch (type)
        {
            case AdRewardType.TIME_GLASS:
                AddGlassCount(1);
                ResetGlassTime();
                rewardPopupCtrl.ShowReward(RewardType.Glass);
                break;
            case AdRewardType.BONUS_GLASS:
                AddGlassCount(1);
                bonusGlassPopupCtrl.isRecved = true;
                bonusGlassPopupCtrl.Hide();
                rewardPopupCtrl.ShowReward(RewardType.Glass);
                break;
            case AdRewardType.LETTER_HINT:
                AddLetterHintTime(letterHintAdSec);
                break;
            case AdRewardType.RANK_REWARD:
                // a second payout of the same offer has nothing left to pay and shows no glass flying
                if (rankRewardPopupCtrl.isRecved) break;
                AddGlassCount(rankResultPanel.rankRewardCount);
                rankResultPanel.rankRewardCount = 0;
                rankRewardPopupCtrl.isRecved = true;
                rankRewardPopupCtrl.Hide();
                rewardPopupCtrl.ShowReward(RewardType.Glass);
                break;
        }
    }

    /// <summary>Reminders exist only while the game is paused or closed; on resume the timers catch up with the clock.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SetPush(true);
        else
        {
            SetPush(false);
            RefreshAllTimers();
        }
    }

    public void SetPush(bool on)
    {
        if (isInit) PushMgr.instance?.SetPush(on);
    }

    /// <summary>
    /// Every second the remaining times are recomputed from their saved times, so they follow the wall clock and
    /// never drift from frame timing, a paused game clock or a clock that jumped.
    /// </summary>
    private IEnumerator TimerRoutine()
    {
        while (true)
        {
            yield return waitTick;
            Tick();
        }
    }

    /// <summary>One tick of the reward timers.</summary>
    public void Tick()
    {
        LoadRemainRankRewardTime();
        LoadRemainGlassTime();
        LoadRemainLetterHintTime();
        bool wasRunning = remainShareTime > 0;
        remainShareTime = RemainFromStart(USER_DATA.ShareTime, sharePeriodSec);
        if (!wasRunning) return;
        RefreshShopShareTime();
        if (remainShareTime <= 0) glassBadge.SetActive(true);
    }
}

/*
 * Checks the reward countdowns, which are worked out from times saved in the user data and the
 * current clock. Each test opens its own GameRig, saves times or pays an ad reward, and then reads
 * the remaining seconds, labels and badge from the game. Glass, share and rank reward times are
 * saved as the moment a wait began, while the letter hint time is saved as the moment it ends.
 * StepSeconds runs frames and so lets the timers tick, while AdvanceClock moves the wall clock
 * with no frame run, so a test needs a refresh, a tick or a resume before it sees the jump.
 */
using LetterTown.Engine.Platform;
using LetterTown.Game;

namespace LetterTown.Game.Tests.Flow;

/// <summary>The reward timers follow their saved times on the wall clock (the headless host's manual clock).</summary>
public sealed class RewardTimerTests
{
    /// <summary>
    /// Read afresh at each use, so after AdvanceClock it gives the moved time. Saved times must
    /// come from this clock, because the game measures against it.
    /// </summary>
    private static DateTime Now => App.Clock.Now;

    /// <summary>
    /// The rows fix the period at 21600 s: 3600 s gone leaves 18000 s, or 05:00:00. 7 hours gone is
    /// past the period and stops at 0 instead of going negative. A start 600 s in the future leaves
    /// 21600 + 600 = 22200 s, or 06:10:00.
    /// </summary>
    [Theory]
    [InlineData(7 * 3600, 0, "recvGlass")]
    [InlineData(3600, 18000, "05:00:00")]
    [InlineData(-600, 22200, "06:10:00")] // the clock was set back: counts down from above the period
    public void GlassTimeFromTheSavedStart(int agoSeconds, double remain, string text)
    {
        using var rig = new GameRig().OpenAndWait();
        var game = rig.Game;
        rig.Data.user.SetTime(USER_DATA.GlassTime, Now.AddSeconds(-agoSeconds));
        game.RefreshAllTimers();
        Assert.Equal(remain, game.remainGlassTime, 2);
        // The ready row holds a localization key, not the shown text, so it is looked up first;
        // the other rows are compared literally.
        Assert.Equal(text == "recvGlass" ? DataMgr.GetLocalText("recvGlass") : text, game.remainGlassTimeText.Text);
    }

    [Fact]
    public void ANewPlayersGlassAndRankRewardAreReadyAndNoLetterHintTimeRuns()
    {
        using var rig = new GameRig().OpenAndWait();
        var game = rig.Game;
        // With no times saved, a missing start counts as a finished wait and a missing hint end as
        // no time left.
        Assert.Equal(0, game.remainGlassTime);
        Assert.Equal(0, game.remainRankRewardTime);
        Assert.Equal(0, game.remainLetterHintTime);
        Assert.Equal(DataMgr.GetLocalText("letterHint"), game.letterText.Text);
    }

    [Fact]
    public void EachTickRecomputesFromTheSavedTimesSoAClockJumpCountsAtOnce()
    {
        using var rig = new GameRig().OpenAndWait();
        var game = rig.Game;
        rig.Data.user.SetTime(USER_DATA.GlassTime, Now.AddHours(-1));
        rig.Data.user.SetTime(USER_DATA.LetterHintTime, Now.AddSeconds(600));
        game.RefreshAllTimers();
        rig.Host.StepSeconds(3);
        // One hour gone leaves 18000 s, and three stepped seconds bring it to about 17997; the
        // range allows a tick either way.
        Assert.InRange(game.remainGlassTime, 17996, 17998);

        // the wall clock moves 2 hours while the game clock moves one tick
        rig.Host.AdvanceClock(TimeSpan.FromHours(2));
        // Slightly over a second, so that one tick surely falls inside. The expected rest is about
        // 18000 - 3 - 7200 - 1 = 10796 s; a timer that only subtracted a second per tick would
        // still be near 17996.
        rig.Host.StepSeconds(1.05);
        Assert.InRange(game.remainGlassTime, 10795, 10797);
        // The hint end, 600 s ahead at the start, is now long past, and the rest stops at 0.
        Assert.Equal(0, game.remainLetterHintTime);
        // The last digit is cut off because the allowed range runs from 02:59:55 to 02:59:57.
        Assert.Equal("02:59:5", game.remainGlassTimeText.Text[..7]);
    }

    [Fact]
    public void ResumingAfterTwoHoursShortensEveryRunningTimer()
    {
        using var rig = new GameRig().OpenAndWait();
        var game = rig.Game;
        var user = rig.Data.user;
        // Every rest must stay above the 7200 s that pass below, or the stop at 0 would spoil the
        // subtraction; the hint, for example, goes from 10800 to 3600.
        user.SetTime(USER_DATA.GlassTime, Now.AddHours(-1));
        user.SetTime(USER_DATA.ShareTime, Now.AddHours(-1));
        user.SetTime(USER_DATA.RankRewardTime, Now.AddHours(-1));
        user.SetTime(USER_DATA.LetterHintTime, Now.AddHours(3));
        game.RefreshAllTimers();
        var before = (game.remainGlassTime, game.remainShareTime, game.remainRankRewardTime, game.remainLetterHintTime);

        rig.Host.SetPaused(true);
        rig.Host.AdvanceClock(TimeSpan.FromHours(2));
        // No frame is stepped between this and the checks, so the resume itself has to recompute
        // the timers.
        rig.Host.SetPaused(false);
        Assert.Equal(before.remainGlassTime - 7200, game.remainGlassTime, 2);
        Assert.Equal(before.remainShareTime - 7200, game.remainShareTime, 2);
        Assert.Equal(before.remainRankRewardTime - 7200, game.remainRankRewardTime, 2);
        Assert.Equal(before.remainLetterHintTime - 7200, game.remainLetterHintTime, 2);
    }

    /// <summary>
    /// The video adds 300 s to what is left: 120 + 300 = 420, and 0 + 300 = 300.
    /// </summary>
    [Theory]
    [InlineData(120, 420)]
    [InlineData(0, 300)]
    public void LetterHintVideoTimeAddsUp(int leftSeconds, int expectedEndFromNow)
    {
        using var rig = new GameRig().OpenAndWait();
        var game = rig.Game;
        // With 0 nothing is saved, so that row covers a missing end time, not an expired one.
        if (leftSeconds > 0) rig.Data.user.SetTime(USER_DATA.LetterHintTime, Now.AddSeconds(leftSeconds));
        game.RefreshAllTimers();
        game.PayAdReward(AdRewardType.LETTER_HINT);
        var end = rig.Data.user.GetTime(USER_DATA.LetterHintTime)!.Value;
        Assert.Equal(expectedEndFromNow, (end - Now).TotalSeconds, 1);
        Assert.Equal(expectedEndFromNow, game.remainLetterHintTime, 1);
    }

    [Fact]
    public void AddLetterHintTimeWithNoneLeftEndsThatManySecondsFromNow()
    {
        using var rig = new GameRig().OpenAndWait();
        rig.Game.AddLetterHintTime(60);
        Assert.Equal(60, (rig.Data.user.GetTime(USER_DATA.LetterHintTime)!.Value - Now).TotalSeconds, 1);
        Assert.Equal("01:00", rig.Game.letterText.Text);
    }

    [Fact]
    public void TheShareBadgeHidesForADayAndComesBackWhenTheTimeIsUp()
    {
        using var rig = new GameRig().OpenAndWait();
        var game = rig.Game;
        Assert.False(game.glassBadge.ActiveSelf); // no share yet: left as the scene shows it
        // Forced on, as the badge starts hidden and the hiding could not be seen otherwise.
        game.glassBadge.SetActive(true);
        game.ResetRemainShareTime();
        Assert.False(game.glassBadge.ActiveSelf);
        // Ticks during the wait must leave the badge hidden.
        rig.Host.StepSeconds(2);
        Assert.False(game.glassBadge.ActiveSelf);
        rig.Host.AdvanceClock(TimeSpan.FromHours(24));
        // The badge returns on a tick, so moving the clock alone is not enough.
        rig.Host.StepSeconds(1.05);
        Assert.Equal(0, game.remainShareTime);
        Assert.True(game.glassBadge.ActiveSelf);
    }

    [Fact]
    public void TheRankRewardPaysItsCountOnce()
    {
        using var rig = new GameRig().OpenAndWait();
        var game = rig.Game;
        game.rankResultPanel.rankRewardCount = 4;
        game.PayAdReward(AdRewardType.RANK_REWARD);
        // The first payment clears the count, so the second adds nothing: a new player's 3 glasses
        // + 4 = 7, not 11.
        game.PayAdReward(AdRewardType.RANK_REWARD);
        Assert.Equal(7, rig.Data.user.GetInt(USER_DATA.Glass));
        Assert.Equal(0, game.rankResultPanel.rankRewardCount);
        Assert.True(game.rankRewardPopupCtrl.isRecved);
    }

    [Fact]
    public void TheTimeGlassVideoPaysOneGlassAndRestartsTheWait()
    {
        using var rig = new GameRig().OpenAndWait();
        var game = rig.Game;
        game.PayAdReward(AdRewardType.TIME_GLASS);
        Assert.Equal(4, rig.Data.user.GetInt(USER_DATA.Glass));
        // Compared exactly, which works because no frame has run since the payment restarted the
        // wait.
        Assert.Equal(GameMgr.glassPeriodSec, game.remainGlassTime);
        Assert.Equal("3", game.glassText.Text); // the flying reward redraws the count when it lands
        // One frame is run before the stored user is read back, so the new count has to reach the
        // save by then.
        rig.Host.Step();
        Assert.Equal(4, rig.SavedUser().GetInt(USER_DATA.Glass));
    }
}

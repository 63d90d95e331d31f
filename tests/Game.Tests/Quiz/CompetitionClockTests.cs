/*
 * Covers the competition's countdown: its accuracy at different frame rates, what holds it, the
 * red alert of the last seconds, and how a round ends by timeout, by leaving or by a restart.
 * CompetitionRig starts the round and exposes the clock text, the result panel and the log of
 * played sounds. To avoid waiting out two minutes, most tests overwrite remainCompetitionSec and
 * then wait for the next displayed value, which also lines them up with the start of a fresh
 * second. Later waits are measured from that moment.
 */
using LetterTown.Engine;
using LetterTown.Game.Tests.Results;

namespace LetterTown.Game.Tests.Quiz;

public class CompetitionClockTests
{
    /// <summary>Runs one frame of <paramref name="delta"/> seconds, the wall clock moving with it.</summary>
    private static void Frame(CompetitionRig rig, double delta)
    {
        // The wall clock moves before the frame runs, so code reading the time during the frame
        // sees the frame's end.
        rig.Rig.Host.Clock.Advance(TimeSpan.FromSeconds(delta));
        rig.Rig.Runtime.Step(delta);
    }

    /// <summary>
    /// A 0.3 s frame does not divide a second evenly, so the clock has to carry the remainder from
    /// one tick to the next or it drifts over the 120 ticks.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 24)]
    [InlineData(0.3)]
    public void TheClockKeepsTimeAtAnyFrameRate(double delta)
    {
        using var rig = new CompetitionRig();
        rig.Game.StartCompetition();
        double start = rig.Now;
        Assert.Equal("02:00", rig.Clock);

        double? firstTick = null, end = null;
        // The 130 s limit ends the loop if the result never opens; end then stays null and the
        // check below reports it.
        while (end == null && rig.Now - start < 130)
        {
            Frame(rig, delta);
            if (firstTick == null && rig.Clock != "02:00") firstTick = rig.Now - start;
            if (rig.Result.GameObject.ActiveSelf) end = rig.Now - start;
        }

        // 02:00 for the 0.8 s lead-in and one second, then 01:59; the result about 120.8 s after the start
        Assert.Equal("00:00", rig.Clock);
        Assert.NotNull(firstTick);
        // A change is only seen at the end of a frame, so it may appear up to one delta late: with
        // 0.3 s frames, between 1.8 and 2.1 s. The millionth absorbs summing errors.
        Assert.InRange(firstTick!.Value, 1.8 - 1e-6, 1.8 + delta + 1e-6);
        Assert.NotNull(end);
        Assert.InRange(end!.Value, 120.8 - 1e-6, 120.8 + delta + 1e-6);
        Assert.False(rig.Game.isQuizPlayAvailable);
        Assert.True(rig.Game.quizCanvas.ActiveSelf, "the quiz screen stays open under the result");
        Assert.Null(rig.Game.competitionTimerRoutine);
    }

    public static TheoryData<string> Popups => new() { "setting", "shop", "letterHint" };

    /// <summary>
    /// The default arm serves "letterHint", the one name in Popups without its own case.
    /// </summary>
    private static Component Popup(GameMgr game, string which) => which switch
    {
        "setting" => game.settingPopupCtrl,
        "shop" => game.shopPopupCtrl,
        _ => game.letterHintPopupCtrl,
    };

    [Theory]
    [MemberData(nameof(Popups))]
    public void AnOpenPopupHoldsTheClock(string which)
    {
        using var rig = new CompetitionRig();
        rig.Start();
        rig.Seconds(1);
        // Setting 31 and waiting for 00:30 puts the test right after a tick, so the half second
        // below is a known part of the next one.
        rig.Game.remainCompetitionSec = 31;
        rig.Until(() => rig.Clock == "00:30", "the clock did not reach 00:30", 2);
        rig.Seconds(0.5);

        var game = rig.Game;
        switch (which)
        {
            case "setting": game.OpenSettingPopup(); break;
            case "shop": game.OpenShop(); break;
            default: game.OpenletterHintPopup(); break;
        }
        var popup = Popup(game, which);
        Assert.True(popup.GameObject.ActiveSelf);
        // A running clock would have reached about 00:20 by now.
        rig.Seconds(10);
        Assert.Equal("00:30", rig.Clock);

        switch (popup)
        {
            case SettingPopupCtrl setting: setting.Hide(); break;
            case ShopPopupCtrl shop: shop.Hide(); break;
            case LetterHintPopupCtrl hint: hint.Hide(); break;
        }
        // Hide does not have to finish at once, so the popup is awaited until it is inactive
        // before the clock is checked again.
        rig.Until(() => !popup.GameObject.ActiveSelf, "the popup did not close", 2);
        rig.Rig.Host.Step();
        Assert.Equal("00:30", rig.Clock);
        // the half second counted before the popup opened still counts
        rig.Seconds(0.6);
        // 0.5 s before the popup and 0.6 s after it make 1.1 s, enough for exactly one tick. If
        // opening the popup dropped the first part, the clock would still show 00:30.
        Assert.Equal("00:29", rig.Clock);
    }

    [Fact]
    public void APausedGameHoldsTheClock()
    {
        using var rig = new CompetitionRig();
        rig.Start();
        rig.Seconds(1);
        rig.Game.remainCompetitionSec = 41;
        rig.Until(() => rig.Clock == "00:40", "the clock did not reach 00:40", 2);
        rig.Rig.Host.SetPaused(true);
        rig.Seconds(5);
        Assert.Equal("00:40", rig.Clock);
        rig.Rig.Host.SetPaused(false);
        // Slightly more than one second gives one tick; if the five paused seconds counted, the
        // clock would be well below 00:39.
        rig.Seconds(1.05);
        Assert.Equal("00:39", rig.Clock);
    }

    [Fact]
    public void TheLastSecondsBlinkRedAndWhiteAndTheCountdownSoundsOnce()
    {
        using var rig = new CompetitionRig();
        var game = rig.Game;
        rig.Start();
        rig.Seconds(1);
        Assert.False(game.timeAlertPanel.GameObject.ActiveSelf);
        game.remainCompetitionSec = 7;
        rig.Until(() => rig.Clock == "00:05", "the clock did not reach 00:05", 3);
        double alert = rig.Now;
        Assert.True(game.timeAlertPanel.GameObject.ActiveInHierarchy);

        // just before the end of each half: the red half has faded in, the white half out again
        for (int half = 1; half <= 4; half++)
        {
            // Each half is sampled 0.06 s before it ends, when its fade is nearly complete; odd
            // halves are the red ones.
            rig.Until(() => rig.Now >= alert + half * GameMgr.timeAlertHalf - 0.06, "time stood still", 1);
            bool red = half % 2 == 1;
            var panel = game.timeAlertPanel.Alpha;
            Assert.True(red ? panel > 0.8f : panel < 0.2f, $"half {half}: overlay alpha {panel}");
            // Green tells the two looks apart: it is low in red and high in white, while red is
            // high in both.
            foreach (var look in new[] { game.timerText.Color, game.quizTimerIcon.Color })
                Assert.True(red ? look.G < 0.35f && look.R > 0.95f : look.G > 0.9f, $"half {half}: clock colour {look}");
        }

        rig.Until(() => rig.Clock == "00:02", "the clock did not reach 00:02", 2);
        double two = rig.Now;
        Assert.Empty(rig.Played(SoundMgr.Quiz_Countdown));
        rig.Until(() => rig.Result.GameObject.ActiveSelf, "the result did not open", 3);
        var countdown = Assert.Single(rig.Played(SoundMgr.Quiz_Countdown));
        // Played yields the moments a sound was started, so the difference is the delay after
        // 00:02 first showed.
        Assert.InRange(countdown - two, GameMgr.countdownSoundDelay - 0.02, GameMgr.countdownSoundDelay + 0.02);

        // the blink goes on over the result while the quiz screen stays open
        rig.Seconds(0.5);
        float a = game.timeAlertPanel.Alpha;
        rig.Seconds(0.5);
        // Two samples half a second apart have to lie near opposite ends of the fade, so a frozen
        // overlay at any level fails.
        Assert.True(Math.Abs(game.timeAlertPanel.Alpha - a) > 0.9f, "the overlay stopped blinking at 00:00");
    }

    [Fact]
    public void LeavingWithTheBackKeyEndsTheRoundWithoutAResultAndTheNextRoundStartsFresh()
    {
        using var rig = new CompetitionRig();
        var game = rig.Game;
        // With no rank reward in play, one yes is enough to leave; otherwise a second question
        // follows.
        rig.Data.isRankReward = false;
        rig.Start();
        rig.Seconds(1);
        game.remainCompetitionSec = 4;
        rig.Until(() => rig.Clock == "00:03", "the clock did not reach 00:03", 3);
        // A nonzero score makes the reset at the next start visible.
        game.competitionPoint = 17;

        Assert.True(game.IsCompetitionQuizShowing());
        rig.Rig.Host.PressBack();
        rig.Seconds(0.7);
        Assert.True(game.exitPopupCtrl.GameObject.ActiveSelf, "the back key did not ask to leave");
        // Only 0.7 s has passed since 00:03 appeared, less than a tick, so this does not mean the
        // question holds the clock.
        Assert.Equal("00:03", rig.Clock);
        game.exitPopupCtrl.OnClickYes();
        // Eight seconds is far more than the three that were left, so a timer still running would
        // have opened the result and played the countdown.
        rig.Seconds(8);
        Assert.Equal("00:03", rig.Clock);
        Assert.False(rig.Result.GameObject.ActiveSelf);
        Assert.Equal(Mode.Farm, game.mode);
        Assert.False(game.quizCanvas.ActiveSelf);
        Assert.False(game.IsCompetitionQuizShowing());
        Assert.Empty(rig.Played(SoundMgr.Quiz_Countdown));
        Assert.Equal(0, rig.LogCount("Request to report score"));

        rig.Start();
        Assert.Equal("02:00", rig.Clock);
        Assert.Equal(("0", 0, 0), (game.pointText!.Text, game.competitionPoint, game.comboCount));
        Assert.False(game.timeAlertPanel.GameObject.ActiveSelf);
        Assert.Equal(Color.White, game.timerText.Color);
        Assert.Equal(Color.White, game.quizTimerIcon.Color);
    }

    [Fact]
    public void StartingARoundDuringOneRestartsItWithOneClock()
    {
        using var rig = new CompetitionRig();
        var game = rig.Game;
        rig.Start();
        rig.Seconds(1);
        game.remainCompetitionSec = 6;
        rig.Until(() => rig.Clock == "00:04", "the clock did not reach 00:04", 3);
        // Score and combo get nonzero values so that the restart has something to clear.
        game.competitionPoint = 12;
        game.comboCount = 3;

        rig.Start();
        double start = rig.Now;
        Assert.Equal(("02:00", 0, 0), (rig.Clock, game.competitionPoint, game.comboCount));
        Assert.False(game.timeAlertPanel.GameObject.ActiveSelf);
        // 10.5 s less the 0.8 s lead-in leaves 9.7 s, which is nine whole ticks: 02:00 becomes
        // 01:51.
        rig.Until(() => rig.Now - start >= 10.5, "time stood still", 11);
        // a second clock left running would have counted twice as fast, or ended the round
        Assert.Equal("01:51", rig.Clock);
        Assert.True(game.isQuizPlayAvailable);
        Assert.False(rig.Result.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TimeRunningOutClosesAnOpenLeaveQuestionWithoutLeaving(bool rankRewardDue)
    {
        using var rig = new CompetitionRig();
        var game = rig.Game;
        var box = game.exitPopupCtrl;
        rig.Data.isRankReward = rankRewardDue;
        // Zero remaining time makes the reward due, which brings up the second question.
        if (rankRewardDue) game.remainRankRewardTime = 0;
        rig.Start();
        rig.Seconds(1);
        game.remainCompetitionSec = 3;

        rig.Rig.Host.PressBack();
        rig.Seconds(0.6);
        Assert.True(box.GameObject.ActiveSelf, "the back key did not ask to leave");
        if (rankRewardDue)
        {
            // yes on the first question asks whether to give the reward up, once the first box is gone
            box.OnClickYes();
            // Both questions use the same box, so being active is not enough: the text has to be
            // the renounce question as well.
            rig.Until(() => box.GameObject.ActiveSelf && box.descText.Text == DataMgr.GetLocalText("askRenounceRankReward"),
                "the renounce question did not follow", 1.5);
        }
        var question = box.descText.Text;

        // Unlike the setting, shop and hint popups, the leave question lets the clock run on, so
        // the result opens beneath it.
        rig.Until(() => rig.Result.GameObject.ActiveSelf, "the result did not open", 4);
        Assert.True(box.GameObject.ActiveSelf && box.descText.Text == question, "the question closed before the time was up");
        rig.Until(() => !box.GameObject.ActiveSelf, "the question stayed over the result", 1);
        // A forced close has to drop the pending action and take the box's close button off
        // PopupMgr's list, or the closed question could still be answered.
        Assert.Null(box.confirmAction);
        Assert.DoesNotContain(box.closeBtn.GameObject, PopupMgr.instance!._closeBtns);
        rig.Seconds(1);
        Assert.True(rig.Result.GameObject.ActiveSelf);
        // Staying in Quiz mode shows that the forced close was not taken as a yes.
        Assert.Equal(Mode.Quiz, game.mode);
        if (rankRewardDue) Assert.True(game.isRankRewardDue, "the reward was given up");
    }
}

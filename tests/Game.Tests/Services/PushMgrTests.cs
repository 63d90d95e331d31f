/*
 * Exercises the reminders and the messaging topic that PushMgr keeps in step with the app's state.
 * Most tests open a full game through Open, set the remaining reward times, and pause or resume
 * the host to imitate leaving and returning. They then compare the scheduled notifications, the
 * stored preferences and the log. The last test uses a bare ServiceHost to show what happens when
 * the data manager or a ready analytics manager is absent.
 */
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Game.Tests.Flow;
using LetterTown.Sdk;

namespace LetterTown.Game.Tests.Services;

public class PushMgrTests
{
    /// <summary>
    /// Looked up at every use, so it follows the current instance after a restart; it needs a game
    /// that is already open.
    /// </summary>
    private static PushMgr Push => PushMgr.instance!;
    private static IReadOnlyList<LocalNotification> Scheduled => Push.Notifications.Scheduled;

    /// <summary>
    /// The preference is written before the game opens, so that startup already sees the switch as
    /// given.
    /// </summary>
    private static GameRig Open(string lang = "ko_KR.UTF-8", bool pushOn = true)
    {
        var rig = new GameRig(lang);
        App.Preferences.SetInt(SettingPopupCtrl.pushPref, pushOn ? 1 : 0);
        return rig.OpenAndWait();
    }

    /// <summary>The window goes to the background with these times left (nothing runs between setting them and leaving).</summary>
    private static void Leave(GameRig rig, double glass, double share)
    {
        rig.Game.remainGlassTime = glass;
        rig.Game.remainShareTime = share;
        rig.Host.SetPaused(true);
    }

    /// <summary>
    /// Delays are measured on the host's clock at the time of the call, so they must be read before
    /// the clock moves on.
    /// </summary>
    private static List<long> Delays(GameRig rig) =>
        Scheduled.Select(n => (long)Math.Round((n.FireTime - rig.Host.Clock.UtcNow).TotalSeconds)).ToList();

    /// <summary>
    /// The day reminders lie 1, 3 and 7 days ahead: 86400, 259200 and 604800 seconds. The reward
    /// delay drops fractions: 59.9 must give 59, although the rounding in Delays would turn an
    /// untouched 59.9 into 60. A time of 0 adds no reminder.
    /// </summary>
    [Theory]
    [InlineData(10800.0, 0.0, "glassPush", 10800L)]
    [InlineData(59.9, 0.0, "glassPush", 59L)]
    [InlineData(0.0, 0.0, null, 0L)]
    [InlineData(0.0, 3600.5, "sharePush", 3600L)]
    public void LeavingSchedulesTheDayRemindersAndTheRewardRemindersThatAreStillRunning(double glass, double share, string? key, long delay)
    {
        using var rig = Open();
        Assert.Empty(Scheduled);
        Leave(rig, glass, share);

        var texts = new List<string> { "dayPush_1", "dayPush_3", "dayPush_7" };
        var delays = new List<long> { 86400, 259200, 604800 };
        if (key != null)
        {
            texts.Add(key);
            delays.Add(delay);
        }
        Assert.Equal(texts.Select(DataMgr.GetLocalText), Scheduled.Select(n => n.Text));
        Assert.Equal(delays, Delays(rig));
        // The id of a day reminder is stored in the preferences under its text key, in the order
        // of scheduling.
        Assert.Equal(Scheduled.Take(3).Select(n => n.Id), new[] { "dayPush_1", "dayPush_3", "dayPush_7" }.Select(k => App.Preferences.GetString(k, "?")));
        Assert.All(Scheduled, n =>
        {
            Assert.Equal(DataMgr.GetLocalText("title"), n.Title);
            Assert.Equal(("default.mp3", "ticker ticks over here", "icon_kor_b_128.png", true, "alert action"),
                (n.SoundName, n.TickerText, n.LargeIcon, n.HasAction, n.AlertAction));
            Assert.Equal("add what is required", Assert.Single(n.UserInfo, e => e.Key == "data").Value);
            Assert.Null(n.RepeatInterval);
        });
    }

    [Fact]
    public void ComingBackCancelsEveryReminderAndNoDepartureDoublesThem()
    {
        using var rig = Open("en_US.UTF-8");
        Leave(rig, 100, 0);
        // Three day reminders and one for the running glass.
        Assert.Equal(4, Scheduled.Count);
        Assert.All(Scheduled, n => Assert.Equal("icon_eng_b_128.png", n.LargeIcon));
        rig.Host.SetPaused(false);
        Assert.Empty(Scheduled);

        // every departure counts the days afresh from that moment
        rig.Host.AdvanceClock(TimeSpan.FromHours(5));
        Leave(rig, 0, 0);
        Assert.Equal(new long[] { 86400, 259200, 604800 }, Delays(rig));
        // a second schedule without a cancel in between replaces the first
        Push.SetPush(true);
        // The second call must leave three reminders, not six; no reward time is running here.
        Push.SetPush(true);
        Assert.Equal(3, Scheduled.Count);
        rig.Host.SetPaused(false);
        // A new instance over the same data folder reads the stored schedule, so this shows that
        // the cancel was written to disk too. Its extra Runtime is why the rig's own is made
        // current again afterwards.
        Assert.Empty(new LocalNotifications(App.Paths.Data, null, new Runtime()).Scheduled);
        rig.Runtime.MakeCurrent();
    }

    /// <summary>Ways to turn the reminders on (with the glass running) and the schedule writes each takes: one per turn on or off.</summary>
    public static TheoryData<string, int, Action<GameRig>> WaysToTurnRemindersOn => new()
    {
        { "departure", 1, rig => Leave(rig, 100, 0) },
        { "back and away again", 3, rig => { Leave(rig, 100, 0); rig.Host.Step(); rig.Host.SetPaused(false); Leave(rig, 100, 0); } },
        { "the switch off and on", 2, rig => { rig.Game.settingPopupCtrl.SwitchPush(); rig.Game.remainGlassTime = 100; rig.Game.settingPopupCtrl.SwitchPush(); } },
        { "exit", 1, rig => { rig.Game.remainGlassTime = 100; PopupMgr.instance!.ExitGame(); } },
    };

    /// <summary>
    /// The count for leaving, returning and leaving again is 3: one write for scheduling, one for
    /// cancelling, one for scheduling again. Replacing the pending reminder may not cost a write of
    /// its own.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysToTurnRemindersOn))]
    public void TurningRemindersOnWritesTheScheduleOnceAndReplacesWhatWasPending(string way, int writes, Action<GameRig> turnOn)
    {
        using var rig = Open();
        Push.SetLocalPush(60, "pending");
        // Read after the pending reminder is in place, so that only the writes of turnOn are
        // counted.
        int before = Push.Notifications.ScheduleWrites;
        turnOn(rig);

        Assert.True(Push.Notifications.ScheduleWrites == before + writes, $"{way}: {Push.Notifications.ScheduleWrites - before} writes");
        Assert.Equal(new[] { "dayPush_1", "dayPush_3", "dayPush_7", "glassPush" }.Select(DataMgr.GetLocalText), Scheduled.Select(n => n.Text));
        // Compares the schedule in memory with the one read back from disk, as the write count
        // alone would not prove its content.
        Assert.Equal(Scheduled.Select(n => (n.Id, n.Text, n.FireTime)), new LocalNotifications(App.Paths.Data, null, new Runtime()).Scheduled.Select(n => (n.Id, n.Text, n.FireTime)));
        rig.Runtime.MakeCurrent();
    }

    [Fact]
    public void WithNotificationsOffADepartureSchedulesNothingAndStoresEmptyIds()
    {
        using var rig = Open(pushOn: false);
        // An old id is planted so that the check sees it overwritten; the default "?" tells a
        // missing key from a stored empty string.
        App.Preferences.SetString("dayPush_1", "old");
        Leave(rig, 3600, 3600);
        Assert.Empty(Scheduled);
        Assert.All(new[] { "dayPush_1", "dayPush_3", "dayPush_7" }, k => Assert.Equal("", App.Preferences.GetString(k, "?")));
    }

    [Theory]
    [InlineData("ko_KR.UTF-8", "kor")]
    [InlineData("en_US.UTF-8", "eng")]
    public void TheSwitchDropsTheTopicAndRemindersAndBringsThemBackInTheLanguage(string lang, string topic)
    {
        using var rig = Open(lang);
        // The topic is checked after a further step, not straight after opening.
        rig.Host.Step();
        Assert.Equal(new[] { topic }, Push.Messaging.Topics);
        Assert.Equal(topic, App.Preferences.GetString(PushMgr.topicPref));
        var popup = rig.Game.settingPopupCtrl;
        // Scheduled outside the usual set, to show that switching off cancels this one as well.
        Push.SetLocalPush(60, "pending");

        popup.SwitchPush();
        rig.Host.Step();
        Assert.False(rig.Data.isPushOn);
        Assert.Empty(Scheduled);
        Assert.Empty(Push.Messaging.Topics);
        Assert.Equal("", App.Preferences.GetString(PushMgr.topicPref, "?"));

        popup.SwitchPush();
        rig.Host.Step();
        Assert.Equal(new[] { topic }, Push.Messaging.Topics);
        Assert.Equal(topic, App.Preferences.GetString(PushMgr.topicPref));
        // Only the three day reminders are compared, whatever reward reminders may follow them.
        Assert.Equal(new[] { "dayPush_1", "dayPush_3", "dayPush_7" }.Select(DataMgr.GetLocalText), Scheduled.Take(3).Select(n => n.Text));
    }

    [Fact]
    public void ALanguageChangeSubscribesTheNewTopicThenDropsTheOldAndRegistersTheHandlersOnce()
    {
        // Created before the rig to catch the messages of startup, and disposed after it, since
        // using declarations end in reverse order.
        using var tape = new LogTape();
        using var rig = Open();
        rig.Host.Step();
        Assert.Equal(new[] { "kor" }, Push.Messaging.Topics);

        // the first start in English makes a new save, which resets the preferences and with them the stored topic
        var before = rig.Game;
        rig.Game.settingPopupCtrl.ChangeLanguage();
        // The old manager has finished its setup too, so the wait also asks for a different
        // instance.
        Assert.True(rig.StepUntil(() => GameMgr.instance is { isInitComplete: true } game && game != before), "the game did not restart");
        Assert.True(rig.Data.isEnglish);
        rig.Host.Step();
        Assert.Equal(new[] { "eng" }, Push.Messaging.Topics);
        Assert.Equal("eng", App.Preferences.GetString(PushMgr.topicPref));

        Push.Messaging.Deliver(new RemoteMessage("letter-server", new Dictionary<string, string>()));
        rig.Host.Step();
        // Handlers registered again by the restarted game would log this message twice.
        Assert.Single(tape.Lines("Received a new message from: letter-server"));
        Assert.Single(tape.Lines("Received a registration token"));
        Assert.False(tape.Has(Push.Messaging.Token), "the registration token reached the log");
    }

    [Fact]
    public void AReminderDueWhilePlayingIsOnlyLogged()
    {
        using var tape = new LogTape();
        using var rig = Open();
        Push.SetLocalPush(2, "soon");
        // The reminder is due after 2 seconds and the app is never paused, so stepping 2.5 seconds
        // passes the due time in the foreground.
        rig.Host.StepSeconds(2.5);
        Assert.Single(tape.Lines("Recv LocalNotification UserInfo -> add what is required"));
        Assert.Empty(Scheduled);
    }

    [Fact]
    public void WithoutTheDataManagerObjectNothingIsScheduledOrCancelledAndWithoutAnalyticsNoTopic()
    {
        using var host = new ServiceHost();
        var push = PushMgr.CreateIfMissing();
        Assert.Same(push, PushMgr.CreateIfMissing());
        // Scheduled directly on the notifications, past PushMgr, so that there is something a
        // cancel could remove; it has to survive both SetPush calls.
        var kept = push.Notifications.Schedule(new LocalNotification("T", "kept", host.Host.Clock.UtcNow.AddDays(1)));
        push.SetPush(false);
        push.SetPush(true);
        Assert.Equal(kept, Assert.Single(push.Notifications.Scheduled).Id);
        Assert.False(host.Log.Has("Notifications"));

        host.AddDataMgr();
        // Unlike ReadyAnalytics.Start, this adds no CrashlyticsInit and does not wait for
        // availability, and the push setup must then stay incomplete.
        new GameObject("Analytics").AddComponent<FirebaseMgr>();
        DataMgr.initPush!();
        host.Host.Step(2);
        Assert.False(push.isInit);
        Assert.Empty(push.Messaging.Topics);
        Assert.Equal("", App.Preferences.GetString(PushMgr.topicPref));
    }
}

/*
 * Tests the local notification schedule and the messaging topics and token, which share one JSON
 * file in a temporary folder. Time has two sources: the manual clock decides what is due, and
 * stepping the runtime is what makes the code look at it, so tests advance the clock and then
 * step. Handlers write into one event list, and a recording launcher stands in for the desktop
 * tool so that its arguments can be checked. Persistence is checked by building further instances
 * over the same folder.
 */
using System.Text.Json;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Sdk.Tests.Support;

namespace LetterTown.Sdk.Tests;

public class NotificationTests : IDisposable
{
    private static readonly DateTime Start = new(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly Runtime _rt = new();
    private readonly TempFolder _folder = new();
    /// <summary>
    /// The nine hour offset makes local time and UTC differ, so a mix-up between them shifts a fire
    /// time visibly.
    /// </summary>
    private readonly ManualClock _clock = new(Start, TimeSpan.FromHours(9));
    private readonly RecordingLauncher _launcher = new("notify-send");
    private readonly List<string> _events = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Handlers are attached after construction, so events raised inside the constructor would be
    /// missed. Instances made here share the runtime and the event list.
    /// </summary>
    private LocalNotifications NewNotifications(IProcessLauncher? launcher = null)
    {
        var n = new LocalNotifications(_folder.Path, new NotificationOptions { Clock = _clock, Launcher = launcher ?? _launcher }, _rt);
        n.Received += x => _events.Add("received " + x.Id);
        n.LaunchedWith += x => _events.Add("launched " + x.Id);
        return n;
    }

    /// <summary>The schedule as another process would read it (its own runtime, no handlers).</summary>
    private LocalNotifications ReadBack()
    {
        var other = new LocalNotifications(_folder.Path, new NotificationOptions { Clock = _clock, Launcher = _launcher }, new Runtime());
        // Puts the test's own runtime back as the current one after another was constructed.
        _rt.MakeCurrent();
        return other;
    }

    private string FileText => File.ReadAllText(_folder.File(LocalNotifications.FileName));

    [Fact]
    public void ScheduledNotificationsAreKeptInTheFileAndCancelAllEmptiesIt()
    {
        var n = NewNotifications();
        n.RegisterTypes(NotificationTypes.Badge | NotificationTypes.Sound | NotificationTypes.Alert);
        // A local time is stored as UTC: 21:00 on 2 March at nine hours ahead becomes 12:00 UTC,
        // which equals Start plus one day.
        var local = _clock.Now.AddDays(1);
        var a = n.Schedule(new LocalNotification("Title", "Come back \"soon\"", local) { UserInfo = new Dictionary<string, string> { ["data"] = "x" } });
        var b = n.Schedule(new LocalNotification("Title", "Glass", Start.AddSeconds(59)));
        Assert.NotEqual(a, b);
        Assert.Equal(Start.AddDays(1), n.Scheduled[0].FireTime);

        var reopened = NewNotifications();
        Assert.Equal(new[] { a, b }, reopened.Scheduled.Select(s => s.Id));
        Assert.Equal("Come back \"soon\"", reopened.Scheduled[0].Text);
        Assert.Equal("x", reopened.Scheduled[0].UserInfo["data"]);
        Assert.Equal(NotificationTypes.Badge | NotificationTypes.Sound | NotificationTypes.Alert, reopened.RegisteredTypes);

        reopened.CancelAll();
        Assert.Empty(NewNotifications().Scheduled);
        // Cancelling clears the schedule only. The registered types stay in the file.
        Assert.Contains("\"types\"", FileText);
    }

    [Fact]
    public void ReplaceAllSwapsTheWholeScheduleInOneWriteAndARefusedNotificationChangesNothing()
    {
        var n = NewNotifications();
        var old = n.Schedule(new LocalNotification("T", "old", Start.AddDays(1)));
        n.Schedule(new LocalNotification("T", "kept id", Start.AddDays(2)) { Id = "glass" });
        // Taken as a baseline, so the test can tell one write for the whole batch from a write per
        // notification.
        int writes = n.ScheduleWrites;

        // Ids come back in the order given, not in order of fire time: the "glass" entry fires
        // first but stays second. It keeps the id it asked for, while the others get new ones.
        var ids = n.ReplaceAll(new[]
        {
            new LocalNotification("T", "one", Start.AddDays(1)),
            new LocalNotification("T", "glass again", Start.AddHours(3)) { Id = "glass" },
            new LocalNotification("T", "seven", Start.AddDays(7)),
        });
        Assert.Equal(writes + 1, n.ScheduleWrites);
        Assert.Equal(3, ids.Distinct().Count());
        Assert.DoesNotContain(old, ids);
        Assert.Equal("glass", ids[1]);
        Assert.Equal(ids, n.Scheduled.Select(s => s.Id));
        Assert.Equal(new[] { "one", "glass again", "seven" }, ReadBack().Scheduled.Select(s => s.Text));

        // The first entry is valid and the second is not, because a repeat must be longer than
        // zero. The batch is refused as a whole, so neither the schedule nor the write count may
        // change.
        var refused = new[] { new LocalNotification("T", "new", Start.AddDays(1)), new LocalNotification("T", "x", Start) { RepeatInterval = TimeSpan.Zero } };
        Assert.Throws<ArgumentOutOfRangeException>(() => n.ReplaceAll(refused));
        Assert.Equal(ids, n.Scheduled.Select(s => s.Id));
        Assert.Equal(writes + 1, n.ScheduleWrites);

        // An empty batch is valid and clears the schedule, in the file too.
        Assert.Empty(n.ReplaceAll(Array.Empty<LocalNotification>()));
        Assert.Empty(ReadBack().Scheduled);
    }

    [Fact]
    public void ThePhoneFieldsAreKeptAndARepeatingNotificationStaysScheduledAtItsNextTime()
    {
        var n = NewNotifications();
        var id = n.Schedule(new LocalNotification("T", "daily", Start.AddSeconds(10))
        {
            RepeatInterval = TimeSpan.FromHours(1), TickerText = "ticker", LargeIcon = "icon_eng_b_128.png", HasAction = true, AlertAction = "open",
        });
        var kept = Assert.Single(ReadBack().Scheduled);
        Assert.Equal((TimeSpan.FromHours(1), "ticker", "icon_eng_b_128.png", true, "open"),
            (kept.RepeatInterval!.Value, kept.TickerText, kept.LargeIcon, kept.HasAction, kept.AlertAction));

        // three hours and a bit late: it fires once and waits for the next whole interval
        _clock.Advance(TimeSpan.FromSeconds(10) + TimeSpan.FromHours(3) + TimeSpan.FromMinutes(5));
        _rt.Step();
        Assert.Equal(new[] { "received " + id }, _events);
        Assert.Equal(Start.AddSeconds(10).AddHours(4), Assert.Single(n.Scheduled).FireTime);
        Assert.Equal(Start.AddSeconds(10).AddHours(4), Assert.Single(ReadBack().Scheduled).FireTime);
        // Another frame at the same clock time must not fire it again.
        _rt.Step();
        Assert.Single(_events);

        Assert.Throws<ArgumentOutOfRangeException>(() => n.Schedule(new LocalNotification("T", "x", Start) { RepeatInterval = TimeSpan.Zero }));
    }

    [Theory]
    [InlineData("1e-9")]
    [InlineData("1e300")]
    public void AFileRepeatTooShortOrTooLongDropsTheScheduleInsteadOfFailing(string seconds)
    {
        var n = NewNotifications();
        n.Schedule(new LocalNotification("T", "daily", Start.AddSeconds(10)) { RepeatInterval = TimeSpan.FromHours(1) });
        var path = _folder.File(LocalNotifications.FileName);
        // The file holds the one hour repeat as 3600 seconds. One nanosecond is shorter than a
        // TimeSpan tick and 1e300 seconds is beyond its range, so neither can become a usable
        // interval, and reading must drop the entry without throwing.
        File.WriteAllText(path, File.ReadAllText(path).Replace("3600", seconds));
        Assert.Empty(ReadBack().Scheduled);
    }

    [Fact]
    public void ADueNotificationIsReceivedInTheForegroundAndShownOnTheDesktopWhilePaused()
    {
        var n = NewNotifications();
        var front = n.Schedule(new LocalNotification("T", "front", Start.AddSeconds(10)));
        _clock.Advance(TimeSpan.FromSeconds(9));
        _rt.Step();
        Assert.Empty(_events);
        // At exactly its fire time a notification already counts as due.
        _clock.Advance(TimeSpan.FromSeconds(1));
        _rt.Step();
        Assert.Equal(new[] { "received " + front }, _events);

        // The title starts with a dash on purpose. The "--" argument ends the options, so the tool
        // takes it as text and not as a switch.
        n.Schedule(new LocalNotification("-rf title", "back", Start.AddSeconds(20)));
        _rt.SetPaused(true);
        _clock.Advance(TimeSpan.FromSeconds(30));
        _rt.Step();
        var (path, args, _) = Assert.Single(_launcher.Started);
        Assert.Equal("/usr/bin/notify-send", path);
        Assert.Equal(new[] { "--app-name=LetterTown", "--", "-rf title", "back" }, args);
        // While paused the desktop tool replaces the Received event, so the list still holds just
        // the earlier one. Once shown, the notification leaves the schedule.
        Assert.Single(_events);
        Assert.Empty(n.Scheduled);
    }

    [Fact]
    public void WithoutADesktopNotificationToolALogLineStandsIn()
    {
        // A launcher without any tools forces the fallback to the log.
        var n = NewNotifications(new RecordingLauncher());
        n.Schedule(new LocalNotification("Title", "shown in the log", Start.AddSeconds(1)));
        _rt.SetPaused(true);
        using var log = new LogCapture();
        _clock.Advance(TimeSpan.FromSeconds(2));
        _rt.Step();
        Assert.True(log.Has("shown in the log"));
    }

    [Fact]
    public void ANotificationThatFellDueWhileTheGameWasClosedReportsTheLaunchOnALaterFrame()
    {
        // This instance has its own runtime, which is never stepped, so its notifications fall due
        // without being handled, as in a closed game.
        var first = new LocalNotifications(_folder.Path, new NotificationOptions { Clock = _clock, Launcher = _launcher }, new Runtime());
        _rt.MakeCurrent();
        first.Schedule(new LocalNotification("T", "older", Start.AddHours(1)));
        var latest = first.Schedule(new LocalNotification("T", "latest", Start.AddHours(2)));
        first.Schedule(new LocalNotification("T", "future", Start.AddDays(3)));

        _clock.Advance(TimeSpan.FromHours(5));
        // After five hours two of the three are overdue. The launch is reported on the next step,
        // which gives callers time to attach handlers after construction, and it names only the
        // latest overdue one. The older one leaves the schedule without an event.
        var next = NewNotifications();
        Assert.Empty(_events);
        _rt.Step();
        Assert.Equal(new[] { "launched " + latest }, _events);
        Assert.Equal("future", Assert.Single(next.Scheduled).Text);
    }

    [Fact]
    public void TopicsAreRecordedInTheSameFileNextToTheSchedule()
    {
        var n = NewNotifications();
        n.Schedule(new LocalNotification("T", "kept", Start.AddDays(1)));
        var messaging = new Messaging(_folder.Path, _rt);
        var results = new List<SdkResult>();
        messaging.Subscribe("kor", results.Add);
        messaging.Subscribe("eng", results.Add);
        messaging.Unsubscribe("kor", results.Add);
        // A name with a slash and a space is refused through the callback, not by an exception.
        // Results arrive on the next frame in the order of the calls.
        messaging.Subscribe("../bad topic", results.Add);
        Assert.Empty(results);
        _rt.Step();
        Assert.Equal(new[] { true, true, true, false }, results.Select(r => r.Success));

        using var doc = JsonDocument.Parse(FileText);
        // "kor" was added and removed again, so only "eng" remains. The schedule beside it must
        // survive, since both classes write the same file.
        Assert.Equal(new[] { "eng" }, doc.RootElement.GetProperty("topics").EnumerateArray().Select(t => t.GetString()));
        Assert.Equal(1, doc.RootElement.GetProperty("scheduled").GetArrayLength());
        Assert.Equal(new[] { "eng" }, new Messaging(_folder.Path, _rt).Topics);
        Assert.Single(NewNotifications().Scheduled);
    }

    [Fact]
    public void TheTokenComesToTheFirstHandlerOnTheNextFrameAndMessagesArriveLater()
    {
        var messaging = new Messaging(_folder.Path, _rt);
        var seen = new List<string>();
        messaging.TokenReceived += t => seen.Add("token " + t);
        messaging.MessageReceived += m => seen.Add("message from " + m.From);
        // Delivered before any frame has run, yet the token handler must still be called first.
        messaging.Deliver(new RemoteMessage("server", new Dictionary<string, string>()));
        Assert.Empty(seen);
        _rt.Step();
        Assert.Equal(new[] { "token " + messaging.Token, "message from server" }, seen);
        // A new instance reads the same token back, so it is stored and not made afresh each time.
        Assert.Equal(messaging.Token, new Messaging(_folder.Path, _rt).Token);
    }
}

using System.Globalization;
using System.Text.Json.Nodes;
using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Sdk;

/// <summary>
/// The local-notification stand-in. Scheduled notifications live in the schedule file under the data
/// folder, so they outlast the program. While the program runs, a notification that falls due is raised
/// through <see cref="Received"/> when the game is in the foreground, and shown through the desktop
/// notification tool (notify-send, started without a shell) when it is paused; without that tool a log
/// line stands in. Notifications that fell due while the program was not running are taken out when it
/// starts, and the latest of them is reported through <see cref="LaunchedWith"/> on a later frame, as the
/// one the player came back for. A repeating notification stays scheduled at its next fire time after each
/// firing (missed repeats fire once). Events arrive on the main thread.
/// </summary>
public sealed class LocalNotifications
{
    public const string FileName = NotificationFile.FileName;
    private const string ScheduledPart = "scheduled", TypesPart = "types", NextIdPart = "nextId";

    private readonly SdkPump _pump;
    private readonly string _path;
    private readonly List<LocalNotification> _scheduled = new();
    private DateTime _earliest = DateTime.MaxValue;
    private long _nextId;

    public NotificationOptions Options { get; }
    public bool IsAvailable => Options.Available;
    public NotificationTypes RegisteredTypes { get; private set; }
    /// <summary>The notifications waiting to fire, in the order they were scheduled; fire times in UTC.</summary>
    public IReadOnlyList<LocalNotification> Scheduled => _scheduled;
    /// <summary>How many times the schedule has been written to the file since this object was made.</summary>
    public int ScheduleWrites { get; private set; }

    public event Action<LocalNotification>? Received;
    public event Action<LocalNotification>? LaunchedWith;

    public LocalNotifications(string dataFolder, NotificationOptions? options = null, Runtime? runtime = null)
    {
        Options = options ?? new NotificationOptions();
        _path = NotificationFile.PathIn(dataFolder);
        _pump = SdkPump.For(runtime ?? Runtime.Current);
        Load();
        _pump.AddTicker(Tick);
    }

    private IClock Clock => Options.Clock ?? App.Clock;

    public void RegisterTypes(NotificationTypes types)
    {
        RegisteredTypes = types;
        NotificationFile.Write(_path, (TypesPart, new JsonArray(Enum.GetValues<NotificationTypes>()
            .Where(t => t != NotificationTypes.None && types.HasFlag(t)).Select(t => (JsonNode)t.ToString()).ToArray())));
    }

    /// <summary>Schedules the notification and returns its id (the caller's, or a new one).</summary>
    public string Schedule(LocalNotification notification)
    {
        CheckNotification(notification);
        var id = Add(notification);
        Changed();
        return id;
    }

    /// <summary>
    /// Cancels every pending notification and schedules these in their place, in order, with one write of the
    /// schedule; returns their ids as <see cref="Schedule"/> would. Nothing changes when one of them is refused.
    /// </summary>
    public IReadOnlyList<string> ReplaceAll(IReadOnlyList<LocalNotification> notifications)
    {
        ArgumentNullException.ThrowIfNull(notifications);
        foreach (var n in notifications) CheckNotification(n);
        _scheduled.Clear();
        var ids = new string[notifications.Count];
        for (int i = 0; i < ids.Length; i++) ids[i] = Add(notifications[i]);
        Changed();
        return ids;
    }

    private static void CheckNotification(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        if (notification.RepeatInterval is { } every && every <= TimeSpan.Zero)
            throw new ArgumentOutOfRangeException(nameof(notification), every, "a repeat interval must be positive");
    }

    private string Add(LocalNotification notification)
    {
        var id = string.IsNullOrEmpty(notification.Id) ? (++_nextId).ToString(CultureInfo.InvariantCulture) : notification.Id;
        var stored = notification with { Id = id, FireTime = ToUtc(notification.FireTime) };
        _scheduled.RemoveAll(n => n.Id == id);
        _scheduled.Add(stored);
        return id;
    }

    public void Cancel(string id)
    {
        if (_scheduled.RemoveAll(n => n.Id == id) > 0) Changed();
    }

    public void CancelAll()
    {
        _scheduled.Clear();
        Changed();
    }

    private DateTime ToUtc(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc) return time;
        var clock = Clock;
        return DateTime.SpecifyKind(time - (clock.Now - clock.UtcNow), DateTimeKind.Utc);
    }

    private void Tick()
    {
        if (_scheduled.Count == 0 || Clock.UtcNow < _earliest) return;
        var due = TakeDue(Clock.UtcNow);
        foreach (var n in due)
        {
            if (_pump.Runtime.IsPaused) ShowOnDesktop(n);
            else Received?.Invoke(n);
        }
    }

    private List<LocalNotification> TakeDue(DateTime nowUtc)
    {
        var due = _scheduled.Where(n => n.FireTime <= nowUtc).OrderBy(n => n.FireTime).ToList();
        if (due.Count == 0) return due;
        for (int i = 0; i < _scheduled.Count; i++)
        {
            var n = _scheduled[i];
            if (n.FireTime > nowUtc) continue;
            if (n.RepeatInterval is not { } every)
            {
                _scheduled.RemoveAt(i--);
                continue;
            }
            long missed = (nowUtc - n.FireTime).Ticks / every.Ticks + 1;
            _scheduled[i] = n with { FireTime = n.FireTime + TimeSpan.FromTicks(every.Ticks * missed) };
        }
        Changed();
        return due;
    }

    private void ShowOnDesktop(LocalNotification n)
    {
        var tool = Options.Launcher.Find("notify-send");
        if (tool != null && Options.Launcher.Start(tool, new[] { "--app-name=" + Options.AppName, "--", n.Title, n.Text })) return;
        Log.Info($"notification {n.Id}: {n.Title}: {n.Text}");
    }

    private void Changed()
    {
        _earliest = _scheduled.Count == 0 ? DateTime.MaxValue : _scheduled.Min(n => n.FireTime);
        var list = new JsonArray();
        foreach (var n in _scheduled)
        {
            var info = new JsonObject();
            foreach (var (k, v) in n.UserInfo) info[k] = v;
            list.Add(new JsonObject
            {
                ["id"] = n.Id,
                ["title"] = n.Title,
                ["text"] = n.Text,
                ["fireTime"] = n.FireTime.ToString("O", CultureInfo.InvariantCulture),
                ["sound"] = n.SoundName,
                ["userInfo"] = info,
                ["repeatSeconds"] = n.RepeatInterval?.TotalSeconds,
                ["ticker"] = n.TickerText,
                ["largeIcon"] = n.LargeIcon,
                ["hasAction"] = n.HasAction,
                ["alertAction"] = n.AlertAction,
            });
        }
        if (NotificationFile.Write(_path, (ScheduledPart, list), (NextIdPart, _nextId))) ScheduleWrites++;
    }

    private void Load()
    {
        var root = NotificationFile.Read(_path);
        try
        {
            _nextId = root[NextIdPart]?.GetValue<long>() ?? 0;
            if (root[TypesPart] is JsonArray types)
                foreach (var t in types)
                    if (Enum.TryParse<NotificationTypes>(t?.GetValue<string>(), out var type)) RegisteredTypes |= type;
            if (root[ScheduledPart] is JsonArray list)
                foreach (var item in list)
                    if (item is JsonObject o) _scheduled.Add(Parse(o));
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            Log.Warning($"notification file {_path} has a bad entry ({e.Message}); its schedule is dropped");
            _scheduled.Clear();
        }
        _earliest = _scheduled.Count == 0 ? DateTime.MaxValue : _scheduled.Min(n => n.FireTime);
        var missed = TakeDue(Clock.UtcNow);
        if (missed.Count > 0) _pump.After(0, () => LaunchedWith?.Invoke(missed[^1]));
    }

    private static LocalNotification Parse(JsonObject o)
    {
        var info = new Dictionary<string, string>();
        if (o["userInfo"] is JsonObject map)
            foreach (var (k, v) in map) info[k] = v?.GetValue<string>() ?? "";
        var fire = DateTime.Parse(o["fireTime"]?.GetValue<string>() ?? throw new FormatException("a notification without a fire time"),
            CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);
        return new LocalNotification(o["title"]?.GetValue<string>() ?? "", o["text"]?.GetValue<string>() ?? "", DateTime.SpecifyKind(fire, DateTimeKind.Utc))
        {
            Id = o["id"]?.GetValue<string>() ?? "",
            SoundName = o["sound"]?.GetValue<string>() ?? "",
            UserInfo = info,
            RepeatInterval = RepeatOf(o["repeatSeconds"]?.GetValue<double>()),
            TickerText = o["ticker"]?.GetValue<string>() ?? "",
            LargeIcon = o["largeIcon"]?.GetValue<string>() ?? "",
            HasAction = o["hasAction"]?.GetValue<bool>() ?? false,
            AlertAction = o["alertAction"]?.GetValue<string>() ?? "",
        };
    }

    // a repeat the file holds must be at least a second and at most ten years; anything else is a bad entry
    private static TimeSpan? RepeatOf(double? seconds) => seconds switch
    {
        null or <= 0 => null,
        >= 1 and <= 10 * 365 * 86400.0 => TimeSpan.FromSeconds(seconds.Value),
        _ => throw new FormatException($"a repeat of {seconds} seconds"),
    };
}

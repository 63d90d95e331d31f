using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Sdk;

namespace LetterTown.Game;

/// <summary>
/// Reminder notifications and the message topic. While the game is away the local notifications remind the
/// player after 1, 3 and 7 days and say when the free glass and the share reward are ready; in the foreground
/// they are cancelled. Remote messages come through the topic of the language, "kor" or "eng". Both follow the
/// notification switch. Made from the title scene on and kept across scene loads; <see cref="Init"/> runs at
/// the end of every load chain.
/// </summary>
public sealed class PushMgr : Component
{
    public const string objectName = "PushMgr";
    public const string topicPref = "topic";
    public const string topicKor = "kor";
    public const string topicEng = "eng";
    private static readonly string[] languageTopics = { topicKor, topicEng };
    public const string userInfoData = "add what is required";
    public const string soundName = "default.mp3";
    public const string tickerText = "ticker ticks over here";
    public const string iconKor = "icon_kor_b_128.png";
    public const string iconEng = "icon_eng_b_128.png";
    public const string alertAction = "alert action";

    /// <summary>The day reminders: their text key (also the preference of the id last scheduled) and delay in days.</summary>
    private static readonly (string key, int days)[] dayPushes = { ("dayPush_1", 1), ("dayPush_3", 3), ("dayPush_7", 7) };

    public static PushMgr? instance;

    /// <summary>The remote-message handlers are registered.</summary>
    public bool isInit;
    public int secondsPerDay = 86400;

    public LocalNotifications Notifications { get; private set; } = null!;
    public Messaging Messaging { get; private set; } = null!;

    /// <summary>The notification manager of the running game, made and kept across scene loads when there is none yet.</summary>
    public static PushMgr CreateIfMissing()
    {
        var runtime = Runtime.Current;
        var found = runtime.FindComponent<PushMgr>();
        if (found != null) return found;
        var go = new GameObject(objectName);
        runtime.KeepAcrossLoads(go);
        return go.AddComponent<PushMgr>();
    }

    protected override void Awake()
    {
        instance = this;
        var runtime = Runtime.Current;
        Notifications = new LocalNotifications(App.Paths.Data, null, runtime);
        Messaging = new Messaging(App.Paths.Data, runtime);
        if (Notifications.IsAvailable) Notifications.RegisterTypes(NotificationTypes.Badge | NotificationTypes.Sound | NotificationTypes.Alert);
        DataMgr.initPush = InitOfInstance;
    }

    protected override void OnEnable() => Notifications.Received += OnNotificationReceived;

    protected override void OnDisable() => Notifications.Received -= OnNotificationReceived;

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        if (DataMgr.initPush == InitOfInstance) DataMgr.initPush = null;
    }

    private static void InitOfInstance() => instance?.Init();

    private static bool IsAnalyticsAvailable => FirebaseMgr.instance is { isAvailable: true };

    private static bool IsPushOn => DataMgr.instance is { isPushOn: true };

    /// <summary>Registers the remote-message handlers once (when analytics is usable), then subscribes the language's topic.</summary>
    public void Init()
    {
        if (IsAnalyticsAvailable && !isInit)
        {
            Messaging.TokenReceived += OnTokenReceived;
            Messaging.MessageReceived += OnMessageReceived;
            isInit = true;
        }
        SubscribeTopic();
    }

    /// <summary>
    /// False cancels every reminder; true replaces what is pending with the reminders from now, in one write of
    /// the schedule, so a second departure never doubles a reminder. Nothing while the data manager's object is
    /// missing.
    /// </summary>
    public void SetPush(bool on)
    {
        if (Runtime.Current.FindByName(DataMgr.objectName) == null) return;
        if (!on)
        {
            Log.Info("Cancel Notifications");
            Notifications.CancelAll();
            return;
        }
        Log.Info("Set Notifications");
        bool allowed = IsPushOn;
        var reminders = new List<LocalNotification>();
        if (allowed)
        {
            foreach (var (key, days) in dayPushes) reminders.Add(CreateNotification((long)days * secondsPerDay, null, DataMgr.GetLocalText(key)));
            if (GameMgr.instance is { } game)
            {
                if (game.remainGlassTime > 0) reminders.Add(CreateNotification((long)game.remainGlassTime, null, DataMgr.GetLocalText("glassPush")));
                if (game.remainShareTime > 0) reminders.Add(CreateNotification((long)game.remainShareTime, null, DataMgr.GetLocalText("sharePush")));
            }
        }
        var ids = Notifications.ReplaceAll(reminders);
        var prefs = App.Preferences;
        for (int i = 0; i < dayPushes.Length; i++) prefs.SetString(dayPushes[i].key, allowed ? ids[i] : "");
        prefs.Save();
    }

    /// <summary>Schedules one notification after the delay and returns its id; "" and nothing scheduled while notifications are off.</summary>
    public string SetLocalPush(long delaySeconds, string text)
    {
        if (!IsPushOn) return "";
        return Notifications.Schedule(CreateNotification(delaySeconds, null, text));
    }

    /// <summary>The settings' notification switch, after it has stored the new value.</summary>
    public void SwitchPush()
    {
        SetPush(IsPushOn);
        if (IsPushOn) SubscribeTopic();
        else UnsubscribeTopic();
    }

    private static LocalNotification CreateNotification(long delaySeconds, TimeSpan? repeatInterval, string text)
    {
        bool english = DataMgr.instance is { isEnglish: true };
        return new LocalNotification(DataMgr.GetLocalText("title"), text, App.Clock.UtcNow.AddSeconds(delaySeconds))
        {
            RepeatInterval = repeatInterval,
            UserInfo = new Dictionary<string, string> { ["data"] = userInfoData },
            SoundName = soundName,
            TickerText = tickerText,
            LargeIcon = english ? iconEng : iconKor,
            HasAction = true,
            AlertAction = alertAction,
        };
    }

    private void SubscribeTopic()
    {
        if (!IsAnalyticsAvailable) return;
        var prefs = App.Preferences;
        var old = prefs.GetString(topicPref, "");
        if (!IsPushOn) return;
        var topic = DataMgr.instance is { isEnglish: true } ? topicEng : topicKor;
        Messaging.Subscribe(topic, r => LogTopicResult("subscribe", topic, r));
        prefs.SetString(topicPref, topic);
        prefs.Save();
        DropTopics(old, topic);
    }

    private void UnsubscribeTopic()
    {
        if (!IsAnalyticsAvailable || IsPushOn) return;
        var prefs = App.Preferences;
        var stored = prefs.GetString(topicPref, "");
        DropTopics(stored, "");
        if (stored.Length == 0) return;
        prefs.SetString(topicPref, "");
        prefs.Save();
    }

    /// <summary>
    /// Unsubscribes the stored topic unless it is the one to keep, and any other language's topic the service
    /// still holds: a new save resets the preferences, and with them the stored topic, but not the subscription.
    /// </summary>
    private void DropTopics(string stored, string keep)
    {
        if (stored.Length > 0 && stored != keep) Messaging.Unsubscribe(stored, r => LogTopicResult("unsubscribe", stored, r));
        foreach (var topic in languageTopics)
            if (topic != keep && topic != stored && Messaging.Topics.Contains(topic))
                Messaging.Unsubscribe(topic, r => LogTopicResult("unsubscribe", topic, r));
    }

    private static void LogTopicResult(string what, string topic, SdkResult result)
    {
        if (!result.Success) Log.Warning($"PushMgr: could not {what} the topic '{topic}': {result.Error}");
    }

    // the registration token identifies this device to the message server: it is never written to the log
    private static void OnTokenReceived(string token) => Log.Info("Received a registration token");

    private static void OnMessageReceived(RemoteMessage message) => Log.Info("Received a new message from: " + message.From);

    private static void OnNotificationReceived(LocalNotification notification) =>
        Log.Info("Recv LocalNotification UserInfo -> " + (notification.UserInfo.TryGetValue("data", out var data) ? data : ""));
}

using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Sdk;

namespace LetterTown.Game;

/// <summary>
/// The single front of the game services (sign-in, the competition leaderboard, score reports) and of the
/// cloud key-value store. Created once from the title scene on by <see cref="CreateIfMissing"/> and kept
/// across scene loads; reached through <see cref="instance"/>. Every rank request and score report that it
/// starts completes exactly once, on a later frame: with the answer, with an error, or at the timeout.
/// </summary>
public sealed partial class PlatformMgr : Component
{
    public const string objectName = "PlatformMgr";

    public static PlatformMgr? instance;

    /// <summary>Real seconds after which a request the service has not answered completes with an error.</summary>
    public float requestTimeout = 15f;

    private readonly List<RankRequest> pending = new();

    /// <summary>The game-services connection (its options are read at every request).</summary>
    public GameServices Services { get; private set; } = null!;

    /// <summary>The cloud key-value store.</summary>
    public CloudStore Cloud { get; private set; } = null!;

    /// <summary>The platform manager of the running game, created and kept across scene loads when there is none yet.</summary>
    public static PlatformMgr CreateIfMissing()
    {
        var rt = Runtime.Current;
        var found = rt.FindComponent<PlatformMgr>();
        if (found != null) return found;
        var go = new GameObject(objectName);
        rt.KeepAcrossLoads(go);
        return go.AddComponent<PlatformMgr>();
    }

    protected override void Awake()
    {
        instance = this;
        var settings = GameSettings.Current ??= GameSettings.LoadInstalled();
        L_Competition = settings.competitionLeaderboardId;
        var folder = App.Paths.Data;
        var rt = Runtime.Current;
        Services = new GameServices(folder, new GameServicesOptions { SignedIn = settings.gameServicesSignedIn == "true" }, rt);
        Cloud = new CloudStore(folder, null, rt);
        Log.Info("GameService is available : " + Services.IsAvailable);
    }

    protected override void OnEnable()
    {
        Cloud.Initialized += OnCloudInitialized;
        Cloud.Synchronized += OnCloudSynchronized;
        Cloud.ChangedExternally += OnCloudChangedExternally;
    }

    protected override void OnDisable()
    {
        Cloud.Initialized -= OnCloudInitialized;
        Cloud.Synchronized -= OnCloudSynchronized;
        Cloud.ChangedExternally -= OnCloudChangedExternally;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Ends the requests whose time is up.</summary>
    protected override void Update()
    {
        if (pending.Count == 0) return;
        double now = Runtime.Current.Time.RealNow;
        for (var expired = FirstExpired(now); expired != null; expired = FirstExpired(now)) TimeOut(expired);
    }

    private RankRequest? FirstExpired(double now)
    {
        for (int i = 0; i < pending.Count; i++)
            if (pending[i].deadline <= now) return pending[i];
        return null;
    }

    /// <summary>A request that owes one completion, ended by <see cref="Finish"/> or by the timeout.</summary>
    private RankRequest Track(string what, Action? onDone)
    {
        var request = new RankRequest(what, onDone, Runtime.Current.Time.RealNow + requestTimeout);
        pending.Add(request);
        return request;
    }

    /// <summary>Runs the request's completion unless it has run.</summary>
    private void Finish(RankRequest request)
    {
        pending.Remove(request);
        if (current == request) current = null;
        request.Complete();
    }

    /// <summary>Completes the request on the next frame, never inside the call that made it.</summary>
    private static void FinishLater(Action finish) => Runtime.Current.Dispatcher.Post(finish);
}

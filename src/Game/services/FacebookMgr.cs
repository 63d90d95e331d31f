using System.Runtime.CompilerServices;
using LetterTown.Engine;
using LetterTown.Engine.Platform;
using LetterTown.Sdk;

namespace LetterTown.Game;

/// <summary>
/// Sends the game's social app events. The social service is initialised once per run (a second manager only
/// activates the app again) and stops game time while its own screens cover the game. No event is sent in
/// test mode. It changes nothing in the game.
/// </summary>
public sealed class FacebookMgr : Component
{
    public const string levelNumberParam = "LevelNumber";

    public static FacebookMgr? instance;

    // one social service per running game, whichever manager made it
    private static readonly ConditionalWeakTable<Runtime, SocialSdk> services = new();

    /// <summary>The social service of this run.</summary>
    public SocialSdk Sdk { get; private set; } = null!;

    protected override void Awake()
    {
        instance = this;
        var runtime = Runtime.Current;
        Sdk = services.GetValue(runtime, rt => new SocialSdk(App.Paths.Data, null, rt));
        if (Sdk.IsInitialized) Sdk.ActivateApp();
        else Sdk.Initialize(InitCallback, shown => runtime.Time.TimeScale = shown ? 1f : 0f);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    private void InitCallback()
    {
        if (Sdk.IsInitialized) Sdk.ActivateApp();
        else Log.Error("FacebookMgr: the social SDK failed to initialise");
    }

    /// <summary>A normal round's questions are set up.</summary>
    public void LogLevelStartedEvent(int stage) => LogOne("Level Started", levelNumberParam, stage);

    /// <summary>A stage was cleared.</summary>
    public void LogLevelCompleteEvent(int stage) => LogOne("Level Complete", levelNumberParam, stage);

    /// <summary>The competition result reloaded the leaderboard and the player has a rank.</summary>
    public void LogRoundCompleteEvent(int rank) => LogOne("Round Complete", "Rank", rank);

    public void LogHighScoreAchievedEvent() => LogNone("High Score Achieved");

    /// <summary>The build-complete screen opened for this construction.</summary>
    public void LogConstructionCompleteEvent(int id) => LogOne("Construction Complete", "BuildingID", id);

    /// <summary>A rewarded-video reward was paid.</summary>
    public void LogRewardUnlockEvent() => LogNone("Reward Unlock");

    private static bool IsTestMode => DataMgr.instance is { isTestMode: true };

    private void LogOne(string name, string parameter, int value)
    {
        if (IsTestMode) return;
        if (Sdk.LogAppEvent(name, null, new Dictionary<string, object> { [parameter] = value }))
            Log.Info($"AppEvent -> {name}, {parameter}, {value}");
    }

    private void LogNone(string name)
    {
        if (IsTestMode) return;
        if (Sdk.LogAppEvent(name)) Log.Info($"AppEvent -> {name}");
    }
}

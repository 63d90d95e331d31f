using LetterTown.Engine;

namespace LetterTown.Sdk;

/// <summary>
/// The game-services stand-in: the local player's profile and the leaderboards, kept in
/// <see cref="LeaderboardFileName"/> under the data folder given. Every request completes exactly once on
/// the main thread on a later frame; a request that gets no answer fails when the timeout ends.
/// </summary>
public sealed class GameServices
{
    public const string LeaderboardFileName = LeaderboardStore.FileName;

    internal SdkPump Pump { get; }
    internal LeaderboardStore Store { get; }

    public GameServicesOptions Options { get; }
    public LocalPlayer LocalPlayer { get; }

    /// <summary>The service is there on this machine.</summary>
    public bool IsAvailable => true;

    public GameServices(string dataFolder, GameServicesOptions? options = null, Runtime? runtime = null)
    {
        Options = options ?? new GameServicesOptions();
        Pump = SdkPump.For(runtime ?? Runtime.Current);
        Store = new LeaderboardStore(dataFolder, Options);
        LocalPlayer = new LocalPlayer(this);
    }

    /// <summary>A handle for the leaderboard with this global id; null when the service has none such.</summary>
    public Leaderboard? CreateLeaderboard(string id) => Store.Knows(id) ? new Leaderboard(this, id) : null;

    /// <summary>Reports a score; the leaderboard keeps the player's best. Fails for an unknown id or a signed-out player.</summary>
    public void ReportScore(string leaderboardId, long score, Action<SdkResult>? onComplete)
    {
        var request = new SdkRequest<SdkResult>(Pump, onComplete, Options.Timeout,
            () => SdkResult.Fail($"Reporting to leaderboard '{leaderboardId}' timed out"));
        if (Options.Hang) return;
        request.AnswerAfter(Options.ResponseDelay, () =>
        {
            if (!Store.Knows(leaderboardId)) return SdkResult.Fail($"Unknown leaderboard '{leaderboardId}'");
            if (!LocalPlayer.IsSignedIn) return SdkResult.Fail("The player is not signed in");
            if (Options.FailReport) return SdkResult.Fail("The score could not be reported");
            return Store.Report(leaderboardId, new StoredScore(LocalPlayer.Id, LocalPlayer.DisplayName, score))
                ? SdkResult.Ok
                : SdkResult.Fail("The score could not be stored");
        });
    }
}

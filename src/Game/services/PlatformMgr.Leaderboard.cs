using LetterTown.Engine;
using LetterTown.Sdk;

namespace LetterTown.Game;

public sealed partial class PlatformMgr
{
    public const int maxRankersAll = 500;
    public const string playerTestName = "플레이어";

    private static readonly string[] testRankerNames =
    {
        "SOPHIA", "EMMA", "OLIVIA", "AVA", "MIA", "ISABELLA", "RILEY", "ARIA", "ZOE", "CHARLOTTE",
        "JACKSON", "AIDEN", "LUCAS", "LIAM", "NOAH", "ETHAN", "MASON", "CADEN", "OLIVER", "ELIJAH",
    };

    /// <summary>Global id of the competition leaderboard (from the settings).</summary>
    public string L_Competition = "RANKING_COMPETITION";
    public List<RankInfo> _rankList = new();
    public RankInfo? myRankInfo;
    public int maxRankers = maxRankersAll;
    public Leaderboard? leaderboard;

    /// <summary>The error of the last rank request that completed; null when it succeeded.</summary>
    public string? lastRankError;

    /// <summary>The rank request whose answer fills the list; an older one still pending completes without touching it.</summary>
    private RankRequest? current;

    /// <summary>The completion of the pending rank request; null once it has run.</summary>
    public Action? callback => current?.Callback;

    public bool IsGameServiceAuthenticated() => Services.LocalPlayer.IsSignedIn;

    /// <summary>Signs in unless signed in or a sign-in is already under way; the result is only logged.</summary>
    public void Authenticate()
    {
        var player = Services.LocalPlayer;
        if (player.IsSignedIn) return;
        if (player.IsSignInPending)
        {
            Log.Info("Sign-In already in progress; this request is ignored");
            return;
        }
        player.SignIn(result =>
        {
            if (result.Success)
            {
                Log.Info("Sign-In Successfully");
                Log.Info("Local User Details : " + Services.LocalPlayer);
            }
            else Log.Info("Sign-In Failed with error " + result.Error);
        });
    }

    /// <summary>The first page of the global top scores; the offline test ranking when signed out.</summary>
    public Leaderboard? GetLeaderboardInfo(string leaderboardId, Action? callback, int maxResults) =>
        StartRankLoad("top scores", leaderboardId, callback, maxRankersAll, maxResults, (b, done) => b.LoadTopScores(done));

    /// <summary>The player's own score, as a page of one.</summary>
    public void GetMyRank(string leaderboardId, Action? callback) =>
        StartRankLoad("player rank", leaderboardId, callback, 1, 1, (b, done) => b.LoadPlayerCenteredScores(done));

    private Leaderboard? StartRankLoad(string what, string leaderboardId, Action? onDone, int cap, int pageSize,
        Action<Leaderboard, Action<LeaderboardResult>> load)
    {
        var request = current = Track(what, onDone);
        if (!IsGameServiceAuthenticated())
        {
            if (_rankList.Count == 0) BuildTestRanking();
            FinishLater(() => FinishOffline(request));
            return null;
        }
        myRankInfo ??= Placeholder();
        _rankList.Clear();
        leaderboard = Services.CreateLeaderboard(leaderboardId);
        if (leaderboard == null)
        {
            Log.Info("leaderboard NULL");
            var error = $"the game service has no leaderboard '{leaderboardId}'";
            FinishLater(() => Answer(request, new LeaderboardResult(null, null, error)));
            return null;
        }
        maxRankers = cap;
        leaderboard.PageSize = pageSize;
        leaderboard.Scope = LeaderboardScope.Global;
        load(leaderboard, result => Answer(request, result));
        return leaderboard;
    }

    /// <summary>
    /// The next page of the last leaderboard. Does nothing, and never calls back, when signed out, when no
    /// leaderboard was loaded or when the list is full (a player-rank request leaves it full at one row).
    /// </summary>
    public void GetMoreRanker(Action? callback)
    {
        if (!IsGameServiceAuthenticated() || leaderboard == null || _rankList.Count >= maxRankers) return;
        ShowProgressPanel();
        var request = current = Track("next page", callback);
        leaderboard.LoadMoreScores(result => Answer(request, result));
    }

    private void FinishOffline(RankRequest request)
    {
        if (request.IsDone) return;
        if (current == request) lastRankError = null;
        Finish(request);
    }

    /// <summary>The service's answer: fills the list when it answers the current request, else only completes its own.</summary>
    private void Answer(RankRequest request, LeaderboardResult result)
    {
        if (request.IsDone)
        {
            Log.Info($"a late answer to the {request.what} request was dropped ({result.Error ?? "success"})");
            return;
        }
        if (current != request)
        {
            Log.Info($"the {request.what} request was overtaken by a newer one; it completes without changing the list");
            Finish(request);
            return;
        }
        OnLoadScoresFinished(result.Scores, result.LocalUserScore, result.Error);
    }

    private void TimeOut(RankRequest request)
    {
        Log.Warning($"the {request.what} request got no answer within {requestTimeout} s");
        if (current == request) OnLoadScoresFinished(null, null, "timed out");
        else Finish(request);
    }

    /// <summary>Completion of the three loads: appends the page up to <see cref="maxRankers"/> rows, copies the player's own score, calls back once.</summary>
    public void OnLoadScoresFinished(IReadOnlyList<LeaderboardScore>? scores, LeaderboardScore? localUserScore, string? error)
    {
        Log.Info("Load leaderboard scores request finished.");
        if (error != null) Log.Warning($"Error= {error}.");
        lastRankError = error;
        if (scores != null)
        {
            Log.Info($"Totally {scores.Count} score entries were loaded.");
            Log.Info($"Local user score= {localUserScore?.ToString() ?? "NULL"}.");
            for (int i = 0; i < scores.Count; i++)
            {
                var score = scores[i];
                Log.Info($"[Index {i}]: {score}.");
                if (_rankList.Count < maxRankers) _rankList.Add(new RankInfo(score.Rank, score.User.Name, score.Value));
            }
            if (localUserScore != null)
            {
                Log.Info("score.User.Name -> " + localUserScore.User.Name);
                Log.Info("score.User.Identifier -> " + localUserScore.User.Id);
                Log.Info("score.User.Alias -> " + localUserScore.User.Alias);
                Log.Info("score.Rank -> " + localUserScore.Rank);
                Log.Info("score.Value -> " + localUserScore.Value);
                Log.Info("score.FormattedValue -> " + localUserScore.FormattedValue);
                var mine = myRankInfo ??= Placeholder();
                mine.rank = localUserScore.Rank;
                mine.userName = localUserScore.User.Name;
                mine.point = localUserScore.Value;
            }
        }
        if (current != null) Finish(current);
    }

    /// <summary>Twenty test rankers with random points and the player's row (the same object as <see cref="myRankInfo"/>), sorted.</summary>
    private void BuildTestRanking()
    {
        _rankList.Clear();
        var random = Engine.Platform.App.Random;
        foreach (var name in testRankerNames) _rankList.Add(new RankInfo(0, name, random.Range(1, 300)));
        var mine = myRankInfo ??= Placeholder();
        mine.rank = 0;
        mine.userName = playerTestName;
        mine.point = DataMgr.instance == null ? 0 : ScoreConvert.ToInt64(DataMgr.instance.MyRankPoint);
        _rankList.Add(mine);
        SortRankList();
    }

    /// <summary>Sorts the list by points, best first, and numbers the rows 1, 2, 3... (equal points get different ranks).</summary>
    public void SortRankList()
    {
        _rankList.Sort((a, b) => b.point.CompareTo(a.point));
        for (int i = 0; i < _rankList.Count; i++) _rankList[i].rank = i + 1;
    }

    /// <summary>Reports a score; the callback runs once, after the report completes (at once when signed out).</summary>
    public void ReportScore(string leaderboardId, long score, Action? callback)
    {
        FirebaseMgr.instance?.LogPostScore(ScoreConvert.ToInt32(score));
        var request = Track("score report", callback);
        if (!IsGameServiceAuthenticated())
        {
            FinishLater(() => Finish(request));
            return;
        }
        Services.ReportScore(leaderboardId, score, result =>
        {
            if (request.IsDone)
            {
                Log.Info($"a late answer to the score report was dropped ({result})");
                return;
            }
            if (result.Success)
            {
                Log.Info($"Request to report score to leaderboard with GID= {leaderboardId} finished successfully.");
                Log.Info($"New score= {score}.");
            }
            else
            {
                Log.Info($"Request to report score to leaderboard with GID= {leaderboardId} failed.");
                Log.Info($"Error= {result.Error}.");
            }
            Finish(request);
        });
    }

    private static RankInfo Placeholder() => new(0, "---", 0);

    /// <summary>The game scene's busy panel with its spinner; the caller hides it in its callback.</summary>
    private static void ShowProgressPanel()
    {
        var panel = GameMgr.instance?.progressPanel;
        if (panel != null) panel.SetActive(true);
    }
}

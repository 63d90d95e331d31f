namespace LetterTown.Sdk;

/// <summary>
/// A handle of one leaderboard. Each load answers once, on a later frame, with a page of at most
/// <see cref="PageSize"/> scores and the local player's own score; the next page continues after the last
/// page loaded through this handle. The page size and scope are taken when the load is made.
/// </summary>
public sealed class Leaderboard
{
    public const int MaxPageSize = 100;

    private readonly GameServices _services;
    private int _pageSize = 25;
    private int _nextStart = -1;

    public string Id { get; }

    public int PageSize { get => _pageSize; set => _pageSize = Math.Clamp(value, 1, MaxPageSize); }

    public LeaderboardScope Scope { get; set; } = LeaderboardScope.Global;

    internal Leaderboard(GameServices services, string id)
    {
        _services = services;
        Id = id;
    }

    /// <summary>The best scores from rank 1.</summary>
    public void LoadTopScores(Action<LeaderboardResult>? onComplete) => Load(onComplete, (_, _) => 0);

    /// <summary>A page around the player's own score (the top page when the player has none).</summary>
    public void LoadPlayerCenteredScores(Action<LeaderboardResult>? onComplete) => Load(onComplete, (scores, size) =>
    {
        int me = IndexOf(scores, _services.LocalPlayer.Id);
        if (me < 0) return 0;
        return Math.Clamp(me - (size - 1) / 2, 0, Math.Max(0, scores.Count - size));
    });

    /// <summary>The page after the last one loaded (the top page when none was); empty past the end.</summary>
    public void LoadMoreScores(Action<LeaderboardResult>? onComplete) => Load(onComplete, (_, _) => Math.Max(0, _nextStart));

    private void Load(Action<LeaderboardResult>? onComplete, Func<IReadOnlyList<StoredScore>, int, int> firstRow)
    {
        var options = _services.Options;
        int size = PageSize;
        var scope = Scope;
        var request = new SdkRequest<LeaderboardResult>(_services.Pump, onComplete, options.Timeout,
            () => LeaderboardResult.Failed($"Loading leaderboard '{Id}' timed out"));
        if (options.Hang) return;
        request.AnswerAfter(options.ResponseDelay, () =>
        {
            if (!_services.LocalPlayer.IsSignedIn) return LeaderboardResult.Failed("The player is not signed in");
            var scores = _services.Store.Scores(Id);
            int me = IndexOf(scores, _services.LocalPlayer.Id);
            var own = me < 0 ? null : ToScore(scores, me);
            if (scope == LeaderboardScope.FriendsOnly)
                return new LeaderboardResult(own == null ? Array.Empty<LeaderboardScore>() : new[] { own }, own, null);
            int start = Math.Min(firstRow(scores, size), scores.Count);
            int end = Math.Min(scores.Count, start + size);
            var page = new LeaderboardScore[end - start];
            for (int i = start; i < end; i++) page[i - start] = ToScore(scores, i);
            _nextStart = end;
            return new LeaderboardResult(page, own, null);
        });
    }

    private static int IndexOf(IReadOnlyList<StoredScore> scores, string playerId)
    {
        for (int i = 0; i < scores.Count; i++) if (scores[i].Id == playerId) return i;
        return -1;
    }

    private static LeaderboardScore ToScore(IReadOnlyList<StoredScore> scores, int index)
    {
        var s = scores[index];
        return new LeaderboardScore(index + 1, s.Score, new ScoreUser(s.Id, s.Name, s.Name));
    }
}

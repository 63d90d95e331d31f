namespace LetterTown.Sdk;

/// <summary>
/// The answer to a leaderboard load: the page of scores (null on an error), the local player's own score
/// (null when the player has none) and the error text (null on success).
/// </summary>
public sealed record LeaderboardResult(IReadOnlyList<LeaderboardScore>? Scores, LeaderboardScore? LocalUserScore, string? Error)
{
    public bool Succeeded => Error == null;

    internal static LeaderboardResult Failed(string error) => new(null, null, error);
}

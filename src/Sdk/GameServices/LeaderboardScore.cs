using System.Globalization;

namespace LetterTown.Sdk;

/// <summary>One row of a leaderboard: its rank (1 = best), its value and its player.</summary>
public sealed record LeaderboardScore(int Rank, long Value, ScoreUser User)
{
    public string FormattedValue => Value.ToString("N0", CultureInfo.InvariantCulture);

    public override string ToString() => $"#{Rank} {User.Name} ({User.Id}): {FormattedValue}";
}

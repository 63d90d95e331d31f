namespace LetterTown.Game;

/// <summary>
/// One row of the competition leaderboard: the 1-based place (-1 when the board gives the player none,
/// 0 in the placeholder before any load), the player's name and the best competition points.
/// </summary>
public sealed class RankInfo
{
    public int rank;
    public string userName;
    public long point;

    public RankInfo(int rank, string userName, long point)
    {
        this.rank = rank;
        this.userName = userName;
        this.point = point;
    }

    public override string ToString() => $"{rank} {userName} {point}";
}

namespace LetterTown.Game;

/// <summary>One item of the rank list: a leaderboard row, or none for a placeholder row.</summary>
public sealed class RankItemModel
{
    public RankInfo? info;

    public RankItemModel(RankInfo? info) => this.info = info;
}

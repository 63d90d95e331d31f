using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// How a leaderboard row reads wherever the competition shows one: the rows of the lobby's list, the player's
/// board in the lobby and on the result, and the boast text. No row shows "---" everywhere; a row without a
/// place (rank -1, or the 0 of a player with no score yet) shows "---" for its rank and the lowest medal, never
/// a first-place one.
/// </summary>
public static class RankBoard
{
    public const string noRecordText = "---";

    public static bool IsRanked(RankInfo? info) => info is { rank: > 0 };

    public static string RankText(RankInfo? info) => IsRanked(info) ? info!.rank.ToString() : noRecordText;

    private static string NameText(RankInfo? info) => info?.userName ?? noRecordText;

    /// <summary>The points with thousands commas.</summary>
    private static string PointText(RankInfo? info) =>
        info != null ? CommonMgr.instance!.GetCommaString(info.point.ToString()) : noRecordText;

    private static string Medal(RankInfo? info) =>
        IsRanked(info) ? RankIcons.For(CommonMgr.instance!.GetRankGrade(info!.rank)) : RankIcons.Lowest;

    /// <summary>Fills the rank, name and points labels and the medal of a row or a board.</summary>
    public static void Fill(RankInfo? info, Label rankText, Label nameText, Label pointText, Image medal)
    {
        rankText.Text = RankText(info);
        nameText.Text = NameText(info);
        pointText.Text = PointText(info);
        medal.Sprite = Medal(info);
    }

    /// <summary>The boast of the player's name, best points and rank, as the share sheet posts it.</summary>
    public static string BoastText(RankInfo? mine) =>
        DataMgr.GetLocalText("boastMessage_android", NameText(mine), PointText(mine), RankText(mine));
}

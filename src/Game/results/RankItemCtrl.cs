using LetterTown.Engine;
using LetterTown.Engine.UI;

namespace LetterTown.Game;

/// <summary>
/// One row of the rank list: place, grade medal, name and best points, on a background that alternates in
/// strength from row to row. A placeholder row (no leaderboard row) shows "---" and the lowest medal; the
/// player's own row is drawn on the highlighted background.
/// </summary>
public sealed class RankItemCtrl : Component
{
    public const string rowSprite = "ui_rank_row";
    public const string myRowSprite = "ui_rank_row_me";
    public const float oddAlpha = 0.5f;

    public Image bg = null!;
    public Image icon = null!;
    public Label rankText = null!;
    public Label nameText = null!;
    public Label pointText = null!;

    public void Init(RankInfo? info, int index)
    {
        RankBoard.Fill(info, rankText, nameText, pointText, icon);
        bg.Sprite = info != null && IsMine(info) ? myRowSprite : rowSprite;
        bg.Alpha = index % 2 == 1 ? oddAlpha : 1f;
    }

    /// <summary>The player's own row: the same record (the offline ranking) or the same place and name as the player's.</summary>
    private static bool IsMine(RankInfo info)
    {
        var mine = PlatformMgr.instance?.myRankInfo;
        return mine != null && (ReferenceEquals(info, mine) || (mine.rank > 0 && info.rank == mine.rank && info.userName == mine.userName));
    }
}

namespace LetterTown.Game;

/// <summary>Keys of the user save; the member's name is the key text.</summary>
public enum USER_DATA
{
    CurrentStage = 0,
    CurrentClearIdx = 1,
    ClearStage = 2,
    InitialHintedIndex = 3,
    Uid = 4,
    InitialHintList = 5,
    ForceAnswerList = 6,
    Star = 7,
    Glass = 8,
    GlassTime = 9,
    LetterHintTime = 10,
    CurrentConstructionId = 11,
    ShareTime = 12,
    RankRewardTime = 15,
    BestCompetitionPoint = 16,
    SaveTime = 17,
    MyRankPoint = 18,
}

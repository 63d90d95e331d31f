namespace LetterTown.Game;

/// <summary>What a rewarded video pays.</summary>
public enum AdRewardType
{
    NONE = 0,
    TIME_GLASS = 1,
    BONUS_GLASS = 2,
    UNLOCK_SKIN = 3,
    LETTER_HINT = 4,
    RANK_REWARD = 5,
}

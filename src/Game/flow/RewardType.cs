namespace LetterTown.Game;

/// <summary>What the reward overlay shows flying to the top bar.</summary>
public enum RewardType
{
    Glass = 0,
    Star = 1,
}

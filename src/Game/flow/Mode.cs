namespace LetterTown.Game;

/// <summary>The three modes of the game scene: a quiz, the town map, the build menu over one building.</summary>
public enum Mode
{
    Quiz = 0,
    Farm = 1,
    Build = 2,
}

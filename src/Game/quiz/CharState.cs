namespace LetterTown.Game;

/// <summary>The look of one answer letter cell.</summary>
public enum CharState
{
    Empty = 0,
    Submit = 1,
    Focus = 2,
    Hint = 3,
    Fix = 4,
}

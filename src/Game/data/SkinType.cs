namespace LetterTown.Game;

/// <summary>Named skin indices of a building: not yet built, the standard design, an extra design.</summary>
public enum SkinType
{
    before = 0,
    original = 1,
    another = 2,
}

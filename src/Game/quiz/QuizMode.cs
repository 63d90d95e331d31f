namespace LetterTown.Game;

/// <summary>A normal stage, or the timed competition round.</summary>
public enum QuizMode
{
    Normal = 0,
    Competition = 1,
}

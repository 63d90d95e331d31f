namespace LetterTown.Game;

/// <summary>A construction's state against the current one: being built, built, or not yet reachable.</summary>
public enum Progress
{
    Ing = 0,
    Complete = 1,
    Lock = 2,
}

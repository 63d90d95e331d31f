namespace LetterTown.Game;

/// <summary>The parts of the top bar, in their order in the bar.</summary>
public enum TopUI
{
    Glass = 0,
    Letter = 1,
    Star = 2,
    Setting = 3,
}

namespace LetterTown.Game;

/// <summary>What a move of the player did to the quiz round (<see cref="QuizRound"/>).</summary>
public enum QuizStep
{
    /// <summary>Nothing changed (a solved line, a fixed cell, no letter).</summary>
    None,
    /// <summary>A letter went into a cell and the cursor moved on.</summary>
    Typed,
    /// <summary>A backspace.</summary>
    Erased,
    /// <summary>A glass letter was fixed and the cursor moved to the first empty cell.</summary>
    Revealed,
    /// <summary>A full line holds its answer.</summary>
    LineRight,
    /// <summary>A full line was wrong: its typed letters are gone.</summary>
    LineWrong,
    /// <summary>The line just solved was the round's last unsolved one (a stage clear, or a competition batch done).</summary>
    RoundSolved,
}

namespace LetterTown.Game;

/// <summary>Steps of the start-up load chain, in the order they run.</summary>
public enum LOAD_STEP
{
    VER = 1,
    LOCALIZE = 2,
    QUESTION_KOR = 3,
    QUESTION_ENG = 4,
    CONSTRUCTION = 5,
    END = 6,
}

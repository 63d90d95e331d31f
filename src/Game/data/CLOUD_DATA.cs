namespace LetterTown.Game;

/// <summary>Keys of the cloud copies of the save, one per language.</summary>
public enum CLOUD_DATA
{
    USER = 0,
    USER_ENG = 1,
}

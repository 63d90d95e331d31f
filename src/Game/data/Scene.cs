namespace LetterTown.Game;

/// <summary>The scene that runs the data manager's load chain.</summary>
public enum Scene
{
    Title = 0,
    Game = 1,
}

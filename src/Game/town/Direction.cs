namespace LetterTown.Game;

/// <summary>Where a flock of pigeons flies across the map: left or right, and down or up.</summary>
public enum Direction
{
    Ld = 0,
    Lu = 1,
    Rd = 2,
    Ru = 3,
}

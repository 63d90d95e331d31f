namespace LetterTown.Game;

/// <summary>Kind of a construction of the town.</summary>
public enum ConstructionType
{
    house = 1,
    man = 2,
    animal = 3,
    store = 4,
    car = 5,
    building = 6,
    crops = 7,
    fruit = 8,
    garage = 9,
    villa = 10,
}

namespace LetterTown.Assets.Town;

/// <summary>The kinds of construction of the town plan (the construction table's `type` column).</summary>
public enum ConstructionKind { House, Man, Animal, Store, Car, Building, Crops, Fruit, Garage, Villa }

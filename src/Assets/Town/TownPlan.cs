/*
 * Holds the fixed table of the town's constructions, which the card and map code reads by id.
 * Looks is filled once, row by row through L, and Get finds a row by its position, so the order of
 * the rows is part of the data. AnimalAddOns belongs with the animal rows: TownCardArt looks up a
 * construction's id there and lets AddOnShown decide which of the names stand with a given skin.
 * Count is a constant of its own, which MapLayout uses to hand out the building plots.
 */
using LetterTown.Assets.Art;
using SkiaSharp;
using K = LetterTown.Assets.Town.ConstructionKind;

namespace LetterTown.Assets.Town;

/// <summary>
/// The looks of constructions 0 to 66 of the town plan: ids and kinds as the construction table has them,
/// with the skins each one has. Animal pens take their skin count from their add-on names.
/// </summary>
public static class TownPlan
{
    /// <summary>
    /// Must equal the number of rows in Looks, ids 0 to 66. MapLayout.BuildPlots makes four plots
    /// in each of its 17 plot blocks, 68 in all, and keeps the first Count of them, so there is
    /// room for one more construction. A value above 68 makes it throw while MapLayout is being set
    /// up, until another block is given over to plots.
    /// </summary>
    public const int Count = 67;

    /// <summary>Animal constructions and the names of their add-on objects (each one an animal on the map).</summary>
    public static readonly IReadOnlyDictionary<int, string[]> AnimalAddOns = new Dictionary<int, string[]>
    {
        [4] = ["4"], [5] = ["5", "5_other"], [19] = ["19_1", "19_2"], [33] = ["33_1", "33_2", "33_3"], [36] = ["36_1"],
        [40] = ["40", "40_1"], [43] = ["43", "43_1", "43_2"], [45] = ["45", "45_2"], [47] = ["47", "47_1", "47_2"],
        [58] = ["58_1", "58_2", "58_3"], [62] = ["62_1", "62_2"], [64] = ["64_1", "64_2", "64_3"], [65] = ["65_1", "65_2"],
    };

    /// <summary>The sound clip of each animal construction, as its add-ons play it when tapped.</summary>
    public static readonly IReadOnlyDictionary<int, string> AnimalSounds = new Dictionary<int, string>
    {
        [4] = "4_dog", [5] = "5_chicken", [19] = "19_duck", [33] = "33_goat", [36] = "36_cat", [40] = "40_pig", [43] = "43_cow",
        [45] = "45_rabbit", [47] = "47_sheep", [58] = "58_horse", [62] = "62_stork", [64] = "64_ostrich", [65] = "65_bull",
    };

    /// <summary>
    /// Rows must run in id order without gaps, because Get and MapLayout.Plot both use the id as an
    /// index. Moving a row would give other constructions the wrong look; a new one goes at the
    /// end, with Count raised to match. The id also fixes the place on the map, four to a block: 0
    /// to 3 stand in the centre block (2, 2) and 4 to 7 in block (3, 2), so id 0 is at (-2.2, 0.35)
    /// and id 7 at (11.8, -3.25).
    /// </summary>
    static readonly ConstructionLook[] Looks =
    [
        L(0, 0, K.Building, "Farmhouse", "\U0001F3E1", "\U0001F33B", Palette.Roof, 2),
        L(1, 1, K.House, "Small house", "\U0001F3E0", null, Palette.Roof, 3),
        L(2, 1, K.Man, "Farmer", "\U0001F469", "\U0001F33E", Palette.Leaf, 2),
        L(3, 1, K.Crops, "Lettuce", "\U0001F96C", null, Palette.Leaf, 2),
        L(4, 1, K.Animal, "Dog", "\U0001F415", null, Palette.Wood, 2),
        L(5, 1, K.Animal, "Chicken", "\U0001F414", null, Palette.Red, 2),
        L(6, 1, K.Fruit, "Apple tree", "\U0001F34E", null, Palette.Red, 2),
        L(7, 1, K.Car, "Tractor", "\U0001F69C", null, Palette.Leaf, 3),
        L(8, 1, K.Crops, "Corn", "\U0001F33D", null, Palette.Sun, 2),
        L(9, 1, K.Store, "Fruit stall", "\U0001F34C", "\U0001F34F", Palette.Orange, 3),
        L(10, 1, K.Garage, "Shed", "\U0001F697", "\U0001F6B2", Palette.Wood, 3),
        L(11, 1, K.House, "House", "\U0001F3E1", null, Palette.Sky, 3),
        L(12, 2, K.Man, "Child", "\U0001F9D2", "\U0001F9F8", Palette.Sun, 2),
        L(13, 2, K.Crops, "Carrot", "\U0001F955", null, Palette.Orange, 2),
        L(14, 2, K.Store, "Bakery", "\U0001F950", "\U0001F35E", Palette.SunDeep, 3),
        L(15, 2, K.Car, "Pickup", "\U0001F6FB", null, Palette.Sky, 3),
        L(16, 2, K.Building, "Fountain", "\u26F2", null, Palette.Water, 3),
        L(17, 2, K.Fruit, "Orange tree", "\U0001F34A", null, Palette.Orange, 2),
        L(18, 2, K.Crops, "Pumpkin", "", null, Palette.Orange, 2),
        L(19, 2, K.Animal, "Duck", "\U0001F986", null, Palette.Water, 3),
        L(20, 2, K.Man, "Grandfather", "\U0001F474", "\U0001F3A3", Palette.Wood, 2),
        L(21, 2, K.Store, "Cafe", "\u2615", "\U0001F370", Palette.WoodDeep, 3),
        L(22, 2, K.House, "Twin house", "\U0001F3D8", null, Palette.Leaf, 3),
        L(23, 3, K.Building, "Post office", "\U0001F3E4", "\U0001F4EE", Palette.Red, 3),
        L(24, 3, K.Car, "Taxi", "\U0001F695", null, Palette.Sun, 3),
        L(25, 3, K.Crops, "Tomato", "\U0001F345", null, Palette.Red, 2),
        L(26, 3, K.Man, "Police officer", "\U0001F46E", "\U0001F6A8", Palette.Sky, 2),
        L(27, 3, K.Store, "Dairy", "\U0001F95B", "\U0001F9C0", Palette.SkyLight, 3),
        L(28, 3, K.Fruit, "Vineyard", "\U0001F347", null, Palette.Purple, 2),
        L(29, 3, K.Building, "School", "\U0001F3EB", "\U0001F4DA", Palette.Sun, 3),
        L(30, 3, K.Villa, "Villa", "\U0001F3E1", "\U0001F334", Palette.Teal, 3),
        L(31, 3, K.Store, "Ice cream", "\U0001F366", "\U0001F368", Palette.Berry, 3),
        L(32, 3, K.Car, "Bus", "\U0001F68C", null, Palette.Sun, 3),
        L(33, 3, K.Animal, "Goat", "\U0001F410", null, Palette.Wood, 4),
        L(34, 4, K.Crops, "Sunflower", "\U0001F33B", null, Palette.Sun, 2),
        L(35, 4, K.Building, "Clinic", "\U0001F3E5", null, Palette.Red, 3),
        L(36, 4, K.Animal, "Cat", "\U0001F408", null, Palette.Orange, 2),
        L(37, 4, K.Man, "Cook", "\U0001F469", "\U0001F373", Palette.White, 2),
        L(38, 4, K.Garage, "Garage", "\U0001F699", "\U0001F3CD", Palette.Sky, 3),
        L(39, 4, K.Fruit, "Strawberry", "\U0001F353", null, Palette.Red, 2),
        L(40, 4, K.Animal, "Pig", "\U0001F416", null, Palette.BerryLight, 2),
        L(41, 4, K.Store, "Barber", "\U0001F488", "\u2702", Palette.Sky, 3),
        L(42, 4, K.Car, "Truck", "\U0001F69A", null, Palette.Sky, 3),
        L(43, 4, K.Animal, "Cow", "\U0001F404", null, Palette.Leaf, 3),
        L(44, 4, K.House, "Manor", "\U0001F3F0", null, Palette.Purple, 3),
        L(45, 5, K.Animal, "Rabbit", "\U0001F407", null, Palette.LeafLight, 3),
        L(46, 5, K.Building, "Bank", "\U0001F3E6", "\U0001F4B0", Palette.SunDeep, 3),
        L(47, 5, K.Animal, "Sheep", "\U0001F411", null, Palette.Leaf, 3),
        L(48, 5, K.Store, "Shop", "\U0001F3EA", null, Palette.Leaf, 3),
        L(49, 5, K.Crops, "Rice", "\U0001F33E", null, Palette.Sun, 2),
        L(50, 5, K.Car, "Police car", "\U0001F693", null, Palette.Sky, 3),
        L(51, 5, K.Man, "Grandmother", "\U0001F475", "\U0001F9F6", Palette.Purple, 2),
        L(52, 5, K.Building, "Chapel", "\u26EA", "\U0001F514", Palette.SkyLight, 3),
        L(53, 5, K.Fruit, "Peach tree", "\U0001F351", null, Palette.BerryLight, 2),
        L(54, 5, K.Villa, "Grand villa", "\U0001F3DB", "\U0001F334", Palette.Teal, 3),
        L(55, 5, K.Building, "Carousel", "\U0001F3A0", "\U0001F388", Palette.Berry, 3),
        L(56, 6, K.Crops, "Aubergine", "\U0001F346", null, Palette.Purple, 2),
        L(57, 6, K.Car, "Ambulance", "\U0001F691", null, Palette.Red, 3),
        L(58, 6, K.Animal, "Horse", "\U0001F40E", null, Palette.Wood, 4),
        L(59, 6, K.Building, "Hotel", "\U0001F3E8", "\U0001F6CE", Palette.Berry, 3),
        L(60, 6, K.Fruit, "Cherry tree", "\U0001F352", null, Palette.Red, 2),
        L(61, 6, K.Man, "Teacher", "\U0001F9D1", "\U0001F4D6", Palette.Leaf, 2),
        L(62, 6, K.Animal, "Stork", "", null, Palette.Water, 3),
        L(63, 6, K.Store, "Department store", "\U0001F3EC", "\U0001F6CD", Palette.Berry, 3),
        L(64, 6, K.Animal, "Ostrich", "", null, Palette.SunDeep, 4),
        L(65, 6, K.Animal, "Bull", "\U0001F402", null, Palette.RedDeep, 3),
        L(66, 6, K.Building, "Ferris wheel", "\U0001F3A1", "\U0001F388", Palette.Sky, 3),
    ];

    /// <summary>
    /// Keeps the table's rows short. In animal rows the skin count is typed by hand and has to
    /// agree with AnimalAddOns: one more than the highest number after an underscore, or 2 where
    /// there is none. So 33, with 33_3, has 4 skins, 45, with 45_2, has 3, and 5, with only 5 and
    /// 5_other, has 2. The extra one is skin 0, for which AddOnShown shows none of the listed
    /// animals.
    /// </summary>
    static ConstructionLook L(int id, int chapter, K kind, string name, string emoji, string? extra, SKColor theme, int skins) =>
        new(id, chapter, kind, name, emoji, extra, theme, skins);

    /// <summary>
    /// Hands out the table itself through a read-only interface, not a copy, in id order; a
    /// position in this list can therefore be used as the id.
    /// </summary>
    public static IReadOnlyList<ConstructionLook> All => Looks;

    /// <summary>
    /// A plain array lookup with no search and no check that the row's own id matches. An id below
    /// 0 or above 66 throws IndexOutOfRangeException, so callers with ids from elsewhere have to
    /// test them against Count first.
    /// </summary>
    public static ConstructionLook Get(int id) => Looks[id];

    /// <summary>The sprite of a construction's skin on the map: "building_007_1".</summary>
    public static string BuildingSprite(int id, int skin) => $"building_{id:000}_{skin}";
}

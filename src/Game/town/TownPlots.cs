namespace LetterTown.Game;

/// <summary>
/// Where the town's constructions stand and how they are drawn, as the town's art was made: each construction's plot
/// (the bottom centre of its building, world units), its building's size and its number of skins; the animals of the
/// animal pens with their sizes; the constructions whose person stands by their hut; the decoration pieces.
/// </summary>
public static class TownPlots
{
    /// <summary>One row per construction id, in id order.</summary>
    public static readonly (int id, float x, float y, float width, float height, int skins)[] plots =
    [
        (0, -2.2f, 0.35f, 3.2f, 3.2f, 2),
        (1, 2.2f, 0.35f, 2.4f, 2.4f, 3),
        (2, -2.2f, -3.25f, 2.1f, 2.1f, 2),
        (3, 2.2f, -3.25f, 2.6f, 1.9f, 2),
        (4, 7.4f, 0.35f, 3f, 2.4f, 2),
        (5, 11.8f, 0.35f, 3f, 2.4f, 2),
        (6, 7.4f, -3.25f, 2.2f, 2.6f, 2),
        (7, 11.8f, -3.25f, 2.2f, 1.7f, 3),
        (8, -11.8f, 0.35f, 2.6f, 1.9f, 2),
        (9, -7.4f, 0.35f, 2.6f, 2.4f, 3),
        (10, -11.8f, -3.25f, 2.6f, 2.2f, 3),
        (11, -7.4f, -3.25f, 2.4f, 2.4f, 3),
        (12, -2.2f, 8.35f, 2.1f, 2.1f, 2),
        (13, 2.2f, 8.35f, 2.6f, 1.9f, 2),
        (14, -2.2f, 4.75f, 2.6f, 2.4f, 3),
        (15, 2.2f, 4.75f, 2.2f, 1.7f, 3),
        (16, 7.4f, 8.35f, 2.8f, 2.8f, 3),
        (17, 11.8f, 8.35f, 2.2f, 2.6f, 2),
        (18, 7.4f, 4.75f, 2.6f, 1.9f, 2),
        (19, 11.8f, 4.75f, 3f, 2.4f, 3),
        (20, -11.8f, 8.35f, 2.1f, 2.1f, 2),
        (21, -7.4f, 8.35f, 2.6f, 2.4f, 3),
        (22, -11.8f, 4.75f, 2.4f, 2.4f, 3),
        (23, -7.4f, 4.75f, 2.8f, 2.8f, 3),
        (24, -11.8f, -7.65f, 2.2f, 1.7f, 3),
        (25, -7.4f, -7.65f, 2.6f, 1.9f, 2),
        (26, -11.8f, -11.25f, 2.1f, 2.1f, 2),
        (27, -7.4f, -11.25f, 2.6f, 2.4f, 3),
        (28, 7.4f, -7.65f, 2.6f, 2f, 2),
        (29, 11.8f, -7.65f, 2.8f, 2.8f, 3),
        (30, 7.4f, -11.25f, 3f, 2.6f, 3),
        (31, 11.8f, -11.25f, 2.6f, 2.4f, 3),
        (32, 17f, 0.35f, 2.2f, 1.7f, 3),
        (33, 21.4f, 0.35f, 3f, 2.4f, 4),
        (34, 17f, -3.25f, 2.6f, 1.9f, 2),
        (35, 21.4f, -3.25f, 2.8f, 2.8f, 3),
        (36, 17f, 8.35f, 3f, 2.4f, 2),
        (37, 21.4f, 8.35f, 2.1f, 2.1f, 2),
        (38, 17f, 4.75f, 2.6f, 2.2f, 3),
        (39, 21.4f, 4.75f, 2.6f, 2f, 2),
        (40, 7.4f, 16.35f, 3f, 2.4f, 2),
        (41, 11.8f, 16.35f, 2.6f, 2.4f, 3),
        (42, 7.4f, 12.75f, 2.2f, 1.7f, 3),
        (43, 11.8f, 12.75f, 3f, 2.4f, 3),
        (44, -2.2f, 16.35f, 2.8f, 2.8f, 3),
        (45, 2.2f, 16.35f, 3f, 2.4f, 3),
        (46, -2.2f, 12.75f, 2.8f, 2.8f, 3),
        (47, 2.2f, 12.75f, 3f, 2.4f, 3),
        (48, -11.8f, 16.35f, 2.8f, 2.8f, 3),
        (49, -7.4f, 16.35f, 2.6f, 1.9f, 2),
        (50, -11.8f, 12.75f, 2.2f, 1.7f, 3),
        (51, -7.4f, 12.75f, 2.1f, 2.1f, 2),
        (52, -21.4f, 8.35f, 2.8f, 2.8f, 3),
        (53, -17f, 8.35f, 2.2f, 2.6f, 2),
        (54, -21.4f, 4.75f, 3f, 2.6f, 3),
        (55, -17f, 4.75f, 2.8f, 2.8f, 3),
        (56, -21.4f, 0.35f, 2.6f, 1.9f, 2),
        (57, -17f, 0.35f, 2.2f, 1.7f, 3),
        (58, -21.4f, -3.25f, 3f, 2.4f, 4),
        (59, -17f, -3.25f, 3.2f, 3.2f, 3),
        (60, -21.4f, -7.65f, 2.2f, 2.6f, 2),
        (61, -17f, -7.65f, 2.1f, 2.1f, 2),
        (62, -21.4f, -11.25f, 3f, 2.4f, 3),
        (63, -17f, -11.25f, 2.8f, 2.8f, 3),
        (64, -2.2f, -15.65f, 3f, 2.4f, 4),
        (65, 2.2f, -15.65f, 3f, 2.4f, 3),
        (66, -2.2f, -19.25f, 3.2f, 3.2f, 3),    ];

    /// <summary>The animal add-ons of each animal pen (object names as the map's taps know them) and the animals' size.</summary>
    public static readonly (int id, float size, string[] names)[] animals =
    [
        (4, 0.92f, ["4"]), (5, 0.72f, ["5", "5_other"]), (19, 0.72f, ["19_1", "19_2"]), (33, 0.92f, ["33_1", "33_2", "33_3"]),
        (36, 0.72f, ["36_1"]), (40, 0.92f, ["40", "40_1"]), (43, 1.22f, ["43", "43_1", "43_2"]), (45, 0.62f, ["45", "45_2"]),
        (47, 0.92f, ["47", "47_1", "47_2"]), (58, 1.22f, ["58_1", "58_2", "58_3"]), (62, 1.2f, ["62_1", "62_2"]),
        (64, 1.4f, ["64_1", "64_2", "64_3"]), (65, 1.22f, ["65_1", "65_2"]),
    ];

    /// <summary>Decoration sprites with their size in world units and the point of the picture on the ground.</summary>
    public static readonly (string sprite, float width, float height, float pivotY)[] decorations =
    [
        ("map_tree_round", 1.4f, 1.7f, 0.06f), ("map_tree_pine", 1.2f, 1.8f, 0.06f), ("map_bush", 1f, 0.7f, 0.08f),
        ("map_flowers", 1f, 0.6f, 0.2f), ("map_rock", 0.9f, 0.6f, 0.1f), ("map_bench", 1.1f, 0.7f, 0.1f),
    ];

    /// <summary>The "man" constructions: each one's person is an add-on named after the id.</summary>
    public static readonly int[] people = [2, 12, 20, 26, 37, 51, 61];
}

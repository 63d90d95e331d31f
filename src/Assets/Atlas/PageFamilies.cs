namespace LetterTown.Assets;

/// <summary>
/// Which sprites the packer keeps together on pages of their own: those drawn together, so that a screen needs few
/// pages (few draw calls, little texture memory), and those whose pixels suit one texture format. In page order: the
/// plain pieces drawn big or stretched (panels, fills, glows: kept exact); the rest of the interface over the map and
/// the quiz board; the title's and results' big words; the things standing on the map in the looks it opens with
/// (building sites and standard designs, people, animals, crops, trees); the ground under them (opaque); then
/// everything else. A group not named here goes with everything else.
/// </summary>
public static class PageFamilies
{
    static readonly string[][] Groups =
    [
        ["Panels and frames", "Effects", "Loading"],
        ["Buttons", "HUD", "Town HUD", "Icons", "Quiz", "Quiz cells and letter buttons", "Guides"],
        ["Titles and words"],
        ["Map decoration", "Town people", "Town animals", "Crops", "Pigeons", BuildingGroup],
        [GroundGroup],
    ];

    const string BuildingGroup = "Town buildings";
    const string GroundGroup = "Map ground";

    /// <summary>The family of everything not named above.</summary>
    public static int Rest => Groups.Length;

    /// <summary>The families below this one are on the pages the title shows (the interface, its words and the town behind it).</summary>
    public const int TitleFamilies = 4;

    /// <summary>The sprite's family; the extra designs of a building (looks 2 and 3, "building_NNN_2") go with the rest.</summary>
    public static int Of(string group, string name)
    {
        if (group == BuildingGroup && !(name.EndsWith("_0", StringComparison.Ordinal) || name.EndsWith("_1", StringComparison.Ordinal))) return Rest;
        for (int f = 0; f < Groups.Length; f++)
            if (Array.IndexOf(Groups[f], group) >= 0) return f;
        return Rest;
    }

    /// <summary>
    /// True for the family on pages twice as wide: the things standing on the map, drawn on every screen of the town,
    /// then fit one page (a second would be one more texture and one more draw call in every map frame).
    /// </summary>
    public static bool WideSheet(int family) => family == 3;

    /// <summary>How a family's pages may be stored on the graphics device.</summary>
    public static PageKind KindOf(int family) => family switch
    {
        0 => PageKind.Exact,
        4 => PageKind.Opaque,
        _ => PageKind.Compressible,
    };
}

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
    /// <param name="Wide">Pages twice as wide: the things standing on the map, drawn on every screen of the town, then
    /// fit one page (a second would be one more texture and one more draw call in every map frame).</param>
    /// <param name="OnTitle">Shown on the title (the interface, its words and the town behind it), so uploaded whether drawn yet or not.</param>
    sealed record Family(string[] Groups, PageKind Kind, bool Wide = false, bool OnTitle = true);

    static readonly Family[] Families =
    [
        new(["Panels and frames", "Effects", "Loading"], PageKind.Exact),
        new(["Buttons", "HUD", "Town HUD", "Icons", "Quiz", "Quiz cells and letter buttons", "Guides"], PageKind.Compressible),
        new(["Titles and words"], PageKind.Compressible),
        new(["Map decoration", "Town people", "Town animals", "Crops", "Pigeons", BuildingGroup], PageKind.Compressible, Wide: true),
        new([GroundGroup], PageKind.Opaque, OnTitle: false),
    ];

    static readonly Family Others = new([], PageKind.Compressible, OnTitle: false);

    const string BuildingGroup = "Town buildings";
    const string GroundGroup = "Map ground";

    /// <summary>The family of everything not named above.</summary>
    public static int Rest => Families.Length;

    /// <summary>The sprite's family; the extra designs of a building (looks 2 and 3, "building_NNN_2") go with the rest.</summary>
    public static int Of(string group, string name)
    {
        if (group == BuildingGroup && !(name.EndsWith("_0", StringComparison.Ordinal) || name.EndsWith("_1", StringComparison.Ordinal))) return Rest;
        for (int f = 0; f < Families.Length; f++)
            if (Array.IndexOf(Families[f].Groups, group) >= 0) return f;
        return Rest;
    }

    static Family Get(int family) => family >= 0 && family < Families.Length ? Families[family] : Others;

    /// <summary>The width of a family's pages.</summary>
    public static int PageWidth(int family) => Get(family).Wide ? 2 * AtlasBuilder.PageSize : AtlasBuilder.PageSize;

    /// <summary>Whether the title shows the family's sprites, so that its pages go up whether drawn yet or not.</summary>
    public static bool OnTitle(int family) => Get(family).OnTitle;

    /// <summary>How a family's pages may be stored on the graphics device.</summary>
    public static PageKind KindOf(int family) => Get(family).Kind;
}

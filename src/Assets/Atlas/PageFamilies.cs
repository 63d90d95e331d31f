namespace LetterTown.Assets;

/// <summary>
/// Which sprites the packer keeps together on a page: those drawn together, so that a screen needs few pages (few
/// draw calls, few uploads before its first frame). In page order: the title and the interface over the map; the
/// things standing on the map in the looks it opens with (building sites and standard designs); the ground under
/// them; then everything else. A group not named here goes with everything else.
/// </summary>
public static class PageFamilies
{
    static readonly string[][] Groups =
    [
        ["Loading", "Titles and words", "Panels and frames", "Effects", "Buttons", "HUD", "Town HUD", "Icons"],
        ["Map decoration", "Town people", "Town animals", "Crops", "Pigeons", BuildingGroup],
        ["Map ground"],
    ];

    const string BuildingGroup = "Town buildings";

    /// <summary>The family of everything not named above.</summary>
    public static int Rest => Groups.Length;

    /// <summary>The sprite's family; the extra designs of a building (looks 2 and 3, "building_NNN_2") go with the rest.</summary>
    public static int Of(string group, string name)
    {
        if (group == BuildingGroup && !(name.EndsWith("_0", StringComparison.Ordinal) || name.EndsWith("_1", StringComparison.Ordinal))) return Rest;
        for (int f = 0; f < Groups.Length; f++)
            if (Array.IndexOf(Groups[f], group) >= 0) return f;
        return Rest;
    }
}

namespace LetterTown.Assets;

/// <summary>
/// Packs rectangles onto pages row by row, tallest first. Every rectangle gets one pixel of free border on each side,
/// so two neighbours are always <see cref="Padding"/> pixels apart and each can bleed its edge into its own border.
/// </summary>
public static class ShelfPacker
{
    public const int Padding = 2;

    public readonly record struct Placement(int Page, int X, int Y);

    /// <returns>The placement of each input (same order) and the used height of each page.</returns>
    public static (Placement[] Placements, List<int> PageHeights) Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        var result = new Placement[sizes.Count];
        var heights = new List<int> { 0 };
        int page = 0, x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            int w = sizes[i].Width + Padding, h = sizes[i].Height + Padding;
            if (w > pageSize || h > pageSize)
                throw new ArgumentException($"A {sizes[i].Width} x {sizes[i].Height} sprite does not fit a {pageSize} page.");
            if (x + w > pageSize) { y += shelf; x = 0; shelf = 0; }
            if (y + h > pageSize)
            {
                page++; heights.Add(0); x = 0; y = 0; shelf = 0;
            }
            result[i] = new Placement(page, x + Padding / 2, y + Padding / 2);
            x += w;
            shelf = Math.Max(shelf, h);
            heights[page] = Math.Max(heights[page], y + h);
        }
        return (result, heights);
    }
}

namespace LetterTown.Assets;

/// <summary>
/// Packs rectangles onto pages row by row, family by family (see <see cref="PageFamilies"/>), tallest first within a
/// family. A family begins a new row, and a new page when it would not fit in what is left of the page but fits on an
/// empty one, so the sprites shown together share a page. Every rectangle gets one pixel of free border on each side,
/// so two neighbours are always <see cref="Padding"/> pixels apart and each can bleed its edge into its own border.
/// </summary>
public static class ShelfPacker
{
    public const int Padding = 2;

    public readonly record struct Placement(int Page, int X, int Y);

    /// <summary>Where the next rectangle goes: page, position in the row, top of the row and the row's height so far.</summary>
    record struct Cursor(int Page, int X, int Y, int Shelf)
    {
        public Cursor NewRow() => this with { X = 0, Y = Y + Shelf, Shelf = 0 };
    }

    /// <param name="families">The family of each rectangle (lower families first); null packs them all as one.</param>
    /// <returns>The placement of each input (same order) and the used height of each page.</returns>
    public static (Placement[] Placements, List<int> PageHeights) Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize, IReadOnlyList<int>? families = null)
    {
        foreach (var (w, h) in sizes)
            if (w + Padding > pageSize || h + Padding > pageSize)
                throw new ArgumentException($"A {w} x {h} sprite does not fit a {pageSize} page.");
        int FamilyOf(int i) => families?[i] ?? 0;
        var order = Enumerable.Range(0, sizes.Count)
            .OrderBy(FamilyOf).ThenByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        var result = new Placement[sizes.Count];
        var heights = new List<int> { 0 };
        var at = new Cursor(0, 0, 0, 0);
        for (int start = 0; start < order.Length;)
        {
            int end = start;
            while (end < order.Length && FamilyOf(order[end]) == FamilyOf(order[start])) end++;
            var family = order[start..end];
            at = at.NewRow();
            if (EndsOnLaterPage(at, family) && !EndsOnLaterPage(new Cursor(at.Page + 1, 0, 0, 0), family))
                at = new Cursor(at.Page + 1, 0, 0, 0);
            foreach (var i in family)
            {
                at = Place(at, sizes[i].Width + Padding, sizes[i].Height + Padding, pageSize, out int x, out int y);
                result[i] = new Placement(at.Page, x + Padding / 2, y + Padding / 2);
                while (heights.Count <= at.Page) heights.Add(0);
                heights[at.Page] = Math.Max(heights[at.Page], y + sizes[i].Height + Padding);
            }
            start = end;
        }
        return (result, heights);

        bool EndsOnLaterPage(Cursor from, int[] family)
        {
            var c = from;
            foreach (var i in family) c = Place(c, sizes[i].Width + Padding, sizes[i].Height + Padding, pageSize, out _, out _);
            return c.Page != from.Page;
        }
    }

    /// <summary>Puts a w x h box at the cursor (a new row or page when it does not fit) and moves the cursor past it.</summary>
    static Cursor Place(Cursor at, int w, int h, int pageSize, out int x, out int y)
    {
        if (at.X + w > pageSize) at = at.NewRow();
        if (at.Y + h > pageSize) at = new Cursor(at.Page + 1, 0, 0, 0);
        x = at.X;
        y = at.Y;
        return at with { X = at.X + w, Shelf = Math.Max(at.Shelf, h) };
    }
}

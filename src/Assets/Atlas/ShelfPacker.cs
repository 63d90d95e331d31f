namespace LetterTown.Assets;

/// <summary>
/// Packs rectangles onto pages row by row, family by family (see <see cref="PageFamilies"/>), tallest first within a
/// family. Each family begins a page of its own, so the sprites shown together share pages and a page's texture
/// format can suit its family. Every rectangle sits in a cell of whole 4 x 4 blocks with at least one pixel of free
/// border on each side, so each can bleed its edge into its own border and a block-compressed page never mixes two
/// sprites in one block.
/// </summary>
public static class ShelfPacker
{
    /// <summary>The least space between two neighbours: one pixel of border each.</summary>
    public const int Padding = 2;
    /// <summary>Cells are multiples of the compressed formats' block.</summary>
    public const int Block = 4;

    public readonly record struct Placement(int Page, int X, int Y);

    /// <summary>Where the next rectangle goes: page, position in the row, top of the row and the row's height so far.</summary>
    record struct Cursor(int Page, int X, int Y, int Shelf)
    {
        public Cursor NewRow() => this with { X = 0, Y = Y + Shelf, Shelf = 0 };
    }

    /// <summary>A side of the cell that holds a rectangle side of <paramref name="size"/> and its borders.</summary>
    public static int Cell(int size) => (size + Padding + Block - 1) / Block * Block;

    /// <param name="pageSize">The pages' height, and their width unless <paramref name="widthOf"/> gives a family's.</param>
    /// <param name="families">The family of each rectangle (lower families first); null packs them all as one.</param>
    /// <param name="widthOf">The width of a family's pages (a multiple of 4, at least <paramref name="pageSize"/>).</param>
    /// <returns>The placement of each input (same order) and the used height of each page (a multiple of 4).</returns>
    public static (Placement[] Placements, List<int> PageHeights) Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize,
        IReadOnlyList<int>? families = null, Func<int, int>? widthOf = null)
    {
        if (pageSize % Block != 0) throw new ArgumentException($"A page side is a multiple of {Block}.", nameof(pageSize));
        foreach (var (w, h) in sizes)
            if (Cell(w) > pageSize || Cell(h) > pageSize)
                throw new ArgumentException($"A {w} x {h} sprite does not fit a {pageSize} page.");
        int FamilyOf(int i) => families?[i] ?? 0;
        int width = pageSize;
        var order = Enumerable.Range(0, sizes.Count)
            .OrderBy(FamilyOf).ThenByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        var result = new Placement[sizes.Count];
        var heights = new List<int>();
        var at = new Cursor(-1, 0, 0, 0);
        int family = int.MinValue;
        foreach (var i in order)
        {
            if (FamilyOf(i) != family)
            {
                family = FamilyOf(i);
                width = widthOf?.Invoke(family) ?? pageSize;
                if (width % Block != 0 || width < pageSize) throw new ArgumentException($"Family {family}'s pages cannot be {width} wide.", nameof(widthOf));
                at = NewPage(at.Page + 1);
            }
            int w = Cell(sizes[i].Width), h = Cell(sizes[i].Height);
            if (at.X + w > width) at = at.NewRow();
            if (at.Y + h > pageSize) at = NewPage(at.Page + 1);
            result[i] = new Placement(at.Page, at.X + Padding / 2, at.Y + Padding / 2);
            heights[at.Page] = Math.Max(heights[at.Page], at.Y + h);
            at = at with { X = at.X + w, Shelf = Math.Max(at.Shelf, h) };
        }
        return (result, heights);

        Cursor NewPage(int page)
        {
            heights.Add(0);
            return new Cursor(page, 0, 0, 0);
        }
    }
}

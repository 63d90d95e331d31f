/*
 * Checks where ShelfPacker.Pack puts sprites on square pages. Pack takes sizes with a family
 * number for each and returns placements in the order of the sizes, plus a height for each page.
 * The tests look at page numbers, order and heights, then hand the placements to AssertNoOverlaps
 * for bounds and spacing.
 */
namespace LetterTown.Assets.Tests;

public sealed class ShelfPackerTests
{
    const int Page = 2048;

    /// <summary>
    /// The array lists the pages family 1 should fill. A 1004 x 304 cell fits 2 across and 6 down
    /// in 2048, so 12 go on page 1 and the other 8 of 20 on page 2.
    /// </summary>
    [Theory]
    [InlineData("a few boxes: one page of their own", 4, 1000, 100, new[] { 1 })]
    [InlineData("more than a page holds (12 cells of 1004 x 304): the next page goes on with them", 20, 1000, 300, new[] { 1, 2 })]
    public void EachFamilyBeginsAPageOfItsOwn(string name, int count, int w, int h, int[] pages)
    {
        // one small sprite of family 0, then boxes of family 1 that would fit beside it
        var sizes = new List<(int, int)> { (100, 100) };
        var families = new List<int> { 0 };
        for (int i = 0; i < count; i++) { sizes.Add((w, h)); families.Add(1); }
        var (placed, heights) = ShelfPacker.Pack(sizes, Page, families);
        Assert.Equal(0, placed[0].Page);
        Assert.True(pages.SequenceEqual(placed.Skip(1).Select(p => p.Page).Distinct().Order()), name);
        // Pages count from 0, so the last page number plus one is the number of heights.
        Assert.Equal(pages[^1] + 1, heights.Count);
        // Page 0 holds the one small sprite, and its height is trimmed to that cell instead of
        // staying at 2048.
        Assert.Equal(ShelfPacker.Cell(100), heights[0]);
        AssertNoOverlaps(sizes, placed);
    }

    [Fact]
    public void FamiliesComeInOrderTallestFirstAndEverySpriteLiesInWholeBlocksOfItsOwn()
    {
        // family 1 is listed first, but family 0 is packed first; odd sizes still get cells of whole 4 x 4 blocks
        var sizes = new List<(int, int)> { (50, 41), (37, 40), (50, 80), (500, 500), (3, 3) };
        var families = new List<int> { 1, 1, 0, 0, 0 };
        var (placed, heights) = ShelfPacker.Pack(sizes, Page, families);
        Assert.Equal([1, 1, 0, 0, 0], placed.Select(p => p.Page));
        Assert.Equal((1, 1), (placed[3].X, placed[3].Y)); // the tallest of family 0 first
        Assert.All(heights, h => Assert.Equal(0, h % ShelfPacker.Block));
        AssertNoOverlaps(sizes, placed);
        // each sprite with its one-pixel border, rounded out to blocks, touches no other sprite's blocks
        for (int i = 0; i < sizes.Count; i++)
            for (int j = i + 1; j < sizes.Count; j++)
            {
                if (placed[i].Page != placed[j].Page) continue;
                var (a, b) = (Blocks(placed[i], sizes[i]), Blocks(placed[j], sizes[j]));
                // Right and bottom are exclusive, so block areas that merely touch do not count as
                // shared.
                Assert.False(a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom, $"{i} and {j} share a block");
            }
    }

    /// <summary>
    /// Takes in the one-pixel border, then rounds left and top down and right and bottom up to
    /// multiples of 4. With X = 1 and W = 50 this gives 0 to 52.
    /// </summary>
    static (int Left, int Top, int Right, int Bottom) Blocks(ShelfPacker.Placement p, (int W, int H) size) =>
        ((p.X - 1) / 4 * 4, (p.Y - 1) / 4 * 4, (p.X + size.W + 1 + 3) / 4 * 4, (p.Y + size.H + 1 + 3) / 4 * 4);

    static void AssertNoOverlaps(List<(int W, int H)> sizes, ShelfPacker.Placement[] placed)
    {
        for (int i = 0; i < placed.Length; i++)
        {
            // At least one pixel stays free on all four sides: X + W is the first column past the
            // sprite and must still lie on the page.
            Assert.True(placed[i].X >= 1 && placed[i].Y >= 1 && placed[i].X + sizes[i].W < Page && placed[i].Y + sizes[i].H < Page);
            for (int j = i + 1; j < placed.Length; j++)
            {
                // Sprites on different pages may have the same coordinates.
                if (placed[i].Page != placed[j].Page) continue;
                // Padding between the two on one axis, in either direction, is enough.
                bool apart = placed[i].X + sizes[i].W + ShelfPacker.Padding <= placed[j].X || placed[j].X + sizes[j].W + ShelfPacker.Padding <= placed[i].X
                    || placed[i].Y + sizes[i].H + ShelfPacker.Padding <= placed[j].Y || placed[j].Y + sizes[j].H + ShelfPacker.Padding <= placed[i].Y;
                Assert.True(apart, $"{i} and {j} overlap");
            }
        }
    }
}

namespace LetterTown.Assets.Tests;

public sealed class ShelfPackerTests
{
    const int Page = 2048;

    /// <summary>One tall sprite of family 0 (a 1502-pixel row), then <paramref name="count"/> boxes of family 1.</summary>
    static (List<(int, int)> Sizes, List<int> Families) TallThenBoxes(int count, int w, int h)
    {
        var sizes = new List<(int, int)> { (100, 1500) };
        var families = new List<int> { 0 };
        for (int i = 0; i < count; i++) { sizes.Add((w, h)); families.Add(1); }
        return (sizes, families);
    }

    [Theory]
    [InlineData("fits the rest of the page: stays on it", 4, 1000, 100, new[] { 0 })]
    [InlineData("fits an empty page only: starts one", 10, 1000, 300, new[] { 1 })]
    [InlineData("fits no page: goes on from the rest of this one", 26, 1000, 300, new[] { 0, 1, 2 })]
    public void AFamilySharesAPageWheneverItFitsOne(string name, int count, int w, int h, int[] pages)
    {
        var (sizes, families) = TallThenBoxes(count, w, h);
        var (placed, heights) = ShelfPacker.Pack(sizes, Page, families);
        Assert.True(pages.SequenceEqual(placed.Skip(1).Select(p => p.Page).Distinct().Order()), name);
        Assert.Equal(0, placed[0].Page);
        Assert.Equal(pages[^1] + 1, heights.Count);
        AssertNoOverlaps(sizes, placed);
    }

    [Fact]
    public void FamiliesComeInOrderEachOnARowOfItsOwn()
    {
        // family 1 is listed first, but family 0 is packed first; small boxes of both would share a row if mixed
        var sizes = new List<(int, int)> { (50, 40), (50, 40), (50, 80) };
        var families = new List<int> { 1, 1, 0 };
        var (placed, _) = ShelfPacker.Pack(sizes, Page, families);
        Assert.Equal((1, 1), (placed[2].X, placed[2].Y));
        Assert.All(placed.Take(2), p => Assert.Equal(1 + 80 + ShelfPacker.Padding, p.Y));
        AssertNoOverlaps(sizes, placed);
    }

    static void AssertNoOverlaps(List<(int W, int H)> sizes, ShelfPacker.Placement[] placed)
    {
        for (int i = 0; i < placed.Length; i++)
        {
            Assert.True(placed[i].X >= 1 && placed[i].Y >= 1 && placed[i].X + sizes[i].W < Page && placed[i].Y + sizes[i].H < Page);
            for (int j = i + 1; j < placed.Length; j++)
            {
                if (placed[i].Page != placed[j].Page) continue;
                bool apart = placed[i].X + sizes[i].W + ShelfPacker.Padding <= placed[j].X || placed[j].X + sizes[j].W + ShelfPacker.Padding <= placed[i].X
                    || placed[i].Y + sizes[i].H + ShelfPacker.Padding <= placed[j].Y || placed[j].Y + sizes[j].H + ShelfPacker.Padding <= placed[i].Y;
                Assert.True(apart, $"{i} and {j} overlap");
            }
        }
    }
}

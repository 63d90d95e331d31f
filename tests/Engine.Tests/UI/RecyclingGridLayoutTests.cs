using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

public class RecyclingGridLayoutTests
{
    // 500 rows of 100 with 10 between, 20 padding top and bottom: rows start at 20, 130, 240 ...
    private static readonly RecyclingGridLayout List500 = new(500, 1, 100, 10, 20, 20);

    [Fact]
    public void ContentHeightAndRowTops()
    {
        Assert.Equal(500, List500.RowCount);
        Assert.Equal(20 + 500 * 100 + 499 * 10 + 20, List500.ContentHeight);
        Assert.Equal(20 + 7 * 110, List500.RowTop(7));
        var grid = new RecyclingGridLayout(7, 3, 50, 0, 0, 0);
        Assert.Equal(3, grid.RowCount);
        Assert.Equal((2, 0), (grid.RowOf(6), grid.ColumnOf(6)));
        Assert.Equal(20, new RecyclingGridLayout(0, 1, 100, 10, 10, 10).ContentHeight);
    }

    [Theory]
    [InlineData(0f, 400f, 0, 0, 3)]      // rows 0..3 reach into [0, 400)
    [InlineData(125f, 400f, 0, 1, 4)]    // the gap after row 0 (120..130) is in view: row 0 is not
    [InlineData(119f, 400f, 0, 0, 4)]
    [InlineData(0f, 400f, 2, 0, 5)]      // buffer rows each way, cut at the start
    [InlineData(54000f, 400f, 1, 489, 495)]
    [InlineData(54630f, 400f, 1, 495, 499)] // at the end: the buffer is cut at the last row
    [InlineData(60000f, 400f, 1, 0, -1)]    // pulled far up past the end: nothing in sight
    [InlineData(-1000f, 400f, 0, 0, -1)] // pulled far down past the top: nothing in sight
    public void VisibleRows(float offset, float view, int buffer, int first, int last)
    {
        var (f, l) = List500.VisibleRows(offset, view, buffer);
        if (last < first) Assert.True(l < f);
        else Assert.Equal((first, last), (f, l));
    }

    [Fact]
    public void VisibleItemsCoverWholeRowsOfAGrid()
    {
        var grid = new RecyclingGridLayout(10, 3, 100, 0, 0, 0); // 4 rows, the last with one item
        Assert.Equal((0, 5), grid.VisibleItems(0, 150, 0));
        Assert.Equal((6, 9), grid.VisibleItems(250, 200, 0));
        Assert.True(new RecyclingGridLayout(0, 3, 100, 0, 0, 0).VisibleItems(0, 500, 1) is var (a, b) && b < a);
    }

    [Theory]
    [InlineData(10, 0.5f, 0f, 20 + 10 * 110 - 200)]   // the top of row 10 at the middle of a 400 view
    [InlineData(10, 0f, 0f, 20 + 10 * 110)]           // at the top of the view
    [InlineData(10, 1f, 1f, 20 + 10 * 110 + 100 - 400)] // its bottom at the bottom of the view
    [InlineData(0, 0.5f, 0f, 0)]                      // cannot scroll above the top
    [InlineData(499, 0f, 0f, 55030 - 400)]            // nor past the end
    [InlineData(9999, 0f, 0f, 55030 - 400)]           // an index past the end goes to the last row
    public void OffsetForItem(int item, float viewOffset, float pivot, float expected)
    {
        Assert.Equal(expected, List500.OffsetForItem(item, 400, viewOffset, pivot), 2);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(54630f, 0f)]
    [InlineData(27315f, 0.5f)]
    [InlineData(-100f, 1.0018305f)]
    [InlineData(54730f, -0.0018305f)]
    public void NormalizedPositionIsOneAtTheTopAndBelowZeroPastTheEnd(float offset, float expected)
    {
        Assert.Equal(expected, List500.NormalizedPosition(offset, 400), 5);
        Assert.Equal(Math.Clamp(offset, 0f, 54630f), List500.OffsetFromNormalized(Math.Clamp(expected, 0f, 1f), 400), 1);
    }

    [Fact]
    public void AShortListIsAtOneAtRestAndBelowZeroWhenPulledUp()
    {
        var shortList = new RecyclingGridLayout(2, 1, 100, 0, 0, 0);
        Assert.Equal(1f, shortList.NormalizedPosition(0, 400));
        Assert.True(shortList.NormalizedPosition(10, 400) < 0);
        Assert.True(shortList.NormalizedPosition(-10, 400) > 1);
    }
}

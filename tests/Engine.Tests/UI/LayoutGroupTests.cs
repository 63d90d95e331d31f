/*
 * Tests where the vertical, horizontal and grid layout groups place their children. Panel builds a
 * 300 x 300 panel with the wanted group and a number of 50 x 40 children; a test then sets the
 * group's properties, steps a frame so that the layout runs, and compares screen rectangles. Y
 * points up, so rows and stacked children go down from the panel's top at 790.
 */
using System.Numerics;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

public class LayoutGroupTests
{
    /// <summary>
    /// The children start at the panel's centre, so any other place they are found in comes from
    /// the group.
    /// </summary>
    private static (UiFixture f, GameObject panel, RectTransform[] kids) Panel<T>(int count) where T : LayoutGroup, new()
    {
        var f = new UiFixture();
        // panel 300 x 300 centred: x 210..510, y 490..790
        var panel = UiFixture.Element("Panel", f.Root, Vector2.Zero, new Vector2(300, 300));
        panel.AddComponent<T>();
        var kids = Enumerable.Range(0, count)
            .Select(i => UiFixture.Element("K" + i, panel, Vector2.Zero, new Vector2(50, 40)).Rect()).ToArray();
        return (f, panel, kids);
    }

    [Fact]
    public void AVerticalGroupStacksActiveChildrenWithPaddingSpacingAndAlignment()
    {
        var (f, panel, kids) = Panel<VerticalLayoutGroup>(3);
        var g = panel.GetComponent<VerticalLayoutGroup>()!;
        // Left 10 and top 20: the first child starts at x 220 and its bottom is at 790 - 20 - 40 =
        // 730. The next is 40 + 5 lower.
        g.Padding = new RectOffset(10, 0, 20, 0);
        g.Spacing = 5;
        f.Step();
        UiFixture.Near(new Rect(220, 730, 50, 40), kids[0].ScreenRect);
        UiFixture.Near(new Rect(220, 685, 50, 40), kids[1].ScreenRect);

        kids[1].GameObject.SetActive(false);               // inactive children are skipped
        g.ChildAlignment = TextAnchor.UpperCenter;
        f.Step();
        // The third child moves up into the second slot. Centring uses the width left after
        // padding, 220..510, hence the shift by half of the 10.
        UiFixture.Near(new Rect(360 - 25 + 5, 685, 50, 40), kids[2].ScreenRect);

        g.ChildControlWidth = true;
        f.Step();
        Assert.Equal(290f, kids[0].Size.X, 3);
        Assert.Equal(new Vector2(290 + 10, 85 + 20), g.ContentSize); // padding included
    }

    [Fact]
    public void AHorizontalGroupSharesTheWidthWhenItControlsIt()
    {
        var (f, panel, kids) = Panel<HorizontalLayoutGroup>(3);
        var g = panel.GetComponent<HorizontalLayoutGroup>()!;
        g.Spacing = 15;
        g.ChildAlignment = TextAnchor.MiddleRight;
        f.Step();
        UiFixture.Near(new Rect(510 - 50, 620, 50, 40), kids[2].ScreenRect);
        g.ChildControlWidth = true;
        f.Step();
        // The gaps come off first: (300 - 2 x 15) / 3 = 90 for each child, and the third starts at
        // 210 + 2 x 105 = 420.
        UiFixture.Near(new Rect(210, 620, 90, 40), kids[0].ScreenRect);
        UiFixture.Near(new Rect(420, 620, 90, 40), kids[2].ScreenRect);
    }

    [Fact]
    public void AGridFillsRowsAndTakesANewCellSizeAtRunTime()
    {
        var (f, panel, kids) = Panel<GridLayoutGroup>(5);
        var g = panel.GetComponent<GridLayoutGroup>()!;
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(0, 10);
        f.Step();
        // three columns fit 300
        UiFixture.Near(new Rect(410, 740, 100, 50), kids[2].ScreenRect);
        UiFixture.Near(new Rect(210, 680, 100, 50), kids[3].ScreenRect);

        // Only two columns of 150 fit now, so the third child opens the second row, at 790 - 60 -
        // 10 - 60 = 660.
        g.CellSize = new Vector2(150, 60);
        f.Step();
        UiFixture.Near(new Rect(210, 660, 150, 60), kids[2].ScreenRect);

        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 1;
        var added = UiFixture.Element("Added", panel, Vector2.Zero, new Vector2(5, 5)).Rect();
        g.Rebuild();                                     // at once, without waiting for the frame
        // The sixth child is in the sixth row of the single column, and the cell size overrides
        // its own 5 x 5.
        UiFixture.Near(new Rect(210, 790 - 6 * 60 - 5 * 10, 150, 60), added.ScreenRect);
    }

    /// <summary>
    /// Three columns of 100 fill the panel. A row of two is 200 wide and leaves 100 free: half of
    /// it before the row when centred (260), all of it when right-aligned (310).
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 5, 260)]   // the short row's two cells centred under the three above
    [InlineData(TextAnchor.MiddleRight, 5, 310)]
    [InlineData(TextAnchor.MiddleLeft, 5, 210)]
    [InlineData(TextAnchor.MiddleCenter, 6, 210)]   // a full last row stays where it is
    public void AGridCanAlignAShortLastRowInsideTheBlock(TextAnchor alignment, int count, float lastRowLeft)
    {
        var (f, panel, kids) = Panel<GridLayoutGroup>(count);
        var g = panel.GetComponent<GridLayoutGroup>()!;
        g.CellSize = new Vector2(100, 50);
        g.Constraint = GridConstraint.FixedColumnCount;
        g.ConstraintCount = 3;
        g.ChildAlignment = alignment;
        f.Step();
        Assert.Equal(210f, kids[3].ScreenRect.X, 3);        // by default the short row starts at the block's left
        g.AlignLastRow = true;
        f.Step();
        Assert.Equal(lastRowLeft, kids[3].ScreenRect.X, 3);
        Assert.Equal(210f, kids[0].ScreenRect.X, 3);        // the full rows do not move
    }
}

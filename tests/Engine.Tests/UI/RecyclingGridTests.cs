/*
 * Drives a RecyclingGrid of 500 or fewer rows, checking which rows are bound, where the list
 * stands and how many views were made. Make builds the grid on a UiFixture and gives it an Adapter
 * whose counters record what the grid asked of it. The grid initialises in the first frame, so
 * tests call Step once after Make before they scroll or read views. Rows are 110 units apart (100
 * high plus 10), and the expected offsets and indices below follow from that and the 400-unit
 * viewport.
 */
using LetterTown.Engine.Tests.Support;
using System.Numerics;
using LetterTown.Engine.UI;

namespace LetterTown.Engine.Tests.UI;

public class RecyclingGridTests
{
    private sealed class RowView : GridView
    {
        public readonly Label Label;
        public RowView(RectTransform root, Label label) : base(root) => Label = label;
    }

    private sealed class Adapter : IGridAdapter
    {
        /// <summary>
        /// Set by the tests directly. The grid is not told of a change here, so a test that alters
        /// it also calls InsertItems or RemoveItems.
        /// </summary>
        public int Count;
        /// <summary>
        /// Counts views made, not rows bound. A low number after a long scroll is the proof that
        /// views were reused.
        /// </summary>
        public int Created;
        public readonly List<int> Bound = new(1024); // sized up front: the allocation test counts every byte
        public int ItemCount => Count;

        public GridView CreateView(int viewType, RectTransform content)
        {
            Created++;
            var go = Engine.UI.Ui.Create("Row", content.GameObject);
            go.AddComponent<Image>();
            var label = Engine.UI.Ui.Create<Label>("Text", go);
            label.RectTransform.Stretch();
            return new RowView(go.Rect(), label);
        }

        /// <summary>
        /// Logs the index before setting the text, so Bound keeps the order of the grid's calls.
        /// The text comes from a prepared table, because building a string here would show up in
        /// the allocation test.
        /// </summary>
        public void BindView(GridView view, int index)
        {
            Bound.Add(index);
            ((RowView)view).Label.Text = IndexTexts[index % IndexTexts.Length];
        }

        private static readonly string[] IndexTexts = Enumerable.Range(0, 1000).Select(i => "row " + i).ToArray();
    }

    // a 400-unit viewport of rows 100 high with 10 between: rows 0..3 are in sight at the top
    private static (UiFixture f, RecyclingGrid grid, Adapter adapter) Make(int count = 500)
    {
        var f = new UiFixture();
        var go = UiFixture.Element("Grid", f.Root, Vector2.Zero, new Vector2(600, 400));
        go.AddComponent<Image>();
        var grid = go.AddComponent<RecyclingGrid>();
        grid.CellSize = new Vector2(0, 100);
        grid.Spacing = new Vector2(0, 10);
        var adapter = new Adapter { Count = count };
        grid.Adapter = adapter;
        return (f, grid, adapter);
    }

    /// <summary>
    /// Keeps the order of VisibleViews, so comparing with an ascending array also checks that the
    /// views are ordered by item.
    /// </summary>
    private static int[] BoundItems(RecyclingGrid grid) => grid.VisibleViews.Select(v => v.ItemIndex).ToArray();

    [Fact]
    public void InitialisesAtItsFirstFrameAndBindsOnlyTheRowsInSight()
    {
        var (f, grid, adapter) = Make();
        int raised = 0;
        // Subscribed before the first Step, since that frame raises the event.
        grid.Initialized += () => raised++;
        Assert.False(grid.IsInitialized);
        f.Step();
        Assert.True(grid.IsInitialized);
        Assert.Equal(1, raised);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, BoundItems(grid));   // 4 in sight + 1 buffer row
        Assert.Equal(5, adapter.Created);
        Assert.NotNull(grid.GetVisibleView(2));
        Assert.Null(grid.GetVisibleView(40));
        // 1 is the top of the list and 0 its end.
        Assert.Equal(1f, grid.NormalizedPosition);
        // 500 rows but only 499 gaps: 50000 + 4990 = 54990.
        Assert.Equal(500 * 100 + 499 * 10, grid.Content.Rect.Height);
    }

    [Fact]
    public void AnInstantScrollToBindsTheTargetRowInTheSameCall()
    {
        var (f, grid, adapter) = Make();
        f.Step();
        // The offset is 250 * 110 - 0.5 * 400 = 27300, so the view covers 27300 to 27700. That
        // touches rows 248 to 251, and one buffer row on each side makes 247 to 252. No Step
        // follows, so the binding has to happen inside the call.
        grid.ScrollTo(250, 0.5f, 0f);
        var view = (RowView?)grid.GetVisibleView(250);
        Assert.NotNull(view);
        Assert.Equal("row 250", view!.Label.Text);
        // the row's top edge at the middle of the view
        var viewRect = grid.GetComponent<Image>()!.RectTransform.ScreenRect;
        Assert.Equal(viewRect.Center.Y, view.Root.ScreenRect.YMax, 1);
        Assert.Equal(new[] { 247, 248, 249, 250, 251, 252 }, BoundItems(grid));
        Assert.Equal(6, adapter.Created);             // the five views of the top were reused
    }

    [Fact]
    public void ScrollingRecyclesViewsAndRebindsThemWithTheRightItems()
    {
        var (f, grid, adapter) = Make();
        f.Step();
        // Each step moves about 546 units, nearly five rows, so most views must be rebound to new
        // items each time.
        for (int i = 0; i <= 100; i++) grid.NormalizedPosition = 1f - i / 100f;
        // A 400-unit view can touch five rows at once, for example 0 to 4 at offset 50. With a
        // buffer row at each end, seven views are enough.
        Assert.True(adapter.Created <= 7, $"{adapter.Created} views made");
        foreach (var v in grid.VisibleViews) Assert.Equal("row " + v.ItemIndex, ((RowView)v).Label.Text);
        Assert.Equal(499, grid.VisibleViews[^1].ItemIndex);
        Assert.Equal(0f, grid.NormalizedPosition, 4);
    }

    [Fact]
    public void TheNormalisedPositionGoesBelowZeroWhenPulledPastTheEnd()
    {
        // 20 rows are 2190 high, which leaves 1790 to scroll, so 0 really is an end that can be
        // overshot.
        var (f, grid, _) = Make(count: 20);
        f.Step();
        grid.NormalizedPosition = 0f;
        var centre = grid.GetComponent<Image>()!.RectTransform.ScreenRect.Center;
        f.Down(centre);
        f.Move(centre + new Vector2(0, 20));
        // Moving the finger up drags the content up, which at the end of the list pulls it past
        // its limit.
        f.Move(centre + new Vector2(0, 120));
        Assert.True(grid.NormalizedPosition < 0f, $"at {grid.NormalizedPosition}");
        f.Up(centre + new Vector2(0, 120));
        f.Step(60);                                  // the elastic brings it back
        Assert.Equal(0f, grid.NormalizedPosition, 3);
    }

    [Fact]
    public void SmoothScrollReachesTheItemAndANewOneReplacesIt()
    {
        var (f, grid, _) = Make();
        f.Step();
        int done = 0;
        // The callbacks add 1 and 10, so the sum tells which of them ran. A final 10 means the
        // replaced scroll never reported completion; 11 would mean both did.
        grid.SmoothScrollTo(100, 0.2f, 0.5f, 0f, () => done++);
        f.Step(3);
        Assert.True(grid.IsSmoothScrolling);
        grid.SmoothScrollTo(30, 0.2f, 0f, 0f, () => done += 10);
        f.Step(13);
        Assert.False(grid.IsSmoothScrolling);
        Assert.Equal(10, done);
        Assert.Equal(30 * 110, grid.ScrollOffset, 1);
        Assert.NotNull(grid.GetVisibleView(30));
    }

    [Fact]
    public void ResetInsertAndRemoveKeepThePositionAndRebind()
    {
        var (f, grid, adapter) = Make(count: 40);
        f.Step();
        grid.ScrollTo(10);
        // Drops the binds of the setup, so that Bound holds only those caused by InsertItems.
        adapter.Bound.Clear();
        // The adapter changes first, then the grid is told; the grid reads the count from the
        // adapter.
        adapter.Count = 60;
        grid.InsertItems(40, 20);
        Assert.Equal(60, grid.ItemCount);
        Assert.Equal(10 * 110, grid.ScrollOffset, 1);
        // Each visible view is bound again exactly once, in order, though the new rows lie below
        // the ones in sight.
        Assert.Equal(BoundItems(grid), adapter.Bound.ToArray());
        adapter.Count = 5;
        using var log = new Support.LogCapture();
        // By the argument 10 rows would remain, but the adapter has 5. The grid warns and goes by
        // the adapter, otherwise it could bind indices past the end.
        grid.RemoveItems(0, 50);                     // says 50, the adapter dropped 55
        Assert.True(log.Has(LogType.Warning, "RemoveItems"));
        Assert.Equal(5, grid.ItemCount);
        Assert.All(grid.VisibleViews, v => Assert.InRange(v.ItemIndex, 0, 4));
        f.Step(60);                                  // the elastic brings the shorter list back to its end, at rest: 0
        Assert.Equal(0f, grid.NormalizedPosition);
    }

    [Fact]
    public void ScrollingFiveHundredRowsAllocatesNothing()
    {
        var (f, grid, _) = Make();
        f.Step();
        // warm up: every view made and every path run once
        for (int i = 0; i < 60; i++)
        {
            // Set again in each frame because a fling slows down by itself; this keeps new rows
            // coming into view.
            grid.ScrollRect.Velocity = new Vector2(0, 2000);
            f.Step();
        }
        long allocated = Garbage.Steady(() =>
        {
            for (int i = 0; i < 120; i++)
            {
                grid.ScrollRect.Velocity = new Vector2(0, 2000);
                f.Step();
            }
        });
        // Guards against an empty success: a list that stood still would allocate nothing either.
        // 5000 units are more than 45 rows.
        Assert.True(grid.ScrollOffset > 5000, $"the list moved to {grid.ScrollOffset}");
        Assert.Equal(0, allocated);
    }
}

/*
 * Checks DrawBatcher, which groups items by texture to save batches while overlapping items keep
 * their drawing order. Fill adds items in drawing order under their array index, Order returns
 * those indexes regrouped, and BatchCount tells how many batches they form. Fixed cases pin the
 * grouping rules, and random scenes check the overlap rule pair by pair. Further tests cover the
 * bounded search, the absence of allocations once warmed up, and the box a turned item can reach.
 */
using LetterTown.Engine.Tests.Support;
using LetterTown.Engine.Rendering;

namespace LetterTown.Engine.Tests;

public sealed class DrawBatcherTests
{
    /// <summary>An item: its texture and its rectangle.</summary>
    public readonly record struct Item(int Texture, float X, float Y, float W = 10, float H = 10)
    {
        public Rect Bounds => new(X, Y, W, H);
    }

    /// <summary>
    /// Each row holds a name, the items, the expected number of batches and the expected order of
    /// item indexes. In the "passes batches" row, item 2 overlaps item 1 and opens a third batch,
    /// and item 3 passes it to join item 1. Item 0 overlaps neither 1 nor 3, so its batch moves
    /// later onto that of item 2, giving 1, 3, 0, 2 in two batches.
    /// </summary>
    public static TheoryData<string, Item[], int, int[]> Cases => new()
    {
        { "one texture is one batch", [new(0, 0, 0), new(0, 5, 5), new(0, 50, 0)], 1, [0, 1, 2] },
        {
            "two pages interleaved without overlaps become two batches",
            [new(0, 0, 0), new(1, 20, 0), new(0, 40, 0), new(1, 60, 0)], 2, [0, 2, 1, 3]
        },
        {
            "an item over one of another texture stays after it",
            [new(0, 0, 0), new(1, 5, 5), new(0, 8, 8)], 3, [0, 1, 2]
        },
        {
            "an item passes batches it does not overlap and joins the latest of its texture (and the first batch, under nothing, moves later)",
            [new(0, 0, 0), new(1, 50, 0), new(0, 50, 0), new(1, 200, 0)], 2, [1, 3, 0, 2]
        },
        {
            "it stops at the first batch it overlaps, even when an older batch of its texture lies beyond",
            [new(0, 95, 0), new(1, 100, 100), new(2, 100, 5), new(1, 300, 0), new(0, 105, 8)], 4, [0, 1, 3, 2, 4]
        },
        {
            "a batch moves later onto the next of its texture when nothing between overlaps it",
            [new(0, 0, 100), new(1, 0, 0), new(0, 0, 5)], 2, [1, 0, 2]
        },
        {
            "it stays where it is when a batch between overlaps it",
            [new(0, 0, 100), new(1, 0, 95), new(2, 0, 0), new(0, 0, 5)], 4, [0, 1, 2, 3]
        },
        {
            "rectangles that only share an edge do not overlap",
            [new(0, 0, 0), new(1, 10, 0), new(0, 20, 0), new(1, 10, 10)], 2, [0, 2, 1, 3]
        },
        {
            "items over a background of their own page still join its batch",
            [new(0, 0, 0, 1000, 1000), new(1, 10, 10), new(0, 30, 30), new(1, 50, 50)], 2, [0, 2, 1, 3]
        },
        {
            "an item over a background of another page stays after it",
            [new(0, 0, 0), new(1, 0, 0, 1000, 1000), new(0, 30, 30)], 3, [0, 1, 2]
        },
        {
            "the union of a batch is only a first test: a gap inside it lets an item pass",
            [new(0, 0, 0), new(1, 0, 20), new(1, 40, 20), new(0, 20, 20)], 2, [0, 3, 1, 2]
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ItemsAreGroupedByTextureWithoutReorderingOverlaps(string name, Item[] items, int batches, int[] order)
    {
        var batcher = Fill(items);
        Assert.True(order.SequenceEqual(batcher.Order().ToArray()), $"{name}: order {string.Join(",", batcher.Order().ToArray())}");
        Assert.Equal(batches, batcher.BatchCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void OfEveryOverlappingPairTheLaterItemIsDrawnLater(int seed)
    {
        // A fixed seed makes a failing scene repeatable. 600 items with sides up to 119 on a 700
        // by 1200 field overlap often, and five textures leave plenty to merge.
        var rng = new Random(seed);
        var items = new Item[600];
        for (int i = 0; i < items.Length; i++)
            items[i] = new Item(rng.Next(5), rng.Next(0, 700), rng.Next(0, 1200), rng.Next(1, 120), rng.Next(1, 120));
        var batcher = Fill(items);
        var order = batcher.Order().ToArray();
        // Sorted, the order must be exactly 0 to 599: no item lost and none drawn twice.
        Assert.Equal(Enumerable.Range(0, items.Length), order.Order());
        // Inverts the order, so place[i] is the position at which item i is drawn.
        var place = new int[items.Length];
        for (int k = 0; k < order.Length; k++) place[order[k]] = k;
        for (int i = 0; i < items.Length; i++)
            for (int j = i + 1; j < items.Length; j++)
                if (items[i].Bounds.Overlaps(items[j].Bounds))
                    Assert.True(place[i] < place[j], $"items {i} and {j} overlap and were swapped");
    }

    /// <summary>
    /// With LookBack - 1 batches between, the first batch of texture 0 is the last one within reach
    /// and takes both later items: between + 1 batches. With LookBack between, it is out of reach,
    /// so the second item opens a new batch that the third joins: between + 2. The second argument
    /// is one more than the number of texture 0 batches, hence the 1 taken off in the check.
    /// </summary>
    [Theory]
    [InlineData(DrawBatcher.LookBack - 1, 2)]
    [InlineData(DrawBatcher.LookBack, 3)]
    public void TheSearchLooksBackABoundedNumberOfBatches(int between, int batchesOfTextureZero)
    {
        // texture 0, then `between` other textures far apart from everything, then texture 0 again
        var items = new List<Item> { new(0, 0, 0) };
        for (int t = 1; t <= between; t++) items.Add(new Item(t, t * 100, 500));
        items.Add(new Item(0, 20, 0));
        items.Add(new Item(0, 40, 0));
        var batcher = Fill(items.ToArray());
        Assert.Equal(between + batchesOfTextureZero - 1, batcher.BatchCount);
    }

    [Fact]
    public void AWarmBatcherAllocatesNothing()
    {
        var rng = new Random(3);
        var items = Enumerable.Range(0, 300).Select(_ => new Item(rng.Next(4), rng.Next(0, 700), rng.Next(0, 1200), 40, 40)).ToArray();
        var batcher = Fill(items);
        _ = batcher.Order(); // the first frame grows the arrays
        // Clear has to keep the grown arrays for this to hold. Each frame adds the same 300 items,
        // so no array needs to grow again.
        Assert.Equal(0, Garbage.Steady(() =>
        {
            for (int frame = 0; frame < 10; frame++)
            {
                batcher.Clear();
                for (int i = 0; i < items.Length; i++) batcher.Add(i, items[i].Texture, items[i].Bounds);
                _ = batcher.Order();
            }
        }));
    }

    /// <summary>
    /// The item is 40 by 10 with its corner at (10, 20). A margin of 2 widens it on every side, to
    /// 44 by 14 from (8, 18). At 45 degrees about its centre (30, 25) each half side becomes (20 +
    /// 5) x 0.7071 = 17.678, so the box is 35.355 wide and starts at x = 12.322.
    /// </summary>
    [Theory]
    // rotation (degrees, counter-clockwise), pivot, margin -> the box the item can touch
    [InlineData(0f, 0f, 0f, 0f, 10f, 20f, 40f, 10f)]
    [InlineData(0f, 0f, 0f, 2f, 8f, 18f, 44f, 14f)]
    [InlineData(90f, 30f, 25f, 0f, 25f, 5f, 10f, 40f)]   // about the centre: a 40 x 10 bar stands up
    [InlineData(90f, 10f, 20f, 0f, 0f, 20f, 10f, 40f)]   // about the bottom-left corner: it swings up and left
    [InlineData(180f, 10f, 20f, 0f, -30f, 10f, 40f, 10f)] // half a turn about that corner
    [InlineData(45f, 30f, 25f, 0f, 12.3223f, 7.3223f, 35.3553f, 35.3553f)]
    public void TheReachOfAnItemCoversItTurnedAboutItsPivot(float degrees, float px, float py, float margin, float x, float y, float w, float h)
    {
        var item = new DrawItem { Bounds = new Rect(10, 20, 40, 10), Rotation = degrees, Pivot = new System.Numerics.Vector2(px, py) };
        var reach = DrawBatcher.Reach(in item, margin);
        Assert.Equal(x, reach.X, 2);
        Assert.Equal(y, reach.Y, 2);
        Assert.Equal(w, reach.Width, 2);
        Assert.Equal(h, reach.Height, 2);
    }

    /// <summary>
    /// Uses the array index as the item's id, so the result of Order can be compared with positions
    /// in the array.
    /// </summary>
    private static DrawBatcher Fill(Item[] items)
    {
        var batcher = new DrawBatcher();
        for (int i = 0; i < items.Length; i++) batcher.Add(i, items[i].Texture, items[i].Bounds);
        return batcher;
    }
}

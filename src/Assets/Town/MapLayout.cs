namespace LetterTown.Assets.Town;

/// <summary>
/// The town's ground plan in world units (y up): a grid of 5 x 5 blocks between roads, the farm in the middle,
/// the chapters spiralling outwards, and the blocks left for fields, the lake and the woods.
/// The ground tiles are drawn from this plan, so a scene that puts each building at <see cref="Plot"/> sits on it.
/// </summary>
public static class MapLayout
{
    public const float MinX = -25.6f, MaxX = 25.6f, MinY = -20.48f, MaxY = 20.48f;
    public const float BlockWidth = 9.6f, BlockHeight = 8f, RoadWidth = 1.1f;
    /// <summary>Ground tiles: 4 columns x 3 rows of 16 x 16 world units from (-32, -24).</summary>
    public const int TileColumns = 4, TileRows = 3;
    public const float TileWorld = 16f, TileOriginX = -32f, TileOriginY = -24f;

    public enum BlockUse { Plots, Field, Lake, Woods, Park }

    public static readonly float[] RoadX = [-14.4f, -4.8f, 4.8f, 14.4f];
    public static readonly float[] RoadY = [-12f, -4f, 4f, 12f];

    /// <summary>Blocks in the order the town grows (centre first, then spiralling out), with what each holds.</summary>
    static readonly (int Col, int Row, BlockUse Use)[] Blocks =
    [
        (2, 2, BlockUse.Plots), (3, 2, BlockUse.Plots), (2, 1, BlockUse.Field), (1, 2, BlockUse.Plots), (2, 3, BlockUse.Plots),
        (3, 3, BlockUse.Plots), (1, 3, BlockUse.Plots), (1, 1, BlockUse.Plots), (3, 1, BlockUse.Plots),
        (4, 2, BlockUse.Plots), (4, 3, BlockUse.Plots), (4, 4, BlockUse.Woods), (3, 4, BlockUse.Plots), (2, 4, BlockUse.Plots),
        (1, 4, BlockUse.Plots), (0, 4, BlockUse.Lake), (0, 3, BlockUse.Plots), (0, 2, BlockUse.Plots), (0, 1, BlockUse.Plots),
        (0, 0, BlockUse.Woods), (1, 0, BlockUse.Field), (2, 0, BlockUse.Plots), (3, 0, BlockUse.Park), (4, 0, BlockUse.Woods),
        (4, 1, BlockUse.Field),
    ];

    static readonly (float X, float Y)[] Plots = BuildPlots();

    public static IEnumerable<(int Col, int Row, BlockUse Use)> AllBlocks => Blocks;

    public static (float X, float Y) BlockCentre(int col, int row) => (-19.2f + col * BlockWidth, -16f + row * BlockHeight);

    /// <summary>Where construction <paramref name="id"/> stands: the bottom centre of its building, in world units.</summary>
    public static (float X, float Y) Plot(int id) => Plots[id];

    static (float X, float Y)[] BuildPlots()
    {
        var plots = new List<(float, float)>();
        (float dx, float dy)[] corners = [(-2.2f, 0.35f), (2.2f, 0.35f), (-2.2f, -3.25f), (2.2f, -3.25f)];
        foreach (var (col, row, use) in Blocks)
        {
            if (use != BlockUse.Plots) continue;
            var (cx, cy) = BlockCentre(col, row);
            foreach (var (dx, dy) in corners) plots.Add((cx + dx, cy + dy));
        }
        if (plots.Count < TownPlan.Count) throw new InvalidOperationException("The map has fewer plots than constructions.");
        return plots.Take(TownPlan.Count).ToArray();
    }
}

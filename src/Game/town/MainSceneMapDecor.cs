using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.World;

namespace LetterTown.Game;

/// <summary>
/// Trees, bushes, flowers, rocks and benches between the plots of the town, in the gaps the buildings leave: one
/// piece between the two upper plots of each block, one between the two lower ones, and a small grove on the spare plot.
/// </summary>
internal static class MainSceneMapDecor
{
    // indices into TownPlots.decorations
    private const int Tree = 0, Pine = 1, Bush = 2, Flowers = 3, Rock = 4, Bench = 5;

    /// <summary>What stands in the upper gap, the middle and the lower gap of each block, block after block.</summary>
    private static readonly (int upper, int middle, int lower)[] Gaps =
    [
        (Tree, Flowers, Bush), (Pine, Bench, Flowers), (Tree, Bush, Flowers), (Pine, Flowers, Bench), (Tree, Bench, Bush),
        (Pine, Flowers, Bush), (Tree, Bush, Bench), (Pine, Bench, Flowers), (Tree, Flowers, Bush), (Pine, Bush, Flowers),
        (Tree, Bench, Bush), (Pine, Flowers, Bench), (Tree, Bush, Flowers), (Pine, Bench, Flowers), (Tree, Flowers, Bush),
        (Pine, Bush, Bench), (Tree, Flowers, Bush),
    ];

    public static void Build(GameObject map)
    {
        var decor = new GameObject("Decorations", null, map);
        var plots = TownPlots.plots;
        for (int block = 0; block * 4 < plots.Length; block++)
        {
            int first = block * 4;
            var (upper, middle, lower) = Gaps[block % Gaps.Length];
            if (first + 1 < plots.Length)
            {
                float cx = (plots[first].x + plots[first + 1].x) * 0.5f;
                Place(decor, upper, cx, plots[first].y + 0.15f, 0.9f);
                Place(decor, middle, cx, plots[first].y - 1.6f, 1.2f);
            }
            if (first + 3 < plots.Length)
                Place(decor, lower, (plots[first + 2].x + plots[first + 3].x) * 0.5f, plots[first + 2].y + 0.1f, 1.2f);
            else if (first + 2 < plots.Length)
            {
                // the block's last plot is left for a grove
                float x = plots[first + 1].x, y = plots[first + 2].y;
                Place(decor, Tree, x - 0.7f, y + 0.9f, 1f);
                Place(decor, Pine, x + 0.6f, y + 0.7f, 1f);
                Place(decor, Bush, x - 0.2f, y + 0.05f, 1f);
                Place(decor, Flowers, x + 0.9f, y - 0.1f, 0.9f);
            }
        }
    }

    private static void Place(GameObject decor, int piece, float x, float y, float scale)
    {
        var (sprite, width, height, pivotY) = TownPlots.decorations[piece];
        var go = new GameObject(sprite, null, decor);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Size = new Vector2(width, height);
        renderer.Pivot = new Vector2(0.5f, pivotY);
        renderer.SortByY = true;
    }
}

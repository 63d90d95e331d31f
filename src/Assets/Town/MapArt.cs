/*
 * Yields the sprite definitions for the ground tiles and the loose map decorations. A tile's draw
 * callback runs Tile, which sets the canvas to world units with y up and calls Ground; Ground then
 * paints the whole plan in layers, from grass up to trees. Neighbouring tiles join at their edges
 * because each one repeats the same drawing: positions come from MapLayout, and the scattered
 * patches and trees from fixed random seeds. The view rectangle only skips pieces too far off to
 * touch the tile, so culling must not change how many random numbers are drawn.
 */
using LetterTown.Assets.Art;
using SkiaSharp;

namespace LetterTown.Assets.Town;

/// <summary>
/// The map's ground, drawn from <see cref="MapLayout"/>: grass, roads, fields, the lake and its stream, woods and a park,
/// cut into tiles of 16 x 16 world units at 32 pixels per world unit ("map_ground_{col}_{row}", row 0 at the bottom).
/// </summary>
public static class MapArt
{
    /// <summary>
    /// 500 pixels over 16 world units come to 31.25 pixels per unit; Sprites divides 1600 by this
    /// to get 3.2 drawing units per pixel.
    /// </summary>
    public const int TilePixels = 500;

    public static string TileName(int col, int row) => $"map_ground_{col}_{row}";

    public static IEnumerable<SpriteDef> Sprites()
    {
        float units = MapLayout.TileWorld * 100f;
        for (int row = 0; row < MapLayout.TileRows; row++)
            for (int col = 0; col < MapLayout.TileColumns; col++)
            {
                // A for loop's variables are shared by all its passes, so the lambda needs its own
                // copies. If it captured col and row and ran after the loops, it would draw tile
                // (4, 3), which is outside the grid.
                int cc = col, rr = row;
                yield return new SpriteDef(TileName(col, row), "Map ground", units, units, units / TilePixels, (c, a) => Tile(c, cc, rr),
                    0f, 0f, 0f);
            }
        // The decorations are drawn with y down in their own box. The last number is close to the
        // share of the box below the ground line: here the foot is at 160 of 170, and 10 / 170 is
        // about 0.06.
        yield return SpriteDef.World("map_tree_round", "Map decoration", 140, 170, (c, _) => Scenery.Tree(c, 70, 160, 150), 0.06f);
        yield return SpriteDef.World("map_tree_pine", "Map decoration", 120, 180, (c, _) => Pine(c, 60, 170, 160), 0.06f);
        yield return SpriteDef.World("map_bush", "Map decoration", 100, 70, (c, _) => Scenery.Bush(c, 50, 64, 80), 0.08f);
        yield return SpriteDef.World("map_flowers", "Map decoration", 100, 60, (c, _) =>
        {
            Scenery.Flower(c, 24, 36, 10, Palette.Berry); Scenery.Flower(c, 52, 24, 10, Palette.Sun); Scenery.Flower(c, 78, 40, 10, Palette.White);
        }, 0.2f);
        yield return SpriteDef.World("map_rock", "Map decoration", 90, 60, (c, _) =>
        {
            Shapes.Shadow(c, 45, 52, 38, 6);
            using var rock = new SKPath();
            rock.MoveTo(10, 52); rock.QuadTo(14, 16, 44, 12); rock.QuadTo(78, 12, 82, 52); rock.Close();
            Shapes.Outlined(c, rock, Palette.GrayLight);
        }, 0.1f);
        yield return SpriteDef.World("map_bench", "Map decoration", 110, 70, (c, _) =>
        {
            Shapes.Shadow(c, 55, 62, 44, 6);
            Shapes.RoundBox(c, new SKRect(10, 14, 100, 32), 4, Palette.Wood, lip: 0, gloss: false, outlineWidth: 3);
            Shapes.RoundBox(c, new SKRect(8, 36, 102, 50), 4, Palette.Wood, lip: 0, gloss: false, outlineWidth: 3);
            using var leg = Shapes.Stroke(Palette.Ink, 5);
            c.DrawLine(20, 50, 20, 64, leg); c.DrawLine(90, 50, 90, 64, leg);
        }, 0.1f);
    }

    static void Pine(SKCanvas c, float cx, float groundY, float size)
    {
        Shapes.Shadow(c, cx, groundY, size * 0.28f, size * 0.06f, 0.22f);
        Shapes.FlatBox(c, new SKRect(cx - size * 0.06f, groundY - size * 0.25f, cx + size * 0.06f, groundY), 3, Palette.Wood, Palette.Ink, 3);
        for (int i = 0; i < 3; i++)
        {
            // With size 100 the tiers span heights 100 to 58, 80 to 38 and 60 to 18 above the
            // ground, with half widths 26, 34 and 42. Each is painted over the foot of the one
            // above, and the lowest hides the top of the trunk, which reaches 25.
            float top = groundY - size * (1f - i * 0.2f);
            float width = size * (0.26f + i * 0.08f);
            using var tier = new SKPath();
            tier.MoveTo(cx, top); tier.LineTo(cx + width, top + size * 0.42f); tier.LineTo(cx - width, top + size * 0.42f); tier.Close();
            Shapes.Outlined(c, tier, Palette.Shade(Palette.LeafDeep, i * 0.06f), 3);
        }
    }

    static void Tile(SKCanvas c, int col, int row)
    {
        // Tile (1, 0) gets x0 = -16 and y1 = -24 + 16 = -8, so its view runs from (-16, -24) to
        // (0, -8). With y up, y1 is the upper edge and the rectangle's Top holds the smaller y,
        // which Near relies on.
        float x0 = MapLayout.TileOriginX + col * MapLayout.TileWorld;
        float y1 = MapLayout.TileOriginY + (row + 1) * MapLayout.TileWorld;
        var view = new SKRect(x0, y1 - MapLayout.TileWorld, x0 + MapLayout.TileWorld, y1);
        // Scaling comes first so that the shift below is in world units. Together they put world
        // point (x0, y1) at the canvas's top left corner and (x0 + 16, y1 - 16) at (1600, 1600).
        c.Scale(100f, -100f);
        c.Translate(-x0, -y1);
        Ground(c, view);
    }

    /// <summary>Draws the whole map in world units (y up); <paramref name="view"/> culls the small pieces.</summary>
    static void Ground(SKCanvas c, SKRect view)
    {
        c.Clear(Palette.Grass);
        // The fixed seed gives the same patches in each tile, so a patch cut by one tile's edge
        // carries on in the next.
        var random = new Random(2024);
        for (int i = 0; i < 900; i++)
        {
            float x = -32 + (float)random.NextDouble() * 64, y = -24 + (float)random.NextDouble() * 48;
            float r = 0.4f + (float)random.NextDouble() * 1.4f;
            bool light = random.Next(2) == 0;
            // This test must stay below the four random draws. Skipping a patch before drawing its
            // numbers would shift all later patches by an amount that differs from tile to tile.
            if (!Near(view, x, y, r)) continue;
            using var patch = Shapes.Fill(Palette.WithAlpha(light ? Palette.GrassLight : Palette.GrassDeep, 0.35f));
            c.DrawOval(x, y, r, r * 0.6f, patch);
        }
        foreach (var (col, row, use) in MapLayout.AllBlocks)
        {
            var (cx, cy) = MapLayout.BlockCentre(col, row);
            // The block less half a road's width on each side: 9.6 - 1.1 = 8.5 wide and 8 - 1.1 =
            // 6.9 high. Top is again the lower edge in the world.
            var inner = new SKRect(cx - MapLayout.BlockWidth / 2 + MapLayout.RoadWidth / 2, cy - MapLayout.BlockHeight / 2 + MapLayout.RoadWidth / 2,
                cx + MapLayout.BlockWidth / 2 - MapLayout.RoadWidth / 2, cy + MapLayout.BlockHeight / 2 - MapLayout.RoadWidth / 2);
            // Woods blocks have no case here: they stay plain grass until Woods plants them.
            switch (use)
            {
                case MapLayout.BlockUse.Field: Fields(c, inner, col + row); break;
                case MapLayout.BlockUse.Lake: Lake(c, inner); break;
                case MapLayout.BlockUse.Park: Park(c, inner); break;
                case MapLayout.BlockUse.Plots: Lawns(c, cx, cy); break;
            }
        }
        // These follow the blocks because they paint over them: the stream starts on top of the
        // lake, and the trees come last so their crowns can overlap everything else.
        Stream(c);
        Roads(c);
        Woods(c, view);
    }

    /// <summary>
    /// Grows the view by margin on all sides and tests the point against it, so margin must be at
    /// least as far as the piece reaches from (x, y); a smaller one would cut pieces off at tile
    /// edges.
    /// </summary>
    static bool Near(SKRect view, float x, float y, float margin) =>
        x > view.Left - margin && x < view.Right + margin && y > view.Top - margin && y < view.Bottom + margin;

    static void Lawns(SKCanvas c, float cx, float cy)
    {
        using var lawn = Shapes.Fill(Palette.WithAlpha(Palette.GrassLight, 0.55f));
        // These offsets repeat the corners in MapLayout.BuildPlots, so the two must change
        // together or the lawns part from the buildings. The 0.6 below sets the oval's centre a
        // little behind the building's foot.
        foreach (var dx in new[] { -2.2f, 2.2f })
            foreach (var dy in new[] { 0.35f, -3.25f })
                c.DrawOval(cx + dx, cy + dy + 0.6f, 1.9f, 0.9f, lawn);
    }

    static void Roads(SKCanvas c)
    {
        using var edge = Shapes.Fill(Palette.RoadEdge);
        using var road = Shapes.Fill(Palette.Road);
        using var dash = Shapes.Stroke(Palette.WithAlpha(Palette.White, 0.7f), 0.08f);
        dash.PathEffect = SKPathEffect.CreateDash([0.5f, 0.5f], 0);
        float w = MapLayout.RoadWidth, x0 = MapLayout.MinX + 0.6f, x1 = MapLayout.MaxX - 0.6f, y0 = MapLayout.MinY + 0.6f, y1 = MapLayout.MaxY - 0.6f;
        // All the edges are painted before any road face. Finishing one road at a time would leave
        // the edge colour of a later road running across an earlier one at the crossings.
        foreach (var pass in new[] { edge, road })
        {
            float grow = pass == edge ? 0.12f : 0f;
            foreach (var x in MapLayout.RoadX) c.DrawRoundRect(new SKRect(x - w / 2 - grow, y0 - grow, x + w / 2 + grow, y1 + grow), 0.5f, 0.5f, pass);
            foreach (var y in MapLayout.RoadY) c.DrawRoundRect(new SKRect(x0 - grow, y - w / 2 - grow, x1 + grow, y + w / 2 + grow), 0.5f, 0.5f, pass);
        }
        foreach (var x in MapLayout.RoadX) c.DrawLine(x, y0 + 0.5f, x, y1 - 0.5f, dash);
        foreach (var y in MapLayout.RoadY) c.DrawLine(x0 + 0.5f, y, x1 - 0.5f, y, dash);
    }

    static void Fields(SKCanvas c, SKRect inner, int seed)
    {
        SKColor[] crops = [Palette.LeafDeep, Palette.Sun, Palette.Shade(Palette.Leaf, 0.2f)];
        // Three gaps (left, middle, right) come off the width before halving: (8.5 - 1.05) / 2 =
        // 3.725 for each field.
        float gap = 0.35f, half = (inner.Width - gap * 3) / 2;
        for (int i = 0; i < 2; i++)
        {
            var field = new SKRect(inner.Left + gap + i * (half + gap), inner.Top + gap, inner.Left + gap + i * (half + gap) + half, inner.Bottom - gap);
            using var soil = Shapes.Fill(Palette.Dirt);
            c.DrawRoundRect(field, 0.3f, 0.3f, soil);
            // The seed is the block's column plus row, which varies the pair of crops: block (2,
            // 1) gives 3 and takes crops 0 and 1, block (1, 0) gives 1 and takes crops 1 and 2.
            using var row = Shapes.Stroke(crops[(seed + i) % crops.Length], 0.22f);
            for (float x = field.Left + 0.35f; x < field.Right - 0.2f; x += 0.5f) c.DrawLine(x, field.Top + 0.3f, x, field.Bottom - 0.3f, row);
            using var ink = Shapes.Stroke(Palette.WithAlpha(Palette.DirtDeep, 0.8f), 0.06f);
            c.DrawRoundRect(field, 0.3f, 0.3f, ink);
        }
    }

    static void Lake(SKCanvas c, SKRect inner)
    {
        using var shore = new SKPath();
        shore.AddOval(SKRect.Inflate(inner, -0.2f, -0.3f));
        using var sand = Shapes.Fill(Palette.Road);
        c.DrawPath(shore, sand);
        using var water = new SKPath();
        // Inset 0.4 further than the shore on each side, which leaves a ring of sand showing round
        // the water.
        water.AddOval(SKRect.Inflate(inner, -0.6f, -0.7f));
        using var deep = Shapes.Fill(Palette.Water);
        c.DrawPath(water, deep);
        using var inside = Shapes.Fill(Palette.WaterDeep);
        c.DrawOval(inner.MidX + 0.4f, inner.MidY - 0.2f, inner.Width * 0.25f, inner.Height * 0.2f, inside);
        using var ink = Shapes.Stroke(Palette.WithAlpha(Palette.WaterDeep, 0.8f), 0.06f);
        c.DrawPath(water, ink);
        using var wave = Shapes.Stroke(Palette.WithAlpha(Palette.White, 0.6f), 0.08f);
        // The offsets are fixed world units from the lake's middle, chosen inside a water oval of
        // half width 3.65 and half height 2.75; a smaller block would put them on the sand.
        foreach (var (dx, dy) in new[] { (-1.8f, 1.2f), (1.2f, 1.6f), (-0.6f, -1.4f), (2.0f, -0.8f) })
            c.DrawLine(inner.MidX + dx, inner.MidY + dy, inner.MidX + dx + 0.7f, inner.MidY + dy, wave);
        using var pad = Shapes.Fill(Palette.LeafDeep);
        foreach (var (dx, dy) in new[] { (-2.4f, -0.4f), (-2.0f, -0.9f), (2.6f, 0.6f) }) c.DrawCircle(inner.MidX + dx, inner.MidY + dy, 0.22f, pad);
    }

    /// <summary>A stream from the lake to the left edge of the map.</summary>
    static void Stream(SKCanvas c)
    {
        var (lx, ly) = MapLayout.BlockCentre(0, 4);
        using var path = new SKPath();
        path.MoveTo(lx - 2, ly - 1);
        // The start lies inside the lake's water and the end at x = -33.6, past the ground's left
        // edge at -32, so the stream's far end does not show.
        path.CubicTo(lx - 4, ly - 3, lx - 6, ly - 1, MapLayout.MinX - 8, ly - 4);
        using var bank = Shapes.Stroke(Palette.Road, 1.0f);
        using var water = Shapes.Stroke(Palette.Water, 0.6f);
        c.DrawPath(path, bank);
        c.DrawPath(path, water);
    }

    static void Park(SKCanvas c, SKRect inner)
    {
        using var lawn = Shapes.Fill(Palette.GrassLight);
        c.DrawRoundRect(SKRect.Inflate(inner, -0.3f, -0.3f), 1f, 1f, lawn);
        using var path = Shapes.Stroke(Palette.Road, 0.5f);
        c.DrawCircle(inner.MidX, inner.MidY, 2f, path);
        c.DrawLine(inner.Left + 0.3f, inner.MidY, inner.MidX - 2, inner.MidY, path);
        c.DrawLine(inner.MidX + 2, inner.MidY, inner.Right - 0.3f, inner.MidY, path);
        using var bed = Shapes.Fill(Palette.Berry);
        using var bed2 = Shapes.Fill(Palette.Sun);
        c.DrawCircle(inner.MidX, inner.MidY, 0.9f, bed);
        c.DrawCircle(inner.MidX, inner.MidY, 0.45f, bed2);
    }

    /// <summary>Trees in the woods blocks and all round the map's edge, drawn back to front.</summary>
    static void Woods(SKCanvas c, SKRect view)
    {
        var trees = new List<(float X, float Y, float Size, bool Pine)>();
        var random = new Random(77);
        foreach (var (col, row, use) in MapLayout.AllBlocks)
        {
            if (use != MapLayout.BlockUse.Woods && use != MapLayout.BlockUse.Park) continue;
            var (cx, cy) = MapLayout.BlockCentre(col, row);
            int count = use == MapLayout.BlockUse.Woods ? 22 : 5;
            for (int i = 0; i < count; i++)
            {
                float x = cx + ((float)random.NextDouble() - 0.5f) * 7.6f, y = cy + ((float)random.NextDouble() - 0.5f) * 6.2f;
                // Keeps tree feet off the ring path, whose outer edge is 2 + 0.25 from the centre.
                // A skipped tree is not replaced, so a park gets at most 5.
                if (use == MapLayout.BlockUse.Park && MathF.Abs(x - cx) < 2.6f && MathF.Abs(y - cy) < 2.6f) continue;
                trees.Add((x, y, 1.3f + (float)random.NextDouble() * 0.5f, random.Next(3) == 0));
            }
        }
        for (float x = -32; x <= 32; x += 1.1f)
            for (float y = -24; y <= 24.5f; y += 1.0f)
            {
                // Only grid points more than 0.2 outside the plan get a tree, which makes a belt
                // of woods out to the ground's edges.
                bool outside = x < MapLayout.MinX - 0.2f || x > MapLayout.MaxX + 0.2f || y < MapLayout.MinY - 0.2f || y > MapLayout.MaxY + 0.2f;
                if (!outside) continue;
                trees.Add((x + ((float)random.NextDouble() - 0.5f) * 0.8f, y + ((float)random.NextDouble() - 0.5f) * 0.6f, 1.4f + (float)random.NextDouble() * 0.5f, random.Next(2) == 0));
            }
        // A higher y is further back, so it is painted first and nearer trees cover it. Equal
        // values keep their list order, which is the same in each tile.
        foreach (var t in trees.OrderByDescending(t => t.Y))
        {
            // The largest tree is just under 1.9 in size and its crown reaches 1.02 times that,
            // about 1.94, so 2.2 covers it.
            if (!Near(view, t.X, t.Y, 2.2f)) continue;
            c.Save();
            c.Translate(t.X, t.Y);
            // Tree art has y down and 100 units per world unit. This undoes Tile's scale and flip,
            // so a size of 1.5 is passed as 150 and stands 1.5 world units high.
            c.Scale(0.01f, -0.01f);
            if (t.Pine) Pine(c, 0, 0, t.Size * 100); else Scenery.Tree(c, 0, 0, t.Size * 100);
            c.Restore();
        }
    }
}

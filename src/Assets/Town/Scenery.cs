/*
 * Draws the town's small props straight onto a canvas, with y down and a ground line or pad size
 * given by the caller. The methods keep no state and do not call each other; they share the Shapes
 * helpers and Palette colours. Each paints from back to front, so the order of its calls decides
 * what hides what. MapArt uses the tree, bush and flower both for sprites and, for trees, scaled
 * down onto the ground tiles.
 */
using LetterTown.Assets.Art;
using SkiaSharp;

namespace LetterTown.Assets.Town;

/// <summary>The small vector pieces the town is built from: ground pads, fences, barriers, trees, hedges, flags.</summary>
public static class Scenery
{
    /// <summary>
    /// Sits at the bottom of a w by h picture, 10 in from the sides and 12 up from the base. At the
    /// default depth the box is 58 high and the radius 31.8, more than half of that, for fully
    /// rounded ends.
    /// </summary>
    public static void Pad(SKCanvas c, float w, float h, SKColor face, float depth = 70)
    {
        Shapes.Shadow(c, w / 2, h - 16, w / 2 - 12, 12, 0.22f);
        var rect = new SKRect(10, h - depth, w - 10, h - 12);
        Shapes.RoundBox(c, rect, depth / 2.2f, face, lip: 8, gloss: false);
    }

    public static void Dirt(SKCanvas c, float w, float h, float depth = 80)
    {
        Shapes.Shadow(c, w / 2, h - 16, w / 2 - 12, 12, 0.22f);
        var rect = new SKRect(10, h - depth, w - 10, h - 12);
        Shapes.RoundBox(c, rect, depth / 2.2f, Palette.Dirt, lipColour: Palette.DirtDeep, lip: 8, gloss: false);
        using var speck = Shapes.Fill(Palette.WithAlpha(Palette.DirtDeep, 0.45f));
        // The fixed seed puts the specks in the same places at each drawing. They start at least
        // 20 from the sides; a depth above 42 keeps their vertical range positive.
        var random = new Random(7);
        for (int i = 0; i < 14; i++)
            c.DrawOval(rect.Left + 20 + (float)random.NextDouble() * (rect.Width - 40), rect.Top + 10 + (float)random.NextDouble() * (rect.Height - 30), 5, 3, speck);
    }

    /// <summary>A fence of posts and two rails from x0 to x1 at ground line y.</summary>
    public static void Fence(SKCanvas c, float x0, float x1, float y, float height, SKColor wood, int posts)
    {
        // The dark line is 9 wide and the wood over it 4, which leaves an outline of 2.5 on each
        // side.
        using var rail = Shapes.Stroke(Palette.Ink, 9);
        using var railFace = Shapes.Stroke(wood, 4);
        foreach (var ry in new[] { y - height * 0.75f, y - height * 0.35f })
        {
            c.DrawLine(x0, ry, x1, ry, rail);
            c.DrawLine(x0, ry, x1, ry, railFace);
        }
        for (int i = 0; i < posts; i++)
        {
            // Spaces the posts so the first is at x0 and the last at x1: 5 posts from 0 to 100
            // stand at 0, 25, 50, 75 and 100. Math.Max keeps a single post at x0 instead of
            // dividing zero by zero.
            float x = x0 + (x1 - x0) * i / Math.Max(1, posts - 1);
            Shapes.FlatBox(c, new SKRect(x - 6, y - height, x + 6, y + 2), 4, wood, Palette.Ink, 3);
        }
    }

    /// <summary>A red and white striped barrier on two legs.</summary>
    public static void Barrier(SKCanvas c, float cx, float y, float width)
    {
        using var leg = Shapes.Stroke(Palette.Ink, 6);
        c.DrawLine(cx - width * 0.38f, y - 34, cx - width * 0.42f, y, leg);
        c.DrawLine(cx + width * 0.38f, y - 34, cx + width * 0.42f, y, leg);
        var board = new SKRect(cx - width / 2, y - 50, cx + width / 2, y - 28);
        c.Save();
        using var clip = new SKPath();
        clip.AddRoundRect(board, 6, 6);
        c.ClipPath(clip, antialias: true);
        using var white = Shapes.Fill(Palette.White);
        c.DrawRect(board, white);
        using var red = Shapes.Fill(Palette.Red);
        // Stripes are 14 wide and repeat every 28, for equal red and white. They lean 20 to the
        // right, so the first starts 30 before the board; its top still reaches 4 inside, and the
        // clip trims the rest.
        for (float x = board.Left - 30; x < board.Right; x += 28)
        {
            using var stripe = new SKPath();
            stripe.MoveTo(x, board.Bottom); stripe.LineTo(x + 14, board.Bottom); stripe.LineTo(x + 34, board.Top); stripe.LineTo(x + 20, board.Top); stripe.Close();
            c.DrawPath(stripe, red);
        }
        // The clip has to go before the outline is drawn, or the outer half of the line would be
        // cut away.
        c.Restore();
        using var ink = Shapes.Stroke(Palette.Ink, 3);
        c.DrawRoundRect(board, 6, 6, ink);
    }

    public static void Cone(SKCanvas c, float cx, float y, float size)
    {
        using var cone = new SKPath();
        cone.MoveTo(cx - size * 0.3f, y); cone.LineTo(cx - size * 0.08f, y - size); cone.LineTo(cx + size * 0.08f, y - size); cone.LineTo(cx + size * 0.3f, y); cone.Close();
        Shapes.Outlined(c, cone, Palette.Orange, 3);
        using var band = Shapes.Fill(Palette.White);
        // At the band's middle, 0.48 of the height, the cone's half width is 0.3 - 0.22 * 0.48,
        // about 0.19, which the band matches.
        c.DrawRect(cx - size * 0.19f, y - size * 0.55f, size * 0.38f, size * 0.14f, band);
        Shapes.FlatBox(c, new SKRect(cx - size * 0.42f, y - 6, cx + size * 0.42f, y + 3), 3, Palette.Orange, Palette.Ink, 3);
    }

    public static void Tree(SKCanvas c, float cx, float groundY, float size, SKColor? crown = null)
    {
        var leaf = crown ?? Palette.Leaf;
        Shapes.Shadow(c, cx, groundY, size * 0.38f, size * 0.08f, 0.22f);
        Shapes.FlatBox(c, new SKRect(cx - size * 0.08f, groundY - size * 0.45f, cx + size * 0.08f, groundY), size * 0.04f, Palette.Wood, Palette.Ink, 3);
        using var blob = new SKPath();
        blob.AddCircle(cx, groundY - size * 0.72f, size * 0.3f);
        blob.AddCircle(cx - size * 0.22f, groundY - size * 0.55f, size * 0.22f);
        blob.AddCircle(cx + size * 0.22f, groundY - size * 0.55f, size * 0.22f);
        // Merging the circles first gives one outline round the whole crown; outlining the
        // separate circles would draw arcs across the leaves.
        using var merged = blob.Simplify()!;
        Shapes.Outlined(c, merged, Palette.Shade(leaf, -0.12f), 3);
        using var light = Shapes.Fill(leaf);
        c.DrawCircle(cx - size * 0.05f, groundY - size * 0.75f, size * 0.22f, light);
        using var shine = Shapes.Fill(Palette.WithAlpha(Palette.White, 0.3f));
        c.DrawOval(cx - size * 0.1f, groundY - size * 0.86f, size * 0.1f, size * 0.06f, shine);
    }

    public static void Bush(SKCanvas c, float cx, float groundY, float size, SKColor? colour = null)
    {
        using var blob = new SKPath();
        blob.AddCircle(cx - size * 0.25f, groundY - size * 0.3f, size * 0.3f);
        blob.AddCircle(cx + size * 0.25f, groundY - size * 0.3f, size * 0.3f);
        blob.AddCircle(cx, groundY - size * 0.45f, size * 0.32f);
        // Fills the notches between the round bottoms so the bush meets the ground in a flat line.
        blob.AddRect(new SKRect(cx - size * 0.5f, groundY - size * 0.3f, cx + size * 0.5f, groundY));
        using var merged = blob.Simplify()!;
        Shapes.Outlined(c, merged, colour ?? Palette.LeafDeep, 3);
        using var shine = Shapes.Fill(Palette.WithAlpha(Palette.White, 0.25f));
        c.DrawOval(cx - size * 0.12f, groundY - size * 0.55f, size * 0.14f, size * 0.07f, shine);
    }

    /// <summary>A string of little triangle flags hanging between two points.</summary>
    public static void Bunting(SKCanvas c, float x0, float x1, float y, float sag)
    {
        using var line = Shapes.Stroke(Palette.Ink, 3);
        using var path = new SKPath();
        path.MoveTo(x0, y); path.QuadTo((x0 + x1) / 2, y + sag * 2, x1, y);
        c.DrawPath(path, line);
        SKColor[] colours = [Palette.Berry, Palette.Sun, Palette.Sky, Palette.Leaf];
        // One flag for each whole 26 units, so a span of 100 gets 3. A span under 26 gets the
        // string alone, and the loop's division by flags is not reached.
        int flags = (int)((x1 - x0) / 26);
        for (int i = 0; i < flags; i++)
        {
            float t = (i + 0.5f) / flags;
            float x = x0 + (x1 - x0) * t;
            // The same curve as the string: a control point 2 * sag down makes it hang 4 * sag * t
            // * (1 - t), which is exactly sag at the middle.
            float yy = y + sag * 4 * t * (1 - t);
            using var flag = new SKPath();
            flag.MoveTo(x - 9, yy); flag.LineTo(x + 9, yy); flag.LineTo(x, yy + 20); flag.Close();
            Shapes.Outlined(c, flag, colours[i % colours.Length], 2.5f);
        }
    }

    public static void Flower(SKCanvas c, float cx, float cy, float r, SKColor petal)
    {
        using var p = Shapes.Fill(petal);
        using var ink = Shapes.Stroke(Palette.Ink, 2);
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.PI * 2 / 5;
            // Petal centres lie 0.6 r out with radius 0.5 r, so the flower reaches 1.1 r from its
            // centre, a little more than r.
            c.DrawCircle(cx + r * 0.6f * MathF.Cos(a), cy + r * 0.6f * MathF.Sin(a), r * 0.5f, p);
            c.DrawCircle(cx + r * 0.6f * MathF.Cos(a), cy + r * 0.6f * MathF.Sin(a), r * 0.5f, ink);
        }
        using var heart = Shapes.Fill(Palette.Sun);
        c.DrawCircle(cx, cy, r * 0.4f, heart);
    }

    /// <summary>A white picket fence along the front of a pad.</summary>
    public static void Picket(SKCanvas c, float x0, float x1, float y)
    {
        using var rail = Shapes.Stroke(Palette.Ink, 8);
        using var railFace = Shapes.Stroke(Palette.White, 3.5f);
        c.DrawLine(x0, y - 14, x1, y - 14, rail);
        c.DrawLine(x0, y - 14, x1, y - 14, railFace);
        // The 0.1 lets rounding pass, so a span that is a multiple of 16 keeps its last picket: 0
        // to 64 gives 5. Other spans end with bare rail.
        for (float x = x0; x <= x1 + 0.1f; x += 16)
        {
            using var picket = new SKPath();
            picket.MoveTo(x - 5, y); picket.LineTo(x - 5, y - 24); picket.LineTo(x, y - 31); picket.LineTo(x + 5, y - 24); picket.LineTo(x + 5, y); picket.Close();
            Shapes.Outlined(c, picket, Palette.White, 2.5f);
        }
    }
}

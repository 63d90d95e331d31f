/*
 * Paints animals, people, a pumpkin and a pigeon straight onto a Skia canvas that the caller
 * supplies. Animal looks up the construction's design and draws its emoji, except for two ids that
 * go to the private Stork and Ostrich vector drawings; Person takes clothes and hat from Outfit
 * and puts an emoji face on a vector body. The class keeps no state, so a result depends on the
 * arguments, the town plan and the art context. Shapes are painted back to front, and later ones
 * hide the joints of earlier ones, so the order of the drawing statements is part of the picture.
 */
using LetterTown.Assets.Art;
using SkiaSharp;

namespace LetterTown.Assets.Town;

/// <summary>Animals, people (an emoji face on a little vector body), the farmer, pigeons, and the glyphs that have no emoji.</summary>
public static class CreatureArt
{
    /// <summary>Size of each animal on the map, in units (100 per world unit).</summary>
    public static float AnimalSize(int id) => id switch
    {
        5 => 72, 19 => 72, 36 => 72, 45 => 62, 43 or 58 or 65 => 122, 62 => 120, 64 => 140, _ => 92,
    };

    /// <summary>Draws animal construction <paramref name="id"/>'s animal with its feet at (cx, groundY). Variant 1 faces the other way, 2 is darker.</summary>
    public static void Animal(SKCanvas c, ArtContext a, int id, float cx, float groundY, float size, int variant = 0, bool chick = false)
    {
        var look = TownPlan.Get(id);
        // The shadow is painted before the figure and outside the colour filter, so it looks the
        // same for each variant.
        Shapes.Shadow(c, cx, groundY - 2, size * 0.38f, size * 0.07f, 0.25f);
        // Parity decides the direction and the size of the number decides the darkening, so
        // variant 3 is both mirrored and dark.
        bool mirror = variant % 2 == 1;
        // The drawing is only wrapped here, not run, so that the same action can be called
        // directly or inside the filter below. The chick flag matters only in the emoji case; ids
        // 62 and 64 ignore it.
        Action draw = id switch
        {
            62 => () => Stork(c, cx, groundY, size, mirror),
            64 => () => Ostrich(c, cx, groundY, size, mirror),
            _ => () => a.Emoji(c, chick ? "\U0001F424" : look.Emoji, cx, groundY - size * 0.45f, size, look.Theme, look.Initial, mirror),
        };
        // The lighting filter multiplies red, green and blue by 190/255, 170/255 and 160/255 and
        // adds nothing. White turns into (190, 170, 160), a warm dim tone, while black stays
        // black.
        if (variant >= 2) Shapes.Filtered(c, SKColorFilter.CreateLighting(new SKColor(190, 170, 160), new SKColor(0, 0, 0)), 1f, draw);
        else draw();
    }

    static void Stork(SKCanvas c, float cx, float groundY, float size, bool mirror)
    {
        c.Save();
        c.Translate(cx, groundY);
        // The figure is designed about 120 units tall with its feet at the origin and y negative
        // upwards, so size 120 gives scale 1 and size 60 gives 0.5. The translation comes first,
        // which makes the negative x scale flip the bird around cx rather than around the canvas
        // edge. Unmirrored, it looks left.
        c.Scale(mirror ? -size / 120f : size / 120f, size / 120f);
        using var legs = Shapes.Stroke(Palette.Ink, 7);
        using var legFace = Shapes.Stroke(Palette.Red, 3.5f);
        // Each limb is stroked twice along the same line, first wide in ink and then narrower in
        // colour. With widths 7 and 3.5, an ink rim of 1.75 remains on either side.
        foreach (var p in new[] { legs, legFace }) { c.DrawLine(-6, -44, -10, 0, p); c.DrawLine(6, -44, 10, 0, p); }
        using var body = new SKPath();
        body.AddOval(new SKRect(-34, -80, 26, -40));
        Shapes.Outlined(c, body, Palette.White, 3);
        using var wing = new SKPath();
        wing.MoveTo(-34, -62); wing.QuadTo(0, -86, 26, -58); wing.QuadTo(10, -48, -34, -50); wing.Close();
        Shapes.Outlined(c, wing, Palette.Ink, 0);
        using var neck = Shapes.Stroke(Palette.Ink, 15);
        using var neckFace = Shapes.Stroke(Palette.White, 9);
        // Drawn after the body so that the white stroke covers the body's outline where the neck
        // joins; the head then covers the upper end.
        foreach (var p in new[] { neck, neckFace }) c.DrawLine(-24, -70, -30, -104, p);
        using var head = new SKPath();
        head.AddCircle(-30, -106, 10);
        Shapes.Outlined(c, head, Palette.White, 3);
        using var beak = new SKPath();
        beak.MoveTo(-38, -110); beak.LineTo(-66, -100); beak.LineTo(-38, -102); beak.Close();
        Shapes.Outlined(c, beak, Palette.Red, 2.5f);
        using var eye = Shapes.Fill(Palette.Ink);
        c.DrawCircle(-32, -108, 2.5f, eye);
        c.Restore();
    }

    static void Ostrich(SKCanvas c, float cx, float groundY, float size, bool mirror)
    {
        c.Save();
        c.Translate(cx, groundY);
        // Same scheme as the stork, but the design is 140 units tall: the top of the head lies at
        // -140, so size 140 gives scale 1.
        c.Scale(mirror ? -size / 140f : size / 140f, size / 140f);
        using var legs = Shapes.Stroke(Palette.Ink, 10);
        using var legFace = Shapes.Stroke(Palette.BerryLight, 5);
        foreach (var p in new[] { legs, legFace }) { c.DrawLine(-8, -56, -14, 0, p); c.DrawLine(8, -56, 14, 0, p); }
        using var body = new SKPath();
        body.AddOval(new SKRect(-40, -100, 36, -50));
        Shapes.Outlined(c, body, new SKColor(70, 60, 64), 3);
        using var tail = new SKPath();
        tail.AddCircle(34, -84, 12); tail.AddCircle(42, -72, 10); tail.AddCircle(30, -68, 10);
        // Merges the three overlapping circles into one contour. Without it, the outline would
        // also run along the arcs inside the tuft. The result is a separate path and needs its own
        // disposal.
        using var tailShape = tail.Simplify()!;
        Shapes.Outlined(c, tailShape, Palette.White, 3);
        using var wing = new SKPath();
        wing.AddOval(new SKRect(-20, -92, 22, -62));
        Shapes.Outlined(c, wing, new SKColor(100, 90, 94), 2.5f);
        using var neck = Shapes.Stroke(Palette.Ink, 12);
        using var neckFace = Shapes.Stroke(Palette.BerryLight, 7);
        using var neckPath = new SKPath();
        neckPath.MoveTo(-30, -86); neckPath.QuadTo(-44, -110, -34, -128);
        // The neck is an open curve, so it gets its rim from the wide and narrow strokes, not from
        // an outlined fill.
        foreach (var p in new[] { neck, neckFace }) c.DrawPath(neckPath, p);
        using var head = new SKPath();
        head.AddOval(new SKRect(-44, -140, -24, -124));
        Shapes.Outlined(c, head, Palette.BerryLight, 3);
        using var beak = new SKPath();
        beak.MoveTo(-42, -134); beak.LineTo(-56, -130); beak.LineTo(-42, -127); beak.Close();
        Shapes.Outlined(c, beak, Palette.Sun, 2.5f);
        using var eye = Shapes.Fill(Palette.Ink);
        c.DrawCircle(-36, -134, 2.5f, eye);
        c.Restore();
    }

    /// <summary>A ribbed orange pumpkin with a stem and a leaf, centred on (cx, cy).</summary>
    public static void Pumpkin(SKCanvas c, float cx, float cy, float size)
    {
        float r = size / 2;
        using var stem = Shapes.Stroke(Palette.Ink, r * 0.28f);
        using var stemFace = Shapes.Stroke(Palette.LeafDeep, r * 0.14f);
        // The stem starts at 0.6 r above the centre, below the ribs' top at 0.7 r, so the ribs
        // painted next hide its base.
        c.DrawLine(cx, cy - r * 0.6f, cx + r * 0.1f, cy - r * 0.95f, stem);
        c.DrawLine(cx, cy - r * 0.6f, cx + r * 0.1f, cy - r * 0.95f, stemFace);
        // The side ribs come first and the middle one last, so it overlaps both. With size 100, r
        // is 50 and the side ribs reach 0.45 r + 0.5 r = 47.5 to either side of cx.
        foreach (var (dx, w) in new[] { (-0.45f, 0.5f), (0.45f, 0.5f), (0f, 0.55f) })
        {
            using var rib = new SKPath();
            rib.AddOval(SKRect.Create(cx + dx * r - w * r, cy - r * 0.7f, w * 2 * r, r * 1.45f));
            // The outline grows with the pumpkin but never gets thinner than 2, a floor that
            // applies below a size of about 57.
            Shapes.Outlined(c, rib, dx == 0 ? Palette.Orange : Palette.Shade(Palette.Orange, -0.1f), Math.Max(2f, r * 0.07f));
        }
        using var shine = Shapes.Fill(Palette.WithAlpha(Palette.White, 0.35f));
        c.DrawOval(cx - r * 0.15f, cy - r * 0.35f, r * 0.12f, r * 0.2f, shine);
        using var leaf = new SKPath();
        leaf.AddOval(SKRect.Create(cx + r * 0.15f, cy - r * 1.0f, r * 0.5f, r * 0.25f));
        Shapes.Outlined(c, leaf, Palette.Leaf, Math.Max(2f, r * 0.06f));
    }

    /// <summary>What each person wears: clothes colour, trousers colour and hat.</summary>
    public enum Hat { None, Straw, Chef, Cap }

    /// <summary>
    /// Ids without an entry of their own, 0 included, fall through to the farmer, so an unknown id
    /// still yields a complete outfit.
    /// </summary>
    public static (string Face, SKColor Shirt, SKColor Legs, Hat Hat) Outfit(int id) => id switch
    {
        2 => ("\U0001F469", Palette.Leaf, Palette.Sky, Hat.Straw),
        12 => ("\U0001F9D2", Palette.Sun, Palette.Sky, Hat.Cap),
        20 => ("\U0001F474", Palette.Wood, Palette.GrayDark, Hat.None),
        26 => ("\U0001F46E", Palette.SkyDeep, Palette.Ink, Hat.None),
        37 => ("\U0001F469", Palette.White, Palette.GrayDark, Hat.Chef),
        51 => ("\U0001F475", Palette.Purple, Palette.Berry, Hat.None),
        61 => ("\U0001F9D1", Palette.Teal, Palette.SkyDeep, Hat.None),
        _ => ("\U0001F468", Palette.Sky, Palette.SkyDeep, Hat.Straw), // the farmer
    };

    /// <summary>A little person 110 units tall with feet at (cx, groundY): legs, body, arms, the emoji face and a hat.</summary>
    public static void Person(SKCanvas c, ArtContext a, int id, float cx, float groundY, bool walking = false, string initial = "P")
    {
        var (face, shirt, legs, hat) = Outfit(id);
        Shapes.Shadow(c, cx, groundY - 2, 26, 6, 0.25f);
        // Only 0.6 of the spread reaches each foot: it lands 12.4 units from cx when walking and
        // 10 when standing.
        float spread = walking ? 9 : 5;
        using var leg = Shapes.Stroke(Palette.Ink, 14);
        using var legFace = Shapes.Stroke(legs, 8);
        // Both legs get their ink before either gets its colour, so one leg's rim cannot cut
        // across the other's fill.
        foreach (var p in new[] { leg, legFace })
        {
            c.DrawLine(cx - 7, groundY - 34, cx - 7 - spread * 0.6f, groundY - 6, p);
            c.DrawLine(cx + 7, groundY - 34, cx + 7 + spread * 0.6f, groundY - 6, p);
        }
        using var arm = Shapes.Stroke(Palette.Ink, 13);
        using var armFace = Shapes.Stroke(shirt, 7);
        foreach (var p in new[] { arm, armFace })
        {
            // When walking, the hands end at different heights, 46 and 50 above the ground, which
            // suggests a swing; standing, both are at 40.
            c.DrawLine(cx - 16, groundY - 62, cx - 24, groundY - (walking ? 46 : 40), p);
            c.DrawLine(cx + 16, groundY - 62, cx + 24, groundY - (walking ? 50 : 40), p);
        }
        // Painted over the limbs to hide the leg tops at 34 and the shoulders at 62, since the box
        // spans 30 to 72 above the ground.
        Shapes.RoundBox(c, new SKRect(cx - 20, groundY - 72, cx + 20, groundY - 30), 12, shirt, lip: 4, gloss: false, outlineWidth: 3);
        // Tested by id and not by outfit, so another id that falls back to the farmer's clothes
        // gets no patch in the trouser colour.
        if (id is 0 or 2)
        {
            using var strap = Shapes.Fill(Palette.Shade(legs, -0.1f));
            c.DrawRect(cx - 14, groundY - 50, 28, 18, strap);
        }
        // Centred 88 up at size 44, the face spans roughly 66 to 110 and overlaps the top of the
        // body, leaving no gap for a neck.
        a.Emoji(c, face, cx, groundY - 88, 44, Palette.Sun, initial);
        // Hats go on last to cover the top of the face, and they rise above the 110 units: straw
        // to 124, chef to 140. Hat.None has no case and draws nothing.
        switch (hat)
        {
            case Hat.Straw:
                using (var brim = new SKPath())
                {
                    brim.AddOval(new SKRect(cx - 34, groundY - 112, cx + 34, groundY - 100));
                    Shapes.Outlined(c, brim, Palette.Sun, 3);
                }
                using (var dome = new SKPath())
                {
                    dome.AddRoundRect(new SKRect(cx - 16, groundY - 124, cx + 16, groundY - 104), 10, 10);
                    Shapes.Outlined(c, dome, Palette.Shade(Palette.Sun, 0.2f), 3);
                }
                // The band comes after brim and dome because it hides the line where they meet.
                using (var band = Shapes.Fill(Palette.Red)) c.DrawRect(cx - 15, groundY - 110, 30, 5, band);
                break;
            case Hat.Chef:
                using (var puff = new SKPath())
                {
                    puff.AddCircle(cx - 10, groundY - 122, 11); puff.AddCircle(cx + 10, groundY - 122, 11); puff.AddCircle(cx, groundY - 128, 12);
                    puff.AddRect(new SKRect(cx - 15, groundY - 120, cx + 15, groundY - 104));
                    // Joins the three puffs and the headband into one silhouette, so only the
                    // outer edge is outlined.
                    using var shape = puff.Simplify()!;
                    Shapes.Outlined(c, shape, Palette.White, 3);
                }
                break;
            case Hat.Cap:
                using (var cap = new SKPath())
                {
                    // Starting at 180 degrees and sweeping 180, the arc runs from the left over
                    // the top to (cx + 20, groundY - 108). The next line extends it to cx + 32 as
                    // a peak, then returns along the base.
                    cap.AddArc(new SKRect(cx - 20, groundY - 122, cx + 20, groundY - 94), 180, 180);
                    cap.LineTo(cx + 32, groundY - 108); cap.LineTo(cx - 20, groundY - 108); cap.Close();
                    Shapes.Outlined(c, cap, Palette.Red, 3);
                }
                break;
        }
    }

    /// <summary>A pigeon flying towards the lower left (frame 0 wings up, 1 wings down); the caller mirrors and tilts it.</summary>
    public static void Pigeon(SKCanvas c, int frame)
    {
        // The far wing is painted first so that the body covers its root. The coordinates are
        // fixed, with the beak tip at x = 2 and the tail at x = 88, so placing and scaling are
        // done through the canvas transform.
        using var farWing = new SKPath();
        if (frame == 0) { farWing.MoveTo(40, 34); farWing.QuadTo(56, 4, 74, 6); farWing.QuadTo(64, 26, 52, 38); }
        else { farWing.MoveTo(40, 38); farWing.QuadTo(58, 62, 72, 70); farWing.QuadTo(60, 46, 52, 38); }
        farWing.Close();
        Shapes.Outlined(c, farWing, Palette.GrayDark, 3);
        using var tail = new SKPath();
        tail.MoveTo(62, 38); tail.LineTo(88, 30); tail.LineTo(88, 46); tail.Close();
        Shapes.Outlined(c, tail, Palette.GrayDark, 3);
        using var body = new SKPath();
        body.AddOval(new SKRect(18, 26, 70, 50));
        Shapes.Outlined(c, body, new SKColor(176, 180, 196), 3);
        using var neck = Shapes.Fill(new SKColor(120, 170, 160));
        c.DrawOval(28, 36, 9, 7, neck);
        using var head = new SKPath();
        head.AddCircle(18, 32, 10);
        Shapes.Outlined(c, head, new SKColor(150, 156, 176), 3);
        using var beak = new SKPath();
        beak.MoveTo(9, 30); beak.LineTo(2, 34); beak.LineTo(10, 35); beak.Close();
        Shapes.Outlined(c, beak, Palette.Sun, 2);
        using var eye = Shapes.Fill(Palette.Ink);
        c.DrawCircle(15, 30, 2, eye);
        using var wing = new SKPath();
        // The near wing is painted last, in front of the body. Its root stays between x = 36 and
        // 50 in both frames, so the wing seems to hinge there as frames alternate. Any frame other
        // than 0 counts as wings down.
        if (frame == 0) { wing.MoveTo(36, 34); wing.QuadTo(44, 0, 62, -2 + 6); wing.QuadTo(58, 24, 50, 36); }
        else { wing.MoveTo(36, 40); wing.QuadTo(44, 70, 60, 78); wing.QuadTo(56, 52, 50, 40); }
        wing.Close();
        Shapes.Outlined(c, wing, new SKColor(200, 204, 218), 3);
    }
}

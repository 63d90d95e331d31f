/*
 * Draws the picture of a construction's plot from its look and skin number. Paint is the entry: it
 * takes the plot's measure from Size, sends skin 0 to Site and the others to the method for the
 * look's kind, and Site calls Paint again with skin 1 for its silhouette. Each method paints from
 * back to front, so the order of calls decides what covers what. Coordinates run downwards from
 * the top-left, and most things are placed from the bottom edge so that they stand on the ground
 * whatever the plot's height. Nothing is kept between calls; Furrows and CropPlant are public so
 * that a field's soil and plants can also be drawn separately.
 */
using LetterTown.Assets.Art;
using SkiaSharp;
using K = LetterTown.Assets.Town.ConstructionKind;

namespace LetterTown.Assets.Town;

/// <summary>The skins of every construction on the map: 0 the building site, 1 the standard design, 2 and 3 the extra designs.</summary>
public static class BuildingArt
{
    /// <summary>The plot size of a construction in units (100 per world unit).</summary>
    public static (float W, float H) Size(ConstructionLook look) => look.Kind switch
    {
        K.House => look.Id == 44 ? (280, 280) : (240, 240),
        K.Villa => (300, 260),
        K.Building => look.Id is 0 or 59 or 63 or 66 ? (320, 320) : (280, 280),
        K.Store => look.Id is 48 or 63 ? (280, 280) : (260, 240),
        K.Car => (220, 170),
        K.Animal => (300, 240),
        K.Man => (210, 210),
        K.Crops => (260, 190),
        K.Fruit => look.Id is 28 or 39 ? (260, 200) : (220, 260),
        _ => (260, 220), // garage
    };

    /// <summary>
    /// Skins 2 and 3 differ only for an animal pen; the other kinds draw the same extra design for
    /// both. Huts, fields and orchards do not receive the skin at all, so they look alike in every
    /// finished design.
    /// </summary>
    public static void Paint(SKCanvas c, ArtContext a, ConstructionLook look, int skin)
    {
        var (w, h) = Size(look);
        // This has to return before the switch: Site paints the finished design through this same
        // method with skin 1, which ends the recursion after one step.
        if (skin == 0) { Site(c, a, look, w, h); return; }
        bool extra = skin >= 2;
        switch (look.Kind)
        {
            case K.House: House(c, a, look, w, h, skin); break;
            case K.Villa: Villa(c, a, look, w, h, extra); break;
            case K.Building: Landmark(c, a, look, w, h, skin); break;
            // These two stores are drawn as landmarks. The guarded case must stay above the plain
            // store case, and the ids match the ones Size gives a 280 square plot.
            case K.Store when look.Id is 48 or 63: Landmark(c, a, look, w, h, skin); break;
            case K.Store: Store(c, a, look, w, h, extra); break;
            case K.Car: Car(c, a, look, w, h, skin); break;
            case K.Animal: Pen(c, look, w, h, skin); break;
            case K.Man: Hut(c, a, look, w, h); break;
            case K.Crops: Field(c, a, look, w, h); break;
            case K.Fruit: Orchard(c, a, look, w, h); break;
            default: Garage(c, a, look, w, h, extra); break;
        }
    }

    /// <summary>A dirt plot with fence posts, a barrier and a cone, and a faint silhouette of the coming design.</summary>
    static void Site(SKCanvas c, ArtContext a, ConstructionLook look, float w, float h)
    {
        Scenery.Dirt(c, w, h);
        // The standard design is painted over the dirt but under the ropes, posts and barrier, so
        // the site's furniture stays in full colour in front of it.
        Shapes.Filtered(c, Shapes.Grayscale(0.45f), 0.3f, () => Paint(c, a, look, 1));
        using var rope = Shapes.Stroke(Palette.WithAlpha(Palette.Sun, 0.9f), 3);
        using var ropeInk = Shapes.Stroke(Palette.Ink, 6);
        float y = h - 30;
        // Two posts near the edges and two at fixed shares of the width: on a 240 plot they stand
        // at 24, 67.2, 172.8 and 216. The loop below hangs one rope per gap, three for four posts.
        float[] posts = [24, w * 0.28f, w * 0.72f, w - 24];
        for (int i = 0; i + 1 < posts.Length; i++)
        {
            using var sag = new SKPath();
            // The control point lies 12 units below the ends, and a quadratic curve reaches half
            // of that, so the rope sags 6 units in the middle.
            sag.MoveTo(posts[i], y - 30); sag.QuadTo((posts[i] + posts[i + 1]) / 2, y - 18, posts[i + 1], y - 30);
            // The 6-unit ink goes first and the 3-unit rope over it, which leaves an outline of
            // 1.5 units on either side.
            c.DrawPath(sag, ropeInk); c.DrawPath(sag, rope);
        }
        // Posts come after the ropes so that they hide the rope ends.
        foreach (var x in posts) Shapes.FlatBox(c, new SKRect(x - 5, y - 40, x + 5, y + 4), 3, Palette.Wood, Palette.Ink, 3);
        // The barrier takes 45 percent of the width but stops at 120: a 220 plot gets 99, a 300
        // plot the full 120.
        Scenery.Barrier(c, w / 2, h - 16, Math.Min(120, w * 0.45f));
        Scenery.Cone(c, w * 0.18f, h - 18, 36);
        Scenery.Cone(c, w * 0.84f, h - 20, 30);
    }

    static void House(SKCanvas c, ArtContext a, ConstructionLook look, float w, float h, int skin)
    {
        Scenery.Pad(c, w, h, Palette.GrassLight);
        // The first three ids grow step by step; the rest share 220, which on the usual 240 plot
        // leaves 10 units at each side.
        float size = look.Id switch { 1 => 150, 11 => 170, 22 => 190, _ => 220 };
        Scenery.Bush(c, 34, h - 30, 40);
        Scenery.Bush(c, w - 34, h - 30, 40);
        if (skin >= 2) Shapes.Filtered(c, Shapes.HueShift(150), 1, () => a.Emoji(c, look.Emoji, w / 2, h - 24 - size / 2, size, look.Theme, look.Initial));
        else a.Emoji(c, look.Emoji, w / 2, h - 24 - size / 2, size, look.Theme, look.Initial);
        // The fence and flowers are painted last so that they pass in front of the house.
        if (skin >= 2)
        {
            Scenery.Picket(c, 22, w - 22, h - 16);
            Scenery.Flower(c, 40, h - 52, 9, Palette.Berry);
            Scenery.Flower(c, w - 40, h - 52, 9, Palette.Sun);
        }
    }

    static void Villa(SKCanvas c, ArtContext a, ConstructionLook look, float w, float h, bool extra)
    {
        Scenery.Pad(c, w, h, extra ? Palette.Cream : Palette.GrassLight, 90);
        // On the 300 by 260 plot the pool runs from 156 to 274 across and 180 to 226 down, to the
        // right of the house, whose centre is at 34 percent of the width.
        var pool = new SKRect(w * 0.52f, h - 80, w - 26, h - 34);
        Shapes.FlatBox(c, pool, 14, Palette.Water, Palette.Ink, 3);
        using var ripple = Shapes.Stroke(Palette.WithAlpha(Palette.White, 0.7f), 3);
        c.DrawLine(pool.Left + 14, pool.MidY - 4, pool.Left + 40, pool.MidY - 4, ripple);
        c.DrawLine(pool.Left + 30, pool.MidY + 8, pool.Left + 60, pool.MidY + 8, ripple);
        float size = look.Id == 54 ? 190 : 170;
        // A local function lets the same drawing go straight to the canvas or through the colour
        // filter.
        void Home() => a.Emoji(c, look.Emoji, w * 0.34f, h - 40 - size / 2, size, look.Theme, look.Initial);
        if (extra) Shapes.Filtered(c, Shapes.HueShift(200), 1, Home); else Home();
        // A villa's look must carry an Extra: it is drawn in both designs, with no fallback.
        a.Emoji(c, look.Extra!, w - 50, h - 110, 90, Palette.Leaf, "P");
        if (extra) a.Emoji(c, "\u26F1", w * 0.62f, h - 96, 60, Palette.Berry, "U");
    }

    static void Landmark(SKCanvas c, ArtContext a, ConstructionLook look, float w, float h, int skin)
    {
        // Size decides this through the width: buildings 0, 59, 63 and 66 get 320 and count as
        // grand, the remaining buildings and the two landmark stores get 280. Changing those
        // widths also changes the pad, the tile lines and the glyph size here.
        bool grand = w >= 320;
        Scenery.Pad(c, w, h, skin >= 2 ? Palette.SunLight : Palette.Cream, grand ? 90 : 76);
        using var tiles = Shapes.Stroke(Palette.WithAlpha(Palette.CreamDeep, 0.9f), 2);
        // Each line leans 10 units to the left on its way down. A 280 plot gets seven of them, at
        // 40 to 220, and a 320 plot nine.
        for (float x = 40; x < w - 30; x += 30) c.DrawLine(x, h - (grand ? 84 : 70), x - 10, h - 22, tiles);
        float size = grand ? 230 : 200;
        // Id 0 has a grand plot, so this must follow the line above to replace its 230.
        if (look.Id == 0) size = 210;
        void Main() => a.Emoji(c, look.Emoji, w / 2, h - 34 - size / 2, size, look.Theme, look.Initial);
        // The parity of the id picks the hue so that extra designs do not all shift alike: store
        // 48 turns by 120, store 63 by 240.
        if (skin >= 2) Shapes.Filtered(c, Shapes.HueShift(look.Id % 2 == 0 ? 120 : 240), 1, Main); else Main();
        Scenery.Bush(c, 30, h - 26, 40);
        Scenery.Bush(c, w - 30, h - 26, 40);
        // The badge is optional here, unlike a villa's Extra, and sits in front of the right bush.
        if (look.Extra != null) a.Emoji(c, look.Extra, w - 52, h - 52, 54, look.Theme, look.Initial);
        if (skin >= 2)
        {
            Scenery.Bunting(c, 16, w - 16, 26, 16);
            Scenery.Flower(c, 44, h - 58, 10, Palette.Berry);
            Scenery.Flower(c, 70, h - 44, 9, Palette.Sky);
        }
    }

    static void Store(SKCanvas c, ArtContext a, ConstructionLook look, float w, float h, bool extra)
    {
        Scenery.Pad(c, w, h, Palette.Cream);
        // A SkyLight theme is swapped for Sky because the shop window is SkyLight too, and the
        // awning would otherwise have the same colour as the glass.
        var awningColour = extra ? Palette.Leaf : look.Theme == Palette.SkyLight ? Palette.Sky : look.Theme;
        var wall = new SKRect(30, 70, w - 30, h - 30);
        Shapes.RoundBox(c, wall, 10, extra ? Palette.SkyLight : Palette.Wall, lip: 0, gloss: false);
        // Derived from the wall: on a 260 by 240 plot the wall spans 30 to 230 by 70 to 210, the
        // window 46 to 214 by 120 to 176.
        var window = new SKRect(wall.Left + 16, wall.Top + 50, wall.Right - 16, wall.Bottom - 34);
        Shapes.FlatBox(c, window, 8, Palette.WithAlpha(Palette.SkyLight, 1f), Palette.Ink, 3);
        a.Emoji(c, look.Emoji, window.MidX - 34, window.MidY + 4, 58, look.Theme, look.Initial);
        // A store without an Extra shows its main glyph twice, and again on the sign above.
        a.Emoji(c, look.Extra ?? look.Emoji, window.MidX + 34, window.MidY + 4, 58, look.Theme, look.Initial);
        // The counter starts 6 units above the window's lower edge, so it must be drawn after the
        // window to cover it.
        Shapes.RoundBox(c, new SKRect(wall.Left + 6, wall.Bottom - 40, wall.Right - 6, wall.Bottom - 16), 6, Palette.Wood, lip: 4, gloss: false, outlineWidth: 3);
        // The awning ends at 110, 10 units above the window, and hides the top edge of the wall.
        Awning(c, new SKRect(18, 60, w - 18, 110), awningColour);
        Shapes.Ball(c, w / 2, 42, 34, Palette.White, shade: false);
        a.Emoji(c, look.Extra ?? look.Emoji, w / 2, 42, 44, look.Theme, look.Initial);
        if (extra)
        {
            // The two planters mirror each other: the left one spans 12 to 44, the right one the
            // same distances from the other edge. Each flower follows its box.
            Shapes.RoundBox(c, new SKRect(12, h - 62, 44, h - 28), 6, Palette.Berry, lip: 3, gloss: false, outlineWidth: 3);
            Scenery.Flower(c, 28, h - 66, 10, Palette.Sun);
            Shapes.RoundBox(c, new SKRect(w - 44, h - 62, w - 12, h - 28), 6, Palette.Berry, lip: 3, gloss: false, outlineWidth: 3);
            Scenery.Flower(c, w - 28, h - 66, 10, Palette.White);
        }
    }

    static void Awning(SKCanvas c, SKRect r, SKColor colour)
    {
        // An odd number makes the first and last stripe both take the colour, with white between;
        // an even one would end in white.
        int stripes = 7;
        float sw = r.Width / stripes;
        for (int i = 0; i < stripes; i++)
        {
            using var scallop = new SKPath();
            float x = r.Left + i * sw;
            scallop.MoveTo(x, r.Top); scallop.LineTo(x + sw, r.Top); scallop.LineTo(x + sw, r.Bottom - 10);
            // With y down, a positive sweep from 0 to 180 runs from the right end through the
            // bottom to the left end. It begins where the last line stopped, and the oval's lower
            // half forms the hanging edge.
            scallop.ArcTo(new SKRect(x, r.Bottom - 20, x + sw, r.Bottom), 0, 180, false);
            scallop.Close();
            using var fill = Shapes.Fill(i % 2 == 0 ? colour : Palette.White);
            c.DrawPath(scallop, fill);
        }
        using var outline = new SKPath();
        outline.MoveTo(r.Left, r.Top); outline.LineTo(r.Right, r.Top); outline.LineTo(r.Right, r.Bottom - 10);
        // Scallops are added from right to left because each arc itself runs that way; in the
        // other order the path would jump back across the awning. One shared outline keeps ink
        // from appearing between the stripes.
        for (int i = stripes - 1; i >= 0; i--)
            outline.ArcTo(new SKRect(r.Left + i * sw, r.Bottom - 20, r.Left + (i + 1) * sw, r.Bottom), 0, 180, false);
        outline.Close();
        using var ink = Shapes.Stroke(Palette.Ink, 3.5f);
        c.DrawPath(outline, ink);
    }

    static void Car(SKCanvas c, ArtContext a, ConstructionLook look, float w, float h, int skin)
    {
        Scenery.Pad(c, w, h, new SKColor(196, 198, 208), 90);
        using var lines = Shapes.Stroke(Palette.WithAlpha(Palette.White, 0.9f), 5);
        // The two bay lines spread by 8 units each towards the bottom, which gives the parking
        // space some depth.
        c.DrawLine(30, h - 84, 22, h - 26, lines);
        c.DrawLine(w - 30, h - 84, w - 22, h - 26, lines);
        float size = look.Id == 32 ? 170 : 150;
        // The centre is raised by 0.35 of the size rather than half, so the glyph's square reaches
        // below the h - 40 line: at 150 its centre is at h - 92.5 and its lower edge at h - 17.5.
        void Vehicle() => a.Emoji(c, look.Emoji, w / 2, h - 40 - size * 0.35f, size, look.Theme, look.Initial, mirror: skin >= 2);
        if (skin >= 2) Shapes.Filtered(c, Shapes.HueShift(look.Id is 24 or 32 ? 200 : 110), 1, Vehicle); else Vehicle();
    }

    /// <summary>A fenced pen with the shelter of its animal; the animals themselves are the add-ons.</summary>
    static void Pen(SKCanvas c, ConstructionLook look, float w, float h, int skin)
    {
        // Skins 2 and 3 get their own grass and fence colours here, and Shelter receives the skin
        // to vary some roofs.
        var grass = skin == 3 ? Palette.GrassLight : skin == 2 ? Palette.LeafLight : Palette.Grass;
        Scenery.Pad(c, w, h, grass, 130);
        var fence = skin == 2 ? Palette.White : skin == 3 ? Palette.Sky : Palette.Wood;
        // The far fence, then the shelter, then the near fence: this order puts the shelter inside
        // the pen.
        Scenery.Fence(c, 24, w - 24, h - 126, 34, fence, 7);
        Shelter(c, look.Id, w, h, skin);
        Scenery.Fence(c, 24, w - 24, h - 22, 34, fence, 7);
        if (skin >= 2)
        {
            Scenery.Flower(c, 22, h - 70, 9, Palette.Berry);
            Scenery.Flower(c, w - 22, h - 66, 9, Palette.Sun);
        }
    }

    static void Shelter(SKCanvas c, int id, float w, float h, int skin)
    {
        // The shared footing of the shelters: the horizontal middle and the ground line, 75 and
        // 140 on the 300 by 240 plot. The helpers measure upwards from it, and the right side
        // stays free for ponds, mud and sand.
        float gx = w * 0.25f, gy = h - 100;
        switch (id)
        {
            // Both ids share the pond; 62 adds a nest on a pole, while 19 has nothing but the
            // water.
            case 19: // pond
            case 62:
                using (var pond = new SKPath())
                {
                    pond.AddOval(new SKRect(w * 0.42f, h - 100, w - 40, h - 46));
                    Shapes.Outlined(c, pond, Palette.Water, 3);
                    using var shine = Shapes.Stroke(Palette.WithAlpha(Palette.White, 0.7f), 3);
                    // The arc from 200 to 260 degrees follows the upper left of a smaller oval
                    // inside the pond, like light on the water.
                    c.DrawArc(new SKRect(w * 0.48f, h - 94, w - 60, h - 56), 200, 60, false, shine);
                }
                if (id == 62) Nest(c, gx, gy);
                break;
            // The kennel changes its roof for skin 2 and the barn for skin 3; the other shelters
            // look the same in every skin.
            case 4: Kennel(c, gx, gy, skin == 2 ? Palette.Sky : Palette.Roof); break;
            case 5: Coop(c, gx, gy); break;
            case 36: Basket(c, gx, gy); break;
            case 40:
                using (var mud = new SKPath())
                {
                    mud.AddOval(new SKRect(w * 0.45f, h - 96, w - 44, h - 54));
                    Shapes.Outlined(c, mud, Palette.DirtDeep, 3);
                }
                Trough(c, gx, gy);
                break;
            case 64:
                using (var sand = new SKPath())
                {
                    sand.AddOval(new SKRect(w * 0.45f, h - 98, w - 44, h - 54));
                    Shapes.Outlined(c, sand, Palette.Road, 3);
                }
                // The egg is 26 wide and 32 high and has to follow the sand it lies on.
                using (var egg = new SKPath())
                {
                    egg.AddOval(new SKRect(w * 0.62f, h - 90, w * 0.62f + 26, h - 58));
                    Shapes.Outlined(c, egg, Palette.Cream, 3);
                }
                Hay(c, gx, gy);
                break;
            case 43 or 58 or 65: Barn(c, gx, gy, skin == 3 ? Palette.Sky : Palette.Roof); break;
            case 45: Hutch(c, gx, gy); break;
            // An id with no case of its own gets a bale of hay, so a new animal still has
            // something in its pen.
            default: Hay(c, gx, gy); break;
        }
    }

    static void Kennel(SKCanvas c, float cx, float bottom, SKColor roof)
    {
        Shapes.RoundBox(c, new SKRect(cx - 34, bottom - 44, cx + 34, bottom), 4, Palette.Wood, lip: 0, gloss: false, outlineWidth: 3);
        using var door = new SKPath();
        // A corner radius of 14 is half the door's width of 28, which rounds its top into a full
        // arch.
        door.AddRoundRect(new SKRect(cx - 14, bottom - 30, cx + 14, bottom), 14, 14);
        Shapes.Outlined(c, door, Palette.Ink, 0);
        using var top = new SKPath();
        // The roof's base lies 4 units below the wall's top and 10 beyond its sides, so it covers
        // the wall's upper edge without a gap.
        top.MoveTo(cx - 44, bottom - 40); top.LineTo(cx, bottom - 74); top.LineTo(cx + 44, bottom - 40); top.Close();
        Shapes.Outlined(c, top, roof, 3);
    }

    static void Coop(SKCanvas c, float cx, float bottom)
    {
        using var legs = Shapes.Stroke(Palette.Ink, 5);
        // The legs reach 4 units up behind the box, which is drawn next and hides their tops.
        c.DrawLine(cx - 24, bottom - 20, cx - 24, bottom, legs); c.DrawLine(cx + 24, bottom - 20, cx + 24, bottom, legs);
        Shapes.RoundBox(c, new SKRect(cx - 34, bottom - 60, cx + 34, bottom - 16), 4, Palette.Sun, lip: 0, gloss: false, outlineWidth: 3);
        using var hole = Shapes.Fill(Palette.Ink);
        c.DrawCircle(cx, bottom - 38, 9, hole);
        using var top = new SKPath();
        top.MoveTo(cx - 42, bottom - 56); top.LineTo(cx, bottom - 86); top.LineTo(cx + 42, bottom - 56); top.Close();
        Shapes.Outlined(c, top, Palette.Roof, 3);
        using var ramp = Shapes.Stroke(Palette.WoodDeep, 5);
        // The ramp comes last, so that it leans in front of the box, and ends 2 units below the
        // ground line.
        c.DrawLine(cx + 8, bottom - 18, cx + 38, bottom + 2, ramp);
    }

    static void Basket(SKCanvas c, float cx, float bottom)
    {
        using var basket = new SKPath();
        basket.AddOval(new SKRect(cx - 40, bottom - 36, cx + 40, bottom));
        Shapes.Outlined(c, basket, Palette.Wood, 3);
        using var cushion = Shapes.Fill(Palette.Berry);
        // DrawOval takes radii, so the cushion is 60 by 20, inside a basket of 80 by 36.
        c.DrawOval(cx, bottom - 20, 30, 10, cushion);
        Shapes.Ball(c, cx + 30, bottom - 6, 10, Palette.Sky);
    }

    static void Trough(SKCanvas c, float cx, float bottom) =>
        Shapes.RoundBox(c, new SKRect(cx - 40, bottom - 24, cx + 40, bottom), 6, Palette.WoodDeep, lip: 4, gloss: false, outlineWidth: 3);

    static void Hay(SKCanvas c, float cx, float bottom)
    {
        Shapes.RoundBox(c, new SKRect(cx - 36, bottom - 40, cx + 36, bottom), 10, Palette.Sun, lipColour: Palette.SunDeep, gloss: false, outlineWidth: 3);
        using var straw = Shapes.Stroke(Palette.SunDeep, 3);
        // The bound is inclusive, giving five straws from 24 left of the middle to 24 right of it.
        for (float x = cx - 24; x <= cx + 24; x += 12) c.DrawLine(x, bottom - 34, x + 4, bottom - 8, straw);
    }

    static void Barn(SKCanvas c, float cx, float bottom, SKColor colour)
    {
        Shapes.RoundBox(c, new SKRect(cx - 44, bottom - 62, cx + 44, bottom), 4, colour, lip: 0, gloss: false, outlineWidth: 3);
        using var top = new SKPath();
        top.MoveTo(cx - 52, bottom - 58); top.LineTo(cx - 30, bottom - 92); top.LineTo(cx + 30, bottom - 92); top.LineTo(cx + 52, bottom - 58); top.Close();
        // The roof is shaded from the wall's colour, so both follow the one colour passed in.
        Shapes.Outlined(c, top, Palette.Shade(colour, -0.25f), 3);
        Shapes.FlatBox(c, new SKRect(cx - 20, bottom - 44, cx + 20, bottom), 2, Palette.White, Palette.Ink, 3);
        // The door's cross uses the wall's colour and shows against the white door painted before
        // it.
        using var cross = Shapes.Stroke(colour, 4);
        c.DrawLine(cx - 18, bottom - 42, cx + 18, bottom - 2, cross);
        c.DrawLine(cx + 18, bottom - 42, cx - 18, bottom - 2, cross);
    }

    static void Hutch(SKCanvas c, float cx, float bottom)
    {
        Shapes.RoundBox(c, new SKRect(cx - 40, bottom - 46, cx + 40, bottom), 6, Palette.Wood, lip: 0, gloss: false, outlineWidth: 3);
        using var mesh = Shapes.Stroke(Palette.WithAlpha(Palette.Ink, 0.5f), 2);
        // Seven wires, 10 units apart, stay inside the 80-unit box. The slab roof afterwards
        // overlaps the box's top by 4 units.
        for (float x = cx - 30; x <= cx + 30; x += 10) c.DrawLine(x, bottom - 38, x, bottom - 8, mesh);
        using var top = new SKPath();
        top.AddRoundRect(new SKRect(cx - 46, bottom - 58, cx + 46, bottom - 42), 6, 6);
        Shapes.Outlined(c, top, Palette.Leaf, 3);
    }

    static void Nest(SKCanvas c, float cx, float bottom)
    {
        using var pole = Shapes.Stroke(Palette.Ink, 10);
        using var poleFace = Shapes.Stroke(Palette.Wood, 5);
        // The wide ink line under the narrower wood line leaves a 2.5-unit outline. The nest then
        // covers the top of the pole.
        c.DrawLine(cx, bottom, cx, bottom - 70, pole); c.DrawLine(cx, bottom, cx, bottom - 70, poleFace);
        using var nest = new SKPath();
        nest.AddOval(new SKRect(cx - 34, bottom - 86, cx + 34, bottom - 64));
        Shapes.Outlined(c, nest, Palette.WoodDeep, 3);
        using var twig = Shapes.Stroke(Palette.Wood, 2.5f);
        // Six slanting twigs; the last starts 19 right of the middle and ends at 29, still within
        // the nest's half width of 34.
        for (float x = cx - 26; x < cx + 26; x += 9) c.DrawLine(x, bottom - 80, x + 10, bottom - 68, twig);
    }

    /// <summary>A hut with a sign: the person who lives there is the add-on.</summary>
    static void Hut(SKCanvas c, ArtContext a, ConstructionLook look, float w, float h)
    {
        Scenery.Pad(c, w, h, Palette.GrassLight);
        var wall = new SKRect(38, 90, w - 38, h - 30);
        Shapes.RoundBox(c, wall, 6, Palette.Wall, lip: 0, gloss: false);
        using var plank = Shapes.Stroke(Palette.WithAlpha(Palette.CreamDeep, 1f), 2);
        // Planks repeat every 14 units down the wall, six on a 210 plot. The door is painted after
        // them so that no line crosses it.
        for (float y = wall.Top + 14; y < wall.Bottom; y += 14) c.DrawLine(wall.Left + 4, y, wall.Right - 4, y, plank);
        Shapes.RoundBox(c, new SKRect(w / 2 - 20, wall.Bottom - 54, w / 2 + 20, wall.Bottom), 8, Palette.Wood, lip: 0, gloss: false, outlineWidth: 3);
        // A white theme would give a white roof, so Sky takes its place; other themes colour the
        // roof directly.
        var roofColour = look.Theme == Palette.White ? Palette.Sky : look.Theme;
        using var roof = new SKPath();
        // The eaves are at 100 while the wall starts at 90, so the roof hides the wall's top edge.
        roof.MoveTo(20, 100); roof.LineTo(w / 2, 34); roof.LineTo(w - 20, 100); roof.Close();
        Shapes.Outlined(c, roof, roofColour);
        Shapes.Ball(c, w - 44, wall.Top + 26, 26, Palette.White, shade: false);
        a.Emoji(c, look.Extra ?? look.Emoji, w - 44, wall.Top + 26, 34, look.Theme, look.Initial);
        Scenery.Bush(c, 30, h - 24, 34);
    }

    static void Field(SKCanvas c, ArtContext a, ConstructionLook look, float w, float h)
    {
        Furrows(c, w, h);
        for (int row = 0; row < 3; row++)
            for (int i = 0; i < 4; i++)
            {
                // Four columns are spread between margins of 46: on the 260 plot 46, 102, 158 and
                // 214. The middle row moves 10 to the right so that the plants do not line up.
                float x = 46 + i * (w - 92) / 3f + (row % 2 == 1 ? 10 : 0);
                // Rows are 34 apart but plants are 50 in size, so they overlap; going from top to
                // bottom puts the nearer row in front.
                float y = h - 130 + row * 34;
                CropPlant(c, a, look, x, y, 50);
            }
    }

    public static void Furrows(SKCanvas c, float w, float h)
    {
        Shapes.Shadow(c, w / 2, h - 16, w / 2 - 12, 12, 0.22f);
        // The bed is 138 high and hangs from the bottom edge, so a height under 150 would push its
        // top off the canvas. At 190 it spans 40 to 178, with furrows at 62, 94, 126 and 158.
        var rect = new SKRect(12, h - 150, w - 12, h - 12);
        Shapes.RoundBox(c, rect, 26, Palette.Dirt, lipColour: Palette.DirtDeep, lip: 8, gloss: false);
        using var furrow = Shapes.Stroke(Palette.WithAlpha(Palette.DirtDeep, 0.8f), 6);
        for (int i = 0; i < 4; i++)
        {
            float y = rect.Top + 22 + i * 32;
            c.DrawLine(rect.Left + 18, y, rect.Right - 18, y, furrow);
        }
    }

    /// <summary>One plant of a field, its middle at (cx, cy): a vector pumpkin, or the crop's glyph on a tuft of leaves.</summary>
    public static void CropPlant(SKCanvas c, ArtContext a, ConstructionLook look, float cx, float cy, float size)
    {
        using var leaf = Shapes.Fill(Palette.LeafDeep);
        using var ink = Shapes.Stroke(Palette.Ink, 2);
        // A leaf at each side, 0.3 of the size from the middle, is drawn before the crop so that
        // the crop sits on top. All measures scale with the size.
        foreach (var dx in new[] { -0.3f, 0.3f })
        {
            c.DrawOval(cx + dx * size, cy + size * 0.22f, size * 0.22f, size * 0.1f, leaf);
            c.DrawOval(cx + dx * size, cy + size * 0.22f, size * 0.22f, size * 0.1f, ink);
        }
        // The glyph may be empty but not null. The pumpkin is drawn at 0.8 of the size asked for.
        if (look.Emoji.Length == 0) CreatureArt.Pumpkin(c, cx, cy, size * 0.8f);
        else a.Emoji(c, look.Emoji, cx, cy, size, look.Theme, look.Initial);
    }

    static void Orchard(SKCanvas c, ArtContext a, ConstructionLook look, float w, float h)
    {
        // Three layouts share this method: a row of bushes for 39, trellised rows for 28, a single
        // tree for the rest. Size gives the first two a wide, low plot and the tree a tall one, so
        // an id that changes layout must change there as well.
        if (look.Id == 39)
        {
            Scenery.Pad(c, w, h, Palette.GrassLight, 110);
            for (int i = 0; i < 3; i++)
            {
                // The bushes stand at 56, 130 and 204 on the 260 plot. The middle one is raised by
                // 20, and its two fruits carry the same offset to stay on it.
                float x = 56 + i * (w - 112) / 2f;
                Scenery.Bush(c, x, h - 40 - (i % 2) * 20, 70, Palette.Leaf);
                a.Emoji(c, look.Emoji, x - 12, h - 66 - (i % 2) * 20, 30, look.Theme, look.Initial);
                a.Emoji(c, look.Emoji, x + 14, h - 58 - (i % 2) * 20, 28, look.Theme, look.Initial);
            }
            return;
        }
        if (look.Id == 28)
        {
            Scenery.Pad(c, w, h, Palette.GrassLight, 110);
            for (int row = 0; row < 2; row++)
            {
                // Row 0 is the lower one, at h - 40, and row 1 is 50 above it. The wire hangs 50
                // above the foot of its row, just under the tops of the 60-unit posts.
                float y = h - 60 - row * 50 + 20;
                using var wire = Shapes.Stroke(Palette.Ink, 3);
                c.DrawLine(30, y - 50, w - 30, y - 50, wire);
                for (int i = 0; i < 4; i++)
                {
                    float x = 36 + i * (w - 72) / 3f;
                    Shapes.FlatBox(c, new SKRect(x - 4, y - 60, x + 4, y), 2, Palette.Wood, Palette.Ink, 2.5f);
                    // Four posts leave three gaps, so the last post gets no bush. Each bush stands
                    // half a gap, (w - 72) / 6, to the right of its post.
                    if (i < 3)
                    {
                        float mx = x + (w - 72) / 6f;
                        Scenery.Bush(c, mx, y - 16, 52, Palette.Leaf);
                        a.Emoji(c, look.Emoji, mx, y - 28, 34, look.Theme, look.Initial);
                    }
                }
            }
            return;
        }
        Scenery.Pad(c, w, h, Palette.GrassLight, 60);
        Scenery.Tree(c, w / 2, h - 30, 230);
        (float X, float Y)[] spots = [(-0.22f, -0.6f), (0.2f, -0.56f), (0f, -0.78f), (-0.08f, -0.48f), (0.24f, -0.76f), (-0.26f, -0.78f)];
        // The spots are fractions of the tree's 230 units, measured from its foot: (-0.22, -0.6)
        // on the 220 by 260 plot lands at 59.4 and 92. Resizing the tree means changing 230 here
        // too, or the fruit leaves the crown.
        foreach (var (dx, dy) in spots)
            a.Emoji(c, look.Emoji, w / 2 + dx * 230, h - 30 + dy * 230, 34, look.Theme, look.Initial);
        // One more fruit is placed near the ground, to the right of the trunk.
        a.Emoji(c, look.Emoji, w / 2 + 60, h - 36, 30, look.Theme, look.Initial);
    }

    static void Garage(SKCanvas c, ArtContext a, ConstructionLook look, float w, float h, bool extra)
    {
        Scenery.Pad(c, w, h, new SKColor(206, 208, 216), 84);
        bool big = look.Id == 38;
        // Wall and roof are both shaded from this colour, so the extra design recolours them
        // together.
        var wallColour = extra ? Palette.Sun : look.Theme;
        var wall = new SKRect(22, 60, w - 22, h - 46);
        Shapes.RoundBox(c, wall, 8, Palette.Shade(wallColour, 0.25f), lip: 0, gloss: false);
        using var roof = new SKPath();
        // The bigger garage has its ridge 10 units higher, over the same eaves at 70.
        roof.MoveTo(10, 70); roof.LineTo(w / 2, big ? 16 : 26); roof.LineTo(w - 10, 70); roof.Close();
        Shapes.Outlined(c, roof, Palette.Shade(wallColour, -0.2f));
        var door = new SKRect(wall.Left + 20, wall.Top + 30, wall.Right - 20, wall.Bottom);
        Shapes.FlatBox(c, door, 4, Palette.GrayLight, Palette.Ink, 3);
        using var slat = Shapes.Stroke(Palette.Gray, 3);
        // Slats fill only the upper 55 percent of the door, and the dark opening starts at 60
        // percent, so the door appears half raised. On the 220-high plot the slats are at 100 to
        // 130 and the opening begins at 140.4.
        for (float y = door.Top + 10; y < door.Top + door.Height * 0.55f; y += 10) c.DrawLine(door.Left + 4, y, door.Right - 4, y, slat);
        using var inside = Shapes.Fill(Palette.WithAlpha(Palette.Ink, 0.7f));
        c.DrawRect(door.Left + 2, door.Top + door.Height * 0.6f, door.Width - 4, door.Height * 0.4f - 2, inside);
        // The extra design shows the look's Extra in place of its main glyph, so a garage must
        // have one wherever skin 2 or 3 is drawn.
        string vehicle = extra ? look.Extra! : look.Emoji;
        // Painted last so that the vehicle stands in front of the opening, and mirrored in the
        // extra design.
        a.Emoji(c, vehicle, w / 2 + 20, h - 60, big ? 130 : 110, look.Theme, look.Initial, mirror: extra);
    }
}

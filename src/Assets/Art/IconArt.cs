/*
 * Supplies the interface icons as sprite definitions, each pairing a name with a delegate that
 * paints on an SKCanvas. Sprites lists them, Icon gives nearly all of them one group and size, and
 * the private and public drawing methods do the painting when a delegate is invoked. The painters
 * share no state, so order matters only inside one of them: later calls cover earlier ones. Many
 * outlines come from stroking a path wide in ink and then narrower in colour, which leaves half
 * the width difference showing on either side. Star and Cross also serve as parts of other icons.
 */
using SkiaSharp;

namespace LetterTown.Assets.Art;

/// <summary>The interface icons, all 96 x 96, drawn in full colour with the ink outline.</summary>
public static class IconArt
{
    /// <summary>
    /// The painters write their coordinates as literals for a 96-unit square (centre 48, mirror
    /// offset 96), so changing this constant alone does not move or scale what they draw.
    /// </summary>
    public const float Size = 96f;
    const string Group = "Icons";

    /// <summary>
    /// An iterator, so the definitions are built as the caller walks the sequence, and built again
    /// on a second walk. Some names share one painter on purpose of the drawing: a change to Glass,
    /// Star or Clock shows up under more than one sprite name.
    /// </summary>
    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return Icon("icon_glass", Glass);
        yield return Icon("word_main__top_1_icon", Glass);
        yield return Icon("icon_star", (c, _) => Star(c, 48, 50, 44));
        yield return Icon("word_main__top_3_icon", (c, _) => Star(c, 48, 50, 44));
        yield return Icon("icon_settings", (c, _) => Gear(c, 48, 48, 42, Palette.Sky));
        yield return Icon("icon_sound_on", (c, _) => Speaker(c, on: true));
        yield return Icon("icon_sound_off", (c, _) => Speaker(c, on: false));
        yield return Icon("icon_vibration_on", (c, _) => Phone(c, on: true));
        yield return Icon("icon_vibration_off", (c, _) => Phone(c, on: false));
        yield return Icon("icon_notification_on", (c, _) => Bell(c, on: true));
        yield return Icon("icon_notification_off", (c, _) => Bell(c, on: false));
        yield return Icon("icon_language", Globe);
        yield return Icon("icon_shop", Shop);
        yield return Icon("icon_ranking", Trophy);
        yield return Icon("icon_cloud_save", (c, _) => Cloud(c, up: true));
        yield return Icon("icon_cloud_load", (c, _) => Cloud(c, up: false));
        yield return Icon("icon_play", (c, _) => Play(c));
        yield return Icon("icon_clock", (c, _) => Clock(c));
        yield return Icon("quiz_timer_icon", (c, _) => Clock(c));
        yield return Icon("icon_close", (c, _) => Cross(c, Palette.Red));
        yield return Icon("icon_check", (c, _) => Tick(c, Palette.Leaf));
        yield return Icon("icon_lock", (c, _) => Lock(c));
        yield return Icon("icon_share", (c, _) => Share(c));
        yield return Icon("icon_video", (c, _) => Video(c));
        yield return Icon("icon_hint", (c, _) => Bulb(c));
        yield return Icon("icon_arrow_left", (c, _) => Arrow(c, left: true));
        yield return Icon("icon_arrow_right", (c, _) => Arrow(c, left: false));
        yield return Icon("icon_exit", (c, _) => Door(c));
        yield return Icon("icon_thumb_up", (c, _) => Thumb(c, up: true));
        yield return Icon("icon_thumb_down", (c, _) => Thumb(c, up: false));
        yield return Icon("icon_build", (c, _) => Hammer(c));
        yield return Icon("icon_gift", (c, _) => Gift(c));
        yield return Icon("icon_home", (c, _) => House(c));
        // Bypasses Icon because it needs its own group and a taller canvas: Hand draws down to y =
        // 106, which would not fit in 96.
        yield return SpriteDef.Ui("hand_cursor", "Guides", 96, 112, (c, _) => Hand(c));
    }

    static SpriteDef Icon(string name, Action<SKCanvas, ArtContext> paint) => SpriteDef.Ui(name, Group, Size, Size, paint);

    /// <summary>
    /// The handle is drawn first because it starts at (56, 58), about 24 units from the lens
    /// centre, so the 34-unit ball hides its upper end. Ink 22 wide under wood 13 wide leaves a
    /// 4.5-unit outline on each side.
    /// </summary>
    public static void Glass(SKCanvas c, ArtContext _)
    {
        using var handle = new SKPath();
        handle.MoveTo(56, 58); handle.LineTo(84, 86);
        using var ink = Shapes.Stroke(Palette.Ink, 22);
        c.DrawPath(handle, ink);
        using var wood = Shapes.Stroke(Palette.Berry, 13);
        c.DrawPath(handle, wood);
        using var ring = Shapes.Fill(Palette.Sun);
        Shapes.Ball(c, 40, 40, 34, Palette.SunDeep, shade: false);
        // Radius 26 on top of radius 34 leaves an 8-unit band of the darker ball as the frame.
        Shapes.Ball(c, 40, 40, 26, Palette.Glass);
        using var shine = Shapes.Stroke(Palette.WithAlpha(Palette.White, 0.9f), 5);
        // Skia measures arc angles in degrees clockwise from three o'clock, so 190 with a sweep of
        // 70 lies on the upper left.
        c.DrawArc(new SKRect(24, 24, 56, 56), 190, 70, false, shine);
    }

    /// <summary>
    /// Scales everything but the outline from r, so the same method draws the 44-unit icon and the
    /// 12-unit star on the trophy. A null face means the default yellow; Shop and Trophy pass
    /// white.
    /// </summary>
    public static void Star(SKCanvas c, float cx, float cy, float r, SKColor? face = null)
    {
        using var star = Shapes.Star(cx, cy, r, r * 0.5f);
        var colour = face ?? Palette.Sun;
        // The stroke is centred on the path, so doubling the width leaves one full Style.Outline
        // outside once the fill has covered the inner half. The inked star therefore reaches
        // beyond r, and callers need to leave room for it.
        using (var ink = Shapes.Stroke(Palette.Ink, Style.Outline * 2)) c.DrawPath(star, ink);
        using (var fill = Shapes.Fill(Palette.Shade(colour, -0.12f))) c.DrawPath(star, fill);
        // The brighter star is smaller and raised by 6 % of r, so the darker one below shows as a
        // rim that is thicker at the bottom. For r = 44 the lift is about 2.6 units.
        using var top = Shapes.Star(cx, cy - r * 0.06f, r * 0.86f, r * 0.42f);
        using (var fill = Shapes.Fill(colour)) c.DrawPath(top, fill);
        using var shine = Shapes.Fill(Palette.WithAlpha(Palette.White, 0.6f));
        c.DrawOval(cx - r * 0.2f, cy - r * 0.25f, r * 0.16f, r * 0.1f, shine);
    }

    public static void Gear(SKCanvas c, float cx, float cy, float r, SKColor face)
    {
        using var gear = new SKPath();
        const int teeth = 8;
        // Four points make one tooth, 32 in all, 11.25 degrees apart.
        for (int i = 0; i < teeth * 4; i++)
        {
            // The 4f keeps this a floating-point division; with whole numbers every i would give 0
            // and the points would coincide.
            float a = (i / (teeth * 4f)) * MathF.PI * 2f;
            // Points 0 and 1 of each group lie on the outer radius, points 2 and 3 in the gap at
            // 78 %. For r = 42 that alternates two points at 42 with two at about 32.8.
            float rr = (i % 4) is 0 or 1 ? r : r * 0.78f;
            var p = new SKPoint(cx + rr * MathF.Cos(a), cy + rr * MathF.Sin(a));
            if (i == 0) gear.MoveTo(p); else gear.LineTo(p);
        }
        gear.Close();
        using var hole = new SKPath();
        hole.AddCircle(cx, cy, r * 0.32f);
        // Cutting the hole out of the path, rather than painting a disc over it, lets Outlined
        // treat the hole's edge as part of the shape. Op can return null when the operation fails;
        // the exclamation mark only quiets the compiler.
        using var shape = gear.Op(hole, SKPathOp.Difference)!;
        Shapes.Outlined(c, shape, face);
        using var shine = Shapes.Fill(Palette.WithAlpha(Palette.White, 0.35f));
        c.DrawCircle(cx, cy, r * 0.55f, shine);
    }

    /// <summary>
    /// The body stays the same in both states and turns grey when off. Its right edge is at x = 50,
    /// which leaves the right half free for either the waves or the cross.
    /// </summary>
    static void Speaker(SKCanvas c, bool on)
    {
        using var body = new SKPath();
        body.MoveTo(12, 36); body.LineTo(28, 36); body.LineTo(50, 16); body.LineTo(50, 80); body.LineTo(28, 60); body.LineTo(12, 60); body.Close();
        Shapes.Outlined(c, body, on ? Palette.Sky : Palette.Gray);
        if (on)
        {
            using var wave = Shapes.Stroke(Palette.Ink, 7);
            // Starting at -50 and sweeping 100 degrees centres the arc on three o'clock, so both
            // waves open to the right. Both boxes are centred on y = 48, the middle of the
            // speaker.
            c.DrawArc(new SKRect(44, 30, 72, 66), -50, 100, false, wave);
            c.DrawArc(new SKRect(44, 16, 88, 80), -50, 100, false, wave);
        }
        else Cross(c, Palette.Red, 72, 48, 14);
    }

    static void Phone(SKCanvas c, bool on)
    {
        Shapes.RoundBox(c, new SKRect(30, 10, 66, 86), 10, on ? Palette.Purple : Palette.Gray, lip: 0);
        using var screen = Shapes.Fill(Palette.WithAlpha(Palette.White, 0.75f));
        c.DrawRoundRect(37, 20, 22, 46, 4, 4, screen);
        if (on)
        {
            using var w = Shapes.Stroke(Palette.Ink, 6);
            // The two x values lie 10 units outside the phone's sides at 30 and 66.
            foreach (var x in new[] { 20f, 76f })
            {
                // The sign makes each zigzag bulge away from the phone: on the left x runs 20, 14,
                // 20, 14, 20, on the right 76, 82, 76, 82, 76.
                float d = x < 48 ? -1 : 1;
                c.DrawLine(x, 30, x + d * 6, 38, w); c.DrawLine(x + d * 6, 38, x, 46, w); c.DrawLine(x, 46, x + d * 6, 54, w);
                c.DrawLine(x + d * 6, 54, x, 62, w);
            }
        }
        else Cross(c, Palette.Red, 74, 70, 13);
    }

    /// <summary>
    /// The outline is symmetric about x = 48, so a change to one CubicTo needs its mirror image in
    /// the other.
    /// </summary>
    static void Bell(SKCanvas c, bool on)
    {
        using var bell = new SKPath();
        bell.MoveTo(48, 12);
        bell.CubicTo(24, 12, 24, 40, 22, 56);
        bell.LineTo(14, 70); bell.LineTo(82, 70); bell.LineTo(74, 56);
        bell.CubicTo(72, 40, 72, 12, 48, 12);
        bell.Close();
        // Drawn before the bell so that the bell's lower edge at y = 70 covers the top of this
        // ball, which spans 68 to 88, and only the clapper's lower part hangs out.
        Shapes.Ball(c, 48, 78, 10, Palette.SunDeep, shade: false);
        Shapes.Outlined(c, bell, on ? Palette.Sun : Palette.Gray);
        using var shine = Shapes.Stroke(Palette.WithAlpha(Palette.White, 0.7f), 5);
        c.DrawArc(new SKRect(32, 22, 52, 52), 190, 60, false, shine);
        if (!on) Cross(c, Palette.Red, 74, 26, 13);
    }

    static void Globe(SKCanvas c, ArtContext _)
    {
        Shapes.Ball(c, 48, 48, 42, Palette.Sky, shade: false);
        using var land = Shapes.Fill(Palette.Leaf);
        using var a = new SKPath();
        a.MoveTo(26, 28); a.CubicTo(36, 18, 52, 22, 50, 34); a.CubicTo(48, 44, 34, 40, 36, 54); a.CubicTo(30, 56, 20, 44, 26, 28); a.Close();
        c.DrawPath(a, land);
        using var b = new SKPath();
        b.MoveTo(58, 52); b.CubicTo(70, 46, 80, 56, 74, 66); b.CubicTo(68, 78, 56, 76, 58, 52); b.Close();
        c.DrawPath(b, land);
        using var lines = Shapes.Stroke(Palette.WithAlpha(Palette.Ink, 0.5f), 3);
        c.DrawOval(48, 48, 18, 38, lines);
        c.DrawLine(10, 48, 86, 48, lines);
        // The rim is inked again last, so the land and the grid lines painted on the ball cannot
        // lie over it.
        using var ink = Shapes.Stroke(Palette.Ink);
        c.DrawCircle(48, 48, 40, ink);
    }

    static void Shop(SKCanvas c, ArtContext _)
    {
        using var handle = Shapes.Stroke(Palette.Ink, 7);
        // The upper half of the oval ends at y = 28, exactly the top edge of the bag. The bag is
        // drawn afterwards and covers whatever the stroke leaves below that edge.
        c.DrawArc(new SKRect(30, 8, 66, 48), 180, 180, false, handle);
        Shapes.RoundBox(c, new SKRect(12, 28, 84, 88), 14, Palette.Berry);
        Star(c, 48, 60, 15, Palette.White);
    }

    static void Trophy(SKCanvas c, ArtContext _)
    {
        using var handles = Shapes.Stroke(Palette.Ink, 14);
        // From 90 degrees a sweep of 180 runs through the left side, and from -90 through the
        // right side, giving two mirrored handles. Ink 14 wide under gold 6 wide leaves 4 units of
        // outline per side.
        c.DrawArc(new SKRect(10, 18, 40, 50), 90, 180, false, handles);
        c.DrawArc(new SKRect(56, 18, 86, 50), -90, 180, false, handles);
        using var gold = Shapes.Stroke(Palette.Sun, 6);
        c.DrawArc(new SKRect(10, 18, 40, 50), 90, 180, false, gold);
        c.DrawArc(new SKRect(56, 18, 86, 50), -90, 180, false, gold);
        Shapes.RoundBox(c, new SKRect(30, 70, 66, 90), 6, Palette.SunDeep, lip: 4);
        using var cup = new SKPath();
        cup.MoveTo(22, 10); cup.LineTo(74, 10); cup.CubicTo(74, 44, 62, 60, 48, 62); cup.CubicTo(34, 60, 22, 44, 22, 10); cup.Close();
        using var stem = new SKPath();
        stem.AddRect(new SKRect(42, 58, 54, 72));
        // The stem goes over the base, whose top is at 70, and under the cup, whose lowest point
        // is at 62. Spanning 58 to 72, it overlaps both and leaves no gap.
        Shapes.Outlined(c, stem, Palette.SunDeep);
        Shapes.Outlined(c, cup, Palette.Sun);
        Star(c, 48, 32, 12, Palette.White);
    }

    /// <summary>
    /// The two variants differ only in the arrow; the cloud itself is the same for both.
    /// </summary>
    static void Cloud(SKCanvas c, bool up)
    {
        using var cloud = new SKPath();
        cloud.AddCircle(34, 48, 20); cloud.AddCircle(56, 38, 24); cloud.AddCircle(72, 54, 16);
        cloud.AddRoundRect(new SKRect(14, 48, 86, 70), 11, 11);
        // Merges the three circles and the bar into one outline. Without it, the edges where they
        // overlap would be inked inside the cloud as well.
        using var merged = cloud.Simplify()!;
        Shapes.Outlined(c, merged, Palette.White);
        using var arrow = new SKPath();
        // y0 is the tail and y1 the tip: upwards the shaft runs from 86 to 46, downwards from 42
        // to 86.
        float y0 = up ? 86 : 42, y1 = up ? 46 : 86;
        arrow.MoveTo(48, y0); arrow.LineTo(48, y1);
        using var ink = Shapes.Stroke(Palette.Ink, 15);
        using var blue = Shapes.Stroke(Palette.Sky, 7);
        // Puts the barbs behind the tip whichever way it points: at 46 + 12 = 58 for up, at 86 -
        // 12 = 74 for down.
        float d = up ? 1 : -1;
        using var head = new SKPath();
        head.MoveTo(36, y1 + d * 12); head.LineTo(48, y1); head.LineTo(60, y1 + d * 12);
        // Both ink strokes come before both blue ones. Finishing the shaft first would let the
        // head's ink cut across its blue.
        c.DrawPath(arrow, ink); c.DrawPath(head, ink);
        c.DrawPath(arrow, blue); c.DrawPath(head, blue);
    }

    static void Play(SKCanvas c)
    {
        using var tri = new SKPath();
        tri.MoveTo(30, 16); tri.LineTo(80, 48); tri.LineTo(30, 80); tri.Close();
        using var ink = Shapes.Stroke(Palette.Ink, 12);
        // Of the 12-unit stroke, the white fill covers the inner half and 6 units remain outside
        // the triangle.
        c.DrawPath(tri, ink);
        using var fill = Shapes.Fill(Palette.White);
        c.DrawPath(tri, fill);
    }

    /// <summary>
    /// The knob on top goes first, because the body starts at y = 10 and has to cover the knob's
    /// lower end at 14. The face of radius 31 on a body of 42 leaves an 11-unit red band.
    /// </summary>
    public static void Clock(SKCanvas c)
    {
        using var bell = Shapes.Fill(Palette.Ink);
        c.DrawRoundRect(40, 2, 16, 12, 4, 4, bell);
        Shapes.Ball(c, 48, 52, 42, Palette.Red, shade: false);
        Shapes.Ball(c, 48, 52, 31, Palette.White, outline: false, shade: false);
        using var hands = Shapes.Stroke(Palette.Ink, 6);
        // The longer hand points straight up and the shorter one about 30 degrees below the
        // horizontal to the right, so the clock reads four o'clock.
        c.DrawLine(48, 52, 48, 32, hands);
        c.DrawLine(48, 52, 62, 60, hands);
        using var dot = Shapes.Fill(Palette.Red);
        c.DrawCircle(48, 52, 5, dot);
    }

    /// <summary>
    /// Works as a full icon with the defaults and as a small "off" badge when given a centre and
    /// size. Both stroke widths scale with r, so the outline does too: 3.9 units at r = 30, about
    /// 1.8 at r = 14. The round of r is the arm's reach along x and y, not its length.
    /// </summary>
    public static void Cross(SKCanvas c, SKColor colour, float cx = 48, float cy = 48, float r = 30)
    {
        using var ink = Shapes.Stroke(Palette.Ink, r * 0.62f);
        using var face = Shapes.Stroke(colour, r * 0.36f);
        // The paint is the outer loop so that both bars are inked before either is coloured;
        // otherwise the second bar's ink would cross the first bar's face.
        foreach (var p in new[] { ink, face })
        {
            c.DrawLine(cx - r, cy - r, cx + r, cy + r, p);
            c.DrawLine(cx + r, cy - r, cx - r, cy + r, p);
        }
    }

    /// <summary>
    /// The corner sits left of centre at 30 % of r. With the defaults the points are (14, 48),
    /// (37.8, 70.1) and (82, 24.2), and the outline is about 4.4 units on each side.
    /// </summary>
    public static void Tick(SKCanvas c, SKColor colour, float cx = 48, float cy = 48, float r = 34)
    {
        using var path = new SKPath();
        path.MoveTo(cx - r, cy); path.LineTo(cx - r * 0.3f, cy + r * 0.65f); path.LineTo(cx + r, cy - r * 0.7f);
        using var ink = Shapes.Stroke(Palette.Ink, r * 0.6f);
        using var face = Shapes.Stroke(colour, r * 0.34f);
        c.DrawPath(path, ink);
        c.DrawPath(path, face);
    }

    static void Lock(SKCanvas c)
    {
        using var shackle = Shapes.Stroke(Palette.Ink, 16);
        // The half oval ends at y = 32, where the two straight legs take over down to 46. The body
        // starts at 40 and is drawn last, so it hides the legs' lower ends.
        c.DrawArc(new SKRect(26, 10, 70, 54), 180, 180, false, shackle);
        c.DrawLine(26, 32, 26, 46, shackle); c.DrawLine(70, 32, 70, 46, shackle);
        using var steel = Shapes.Stroke(Palette.GrayLight, 7);
        c.DrawArc(new SKRect(26, 10, 70, 54), 180, 180, false, steel);
        c.DrawLine(26, 32, 26, 46, steel); c.DrawLine(70, 32, 70, 46, steel);
        Shapes.RoundBox(c, new SKRect(14, 40, 82, 90), 12, Palette.Sun);
        using var hole = Shapes.Fill(Palette.Ink);
        c.DrawCircle(48, 60, 7, hole);
        c.DrawRect(45, 62, 6, 14, hole);
    }

    static void Share(SKCanvas c)
    {
        using var link = Shapes.Stroke(Palette.Ink, 7);
        // The links run from centre to centre or close to it and are drawn first, so the balls
        // cover their ends.
        c.DrawLine(28, 50, 68, 26, link);
        c.DrawLine(28, 50, 68, 72, link);
        Shapes.Ball(c, 28, 50, 16, Palette.Leaf);
        Shapes.Ball(c, 68, 24, 16, Palette.Sky);
        Shapes.Ball(c, 68, 72, 16, Palette.Berry);
    }

    static void Video(SKCanvas c)
    {
        Shapes.RoundBox(c, new SKRect(6, 18, 90, 80), 16, Palette.Red);
        using var tri = new SKPath();
        tri.MoveTo(38, 34); tri.LineTo(62, 48); tri.LineTo(38, 62); tri.Close();
        using var fill = Shapes.Fill(Palette.White);
        // Stroking the triangle in its own colour enlarges it by 3 units on every side.
        using var join = Shapes.Stroke(Palette.White, 6);
        c.DrawPath(tri, fill); c.DrawPath(tri, join);
    }

    static void Bulb(SKCanvas c)
    {
        // The base comes before the glass: the ball reaches down to y = 72 and covers the base's
        // top, which starts at 62.
        Shapes.RoundBox(c, new SKRect(34, 62, 62, 90), 8, Palette.Gray, lip: 4);
        Shapes.Ball(c, 48, 40, 32, Palette.Sun);
        using var filament = Shapes.Stroke(Palette.SunDeep, 5);
        c.DrawLine(40, 50, 48, 40, filament); c.DrawLine(48, 40, 56, 50, filament);
    }

    /// <summary>
    /// Holds one shape that points right and mirrors the canvas for the left version, so both stay
    /// identical in size.
    /// </summary>
    static void Arrow(SKCanvas c, bool left)
    {
        c.Save();
        // The translation applies to the points before the scaling, so x becomes 96 - x and the
        // tip moves from 84 to 12. Swapping the two calls would push the arrow off the canvas.
        if (left) { c.Scale(-1, 1); c.Translate(-96, 0); }
        using var path = new SKPath();
        path.MoveTo(14, 36); path.LineTo(48, 36); path.LineTo(48, 16); path.LineTo(84, 48); path.LineTo(48, 80); path.LineTo(48, 60); path.LineTo(14, 60); path.Close();
        Shapes.Outlined(c, path, Palette.Sun);
        // Undoes the mirroring, which would otherwise stay in force for whatever is drawn next on
        // this canvas.
        c.Restore();
    }

    static void Door(SKCanvas c)
    {
        Shapes.RoundBox(c, new SKRect(18, 8, 66, 90), 8, Palette.Wood, lip: 0);
        using var panel = Shapes.Fill(Palette.Shade(Palette.Wood, 0.2f));
        c.DrawRoundRect(26, 16, 32, 30, 4, 4, panel);
        c.DrawRoundRect(26, 52, 32, 30, 4, 4, panel);
        using var knob = Shapes.Fill(Palette.Sun);
        c.DrawCircle(56, 50, 4, knob);
        using var arrow = new SKPath();
        // The shaft starts at x = 60, inside the door that ends at 66, so the arrow appears to
        // come out of it.
        arrow.MoveTo(60, 48); arrow.LineTo(86, 48);
        using var ink = Shapes.Stroke(Palette.Ink, 13);
        using var red = Shapes.Stroke(Palette.Red, 6);
        using var head = new SKPath();
        head.MoveTo(76, 38); head.LineTo(87, 48); head.LineTo(76, 58);
        c.DrawPath(arrow, ink); c.DrawPath(head, ink); c.DrawPath(arrow, red); c.DrawPath(head, red);
    }

    static void Thumb(SKCanvas c, bool up)
    {
        c.Save();
        // Flips y to 96 - y, so the thumb's tip goes from the top to the bottom while the cuff
        // stays on the left. The colour choice for the cuff is separate from the flip.
        if (!up) { c.Scale(1, -1); c.Translate(0, -96); }
        Shapes.RoundBox(c, new SKRect(8, 42, 28, 88), 6, up ? Palette.Sky : Palette.Red, lip: 0);
        using var hand = new SKPath();
        hand.MoveTo(32, 46); hand.LineTo(46, 14); hand.CubicTo(58, 10, 60, 24, 56, 38); hand.LineTo(80, 38);
        hand.CubicTo(90, 40, 90, 52, 82, 56); hand.CubicTo(88, 62, 84, 72, 78, 72); hand.CubicTo(82, 80, 76, 88, 68, 88);
        hand.LineTo(32, 88); hand.Close();
        Shapes.Outlined(c, hand, Palette.SunLight);
        c.Restore();
    }

    static void Hammer(SKCanvas c)
    {
        using var shaft = Shapes.Stroke(Palette.Ink, 16);
        c.DrawLine(30, 80, 60, 40, shaft);
        using var wood = Shapes.Stroke(Palette.Wood, 8);
        c.DrawLine(30, 80, 60, 40, wood);
        // The shaft rises at about 53 degrees, so turning the head by 37 sets it square across the
        // shaft. The pivot lies close to the head's centre at (57, 31), which keeps the head in
        // place as it turns.
        c.Save(); c.RotateDegrees(37, 56, 32);
        Shapes.RoundBox(c, new SKRect(28, 18, 86, 44), 8, Palette.GrayDark, lip: 4);
        c.Restore();
    }

    static void Gift(SKCanvas c)
    {
        Shapes.RoundBox(c, new SKRect(14, 40, 82, 90), 8, Palette.Berry);
        // The lid is 6 units wider than the box on each side and covers the box's top edge at 40.
        Shapes.RoundBox(c, new SKRect(8, 28, 88, 48), 8, Palette.Shade(Palette.Berry, 0.15f), lip: 0);
        using var ribbon = Shapes.Fill(Palette.Sun);
        // The ribbon is centred on x = 48 and runs over lid and box alike, so it has to follow
        // both.
        c.DrawRect(42, 30, 12, 58, ribbon);
        using var bow = Shapes.Stroke(Palette.Ink, 12);
        using var bowFace = Shapes.Stroke(Palette.Sun, 6);
        // Both loops are inked before either is coloured, so neither outline crosses the other
        // loop's yellow.
        c.DrawOval(36, 20, 10, 7, bow); c.DrawOval(60, 20, 10, 7, bow);
        c.DrawOval(36, 20, 10, 7, bowFace); c.DrawOval(60, 20, 10, 7, bowFace);
    }

    static void House(SKCanvas c)
    {
        Shapes.RoundBox(c, new SKRect(20, 44, 76, 90), 6, Palette.Wall, lip: 0);
        using var roof = new SKPath();
        roof.MoveTo(8, 50); roof.LineTo(48, 12); roof.LineTo(88, 50); roof.Close();
        // The roof goes over the walls, covering their top from 44 to 50, and overhangs them by 12
        // units on each side.
        Shapes.Outlined(c, roof, Palette.Roof);
        Shapes.RoundBox(c, new SKRect(40, 62, 56, 90), 4, Palette.Wood, lip: 0);
    }

    /// <summary>
    /// The raised finger spans x = 34 to 48 and peaks near (41, 6.5), which is the spot to know if
    /// the cursor has to point at something.
    /// </summary>
    static void Hand(SKCanvas c)
    {
        using var hand = new SKPath();
        hand.MoveTo(34, 60); hand.LineTo(34, 14); hand.CubicTo(34, 4, 48, 4, 48, 14); hand.LineTo(48, 46);
        hand.CubicTo(50, 38, 62, 38, 62, 48); hand.CubicTo(64, 42, 76, 42, 76, 52); hand.CubicTo(78, 46, 90, 48, 90, 58);
        hand.LineTo(90, 80); hand.CubicTo(90, 96, 80, 106, 64, 106); hand.LineTo(52, 106); hand.CubicTo(42, 106, 36, 100, 30, 92);
        hand.LineTo(14, 70); hand.CubicTo(8, 62, 18, 54, 26, 60); hand.Close();
        using var shadow = Shapes.Fill(Palette.WithAlpha(Palette.Ink, 0.25f));
        // Reuses the outline, moved 3 right and 4 down. The restore must come before Outlined, or
        // the hand would shift along with its shadow.
        c.Save(); c.Translate(3, 4); c.DrawPath(hand, shadow); c.Restore();
        Shapes.Outlined(c, hand, Palette.White);
        using var crease = Shapes.Stroke(Palette.WithAlpha(Palette.Ink, 0.5f), 3);
        // The creases stand at x = 62 and 76, where neighbouring finger curves meet.
        c.DrawLine(62, 50, 62, 62, crease); c.DrawLine(76, 56, 76, 66, crease);
    }
}

/*
 * Describes the HUD, loading, guide, settings and skin-menu sprites. Sprites yields the
 * definitions; simple ones are painted inline, and those that come in variants go through
 * LetterHint, Switch or SkinButton with a flag, letter or number. The painters borrow from the
 * neighbouring art classes: RoundButton for round bases, IconArt for stars, ticks and icons found
 * by name, and ArtContext for text. Coordinates are in each sprite's own units, so a size change
 * means reworking the numbers in its painter.
 */
using SkiaSharp;

namespace LetterTown.Assets.Art;

/// <summary>The top bar and counters, badges, the star bubble, loading bar and spinner, the letter-hint button,
/// the settings switches and check boxes, and the skin-menu buttons.</summary>
public static class HudArt
{
    const string Group = "HUD";

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return SpriteDef.Ui("hud_top_bar", Group, 200, 120, (c, _) => TopBar(c), 50);
        yield return SpriteDef.Ui("hud_counter", Group, 200, 72, (c, _) =>
        {
            // The dark box ends at 72 and the white one at 66, so 6 units show below as a shadow.
            // The slice of 34 covers both corner radii and leaves 4 units of height to stretch.
            Shapes.FlatBox(c, new SKRect(0, 4, 200, 72), 34, Palette.WithAlpha(Palette.Ink, 0.35f));
            Shapes.FlatBox(c, new SKRect(0, 0, 200, 66), 33, Palette.White, Palette.Ink);
        }, 34);
        yield return SpriteDef.Ui("hud_counter_plus", Group, 56, 56, (c, _) =>
        {
            ButtonArt.RoundButton(c, 56, Palette.Leaf);
            using var ink = Shapes.Stroke(Palette.White, 8);
            // The plus is centred at y 26, not 28, to make up for the lip of about 4.5 units that
            // RoundButton puts on a 56-unit button.
            c.DrawLine(28, 14, 28, 38, ink); c.DrawLine(16, 26, 40, 26, ink);
        });
        yield return SpriteDef.Ui("badge_red", Group, 52, 52, (c, _) =>
        {
            // The white ball is 6 units larger in radius than the red one, which leaves a white
            // rim around it.
            Shapes.Ball(c, 26, 26, 25, Palette.White, shade: false);
            Shapes.Ball(c, 26, 26, 19, Palette.Red, outline: false);
        });
        yield return SpriteDef.Ui("badge_new", Group, 96, 56, (c, a) =>
        {
            Shapes.RoundBox(c, SKRect.Create(0, 0, 96, 56), 26, Palette.Red, lip: 5);
            a.Text(c, "N", 48, 25, 32, Palette.White);
        });
        yield return SpriteDef.Ui("star_bubble", "Town HUD", 180, 160, (c, _) => StarBubble(c));
        yield return SpriteDef.Ui("star_fly", "Town HUD", 84, 84, (c, _) => IconArt.Star(c, 42, 44, 38));
        yield return SpriteDef.Ui("loading_bar_back", "Loading", 200, 48, (c, _) =>
        {
            Shapes.FlatBox(c, SKRect.Create(0, 0, 200, 48), 24, Palette.WithAlpha(Palette.Ink, 0.55f), Palette.Ink);
        }, 23);
        // Has the same size and slice as loading_bar_back, so the two line up when drawn in equal
        // rectangles; the 6-unit inset lets the back show as a frame.
        yield return SpriteDef.Ui("loading_bar_fill", "Loading", 200, 48, (c, _) =>
        {
            using var p = Shapes.VerticalGradient(6, 42, Palette.Shade(Palette.Leaf, 0.25f), Palette.LeafDeep);
            c.DrawRoundRect(6, 6, 188, 36, 18, 18, p);
            using var shine = Shapes.Fill(Palette.WithAlpha(Palette.White, 0.45f));
            c.DrawRoundRect(14, 10, 172, 8, 4, 4, shine);
        }, 23);
        yield return SpriteDef.Ui("loading_spinner", "Loading", 96, 96, (c, _) =>
        {
            // Twelve dots, 30 degrees apart and running clockwise since y points down, grow from
            // radius 5 and alpha 0.2 to radius 9 and alpha 1. Dividing by 11 lets the last dot
            // reach the full values, and 36 + 9 = 45 stays inside the half width of 48.
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.PI / 6f;
                using var dot = Shapes.Fill(Palette.WithAlpha(Palette.White, 0.2f + 0.8f * i / 11f));
                c.DrawCircle(48 + 36 * MathF.Cos(a), 48 + 36 * MathF.Sin(a), 5 + 4f * i / 11f, dot);
            }
        });
        yield return SpriteDef.Ui("tutorial_arrow", "Guides", 96, 120, (c, _) =>
        {
            using var path = new SKPath();
            path.MoveTo(30, 6); path.LineTo(66, 6); path.LineTo(66, 62); path.LineTo(88, 62); path.LineTo(48, 112); path.LineTo(8, 62);
            path.LineTo(30, 62); path.Close();
            Shapes.Outlined(c, path, Palette.Sun);
        });
        yield return SpriteDef.Ui("hud_letter_kor", Group, 130, 130, (c, a) => LetterHint(c, a, "가"));
        yield return SpriteDef.Ui("hud_letter_eng", Group, 130, 130, (c, a) => LetterHint(c, a, "A"));
        // The suffix 1 is the off state and 2 the on state. The icon's name is put together here,
        // so IconArt needs both an _off and an _on sprite for each of the three.
        foreach (var (stem, icon) in new[] { ("sound", "icon_sound"), ("ring", "icon_vibration"), ("alarm", "icon_notification") })
        {
            yield return SpriteDef.Ui($"setting_{stem}_1", "Settings", 150, 180, (c, a) => Switch(c, a, icon + "_off", on: false));
            yield return SpriteDef.Ui($"setting_{stem}_2", "Settings", 150, 180, (c, a) => Switch(c, a, icon + "_on", on: true));
        }
        yield return SpriteDef.Ui("setting_check_1", "Settings", 84, 84, (c, _) =>
            Shapes.RoundBox(c, SKRect.Create(0, 0, 84, 84), Style.RadiusMedium, Palette.White, lipColour: Palette.GrayLight));
        yield return SpriteDef.Ui("setting_check_2", "Settings", 84, 84, (c, _) =>
        {
            Shapes.RoundBox(c, SKRect.Create(0, 0, 84, 84), Style.RadiusMedium, Palette.Leaf);
            IconArt.Tick(c, Palette.White, 42, 38, 22);
        });
        // In the names, g is the selected button and y the unselected one. The number shows only
        // on y, as SkinButton draws a tick in its place when selected, so the g sprites look
        // alike.
        foreach (var number in new[] { 1, 2 })
        {
            yield return SpriteDef.Ui($"build_select_g{number}", "Skin menu", 200, 220, (c, a) => SkinButton(c, a, number, selected: true));
            yield return SpriteDef.Ui($"build_select_y{number}", "Skin menu", 200, 220, (c, a) => SkinButton(c, a, number, selected: false));
        }
        yield return SpriteDef.Ui("build_select_g3", "Skin menu", 200, 220, (c, a) => SkinButton(c, a, 3, selected: true));
        yield return SpriteDef.Ui("build_select_y3", "Skin menu", 200, 220, (c, a) => SkinButton(c, a, 3, selected: false));
    }

    static void TopBar(SKCanvas c)
    {
        using var shadow = Shapes.Fill(Palette.WithAlpha(Palette.Ink, 0.25f));
        // The boxes start 40 units above the sprite, which puts their upper round corners out of
        // view and leaves a bar that is flat on top and round below. The shadow reaches 120 and
        // the face 112, so 8 units of shadow show. The radii stay under the slice of 50.
        c.DrawRoundRect(0, -40, 200, 160, 40, 40, shadow);
        using var face = Shapes.VerticalGradient(0, 112, Palette.Shade(Palette.Sky, 0.1f), Palette.Sky);
        c.DrawRoundRect(0, -40, 200, 152, 38, 38, face);
        using var ink = Shapes.Stroke(Palette.Ink);
        c.DrawRoundRect(2, -40, 196, 150, 36, 36, ink);
        using var shine = Shapes.Fill(Palette.WithAlpha(Palette.White, 0.25f));
        c.DrawRoundRect(14, 8, 172, 18, 9, 9, shine);
    }

    static void StarBubble(SKCanvas c)
    {
        Shapes.Shadow(c, 90, 148, 34, 8, 0.3f);
        using var bubble = new SKPath();
        bubble.AddRoundRect(new SKRect(4, 4, 176, 120), 44, 44);
        using var tail = new SKPath();
        tail.MoveTo(72, 112); tail.LineTo(90, 144); tail.LineTo(108, 112); tail.Close();
        // Joining bubble and tail into one path lets the outline run around both; outlined apart,
        // a line would cross the joint. The tail starts at 112, above the bubble's bottom at 120,
        // so that the two overlap.
        using var shape = bubble.Op(tail, SKPathOp.Union)!;
        Shapes.Outlined(c, shape, Palette.White);
        using var inner = Shapes.Fill(Palette.SunLight);
        c.DrawRoundRect(14, 14, 152, 96, 36, 36, inner);
        // The star spans about 20 to 80, which keeps the right half of the bubble clear.
        IconArt.Star(c, 50, 62, 30);
    }

    static void LetterHint(SKCanvas c, ArtContext a, string letter)
    {
        ButtonArt.RoundButton(c, 130, Palette.Purple);
        Shapes.RoundBox(c, new SKRect(28, 24, 102, 98), Style.RadiusMedium, Palette.White, lipColour: Palette.GrayLight);
        // Set at y 58, a little above the box's middle of 61, to allow for the lip.
        a.Text(c, letter, 65, 58, 46, Palette.Purple);
        // After this shift and scale the ball lands at about (100, 19) with a radius near 13, at
        // the button's upper right.
        c.Save(); c.Translate(80, 2); c.Scale(0.42f);
        Shapes.Ball(c, 48, 40, 32, Palette.Sun);
        c.Restore();
    }

    static void Switch(SKCanvas c, ArtContext a, string icon, bool on)
    {
        Shapes.RoundBox(c, SKRect.Create(0, 0, 150, 180), Style.RadiusLarge, on ? Palette.SkyLight : Palette.GrayLight,
            lipColour: on ? Palette.Sky : Palette.Gray, gloss: false);
        c.Save(); c.Translate(27, 14);
        // Takes the sprite by its full name and throws while painting if there is none. The shift
        // of 27 centres a 96-unit icon across the 150 units.
        IconArt.Sprites().First(s => s.Name == icon).Paint(c, a);
        c.Restore();
        var pill = new SKRect(25, 116, 125, 160);
        Shapes.FlatBox(c, pill, 22, on ? Palette.Leaf : Palette.Gray, Palette.Ink);
        // The knob's centre is 22 units, the pill's end radius, from the right end when on (125 -
        // 22 = 103) and from the left when off (25 + 22 = 47). Its radius of 20 leaves a 2-unit
        // rim.
        Shapes.Ball(c, on ? 103 : 47, 138, 20, Palette.White, shade: false);
    }

    static void SkinButton(SKCanvas c, ArtContext a, int number, bool selected)
    {
        var face = selected ? Palette.Leaf : Palette.Sun;
        // The box leaves 10 units free at the top and right, so the ball, which spans 142 to 198
        // across and 2 to 58 down, can overhang the corner without being cut off.
        Shapes.RoundBox(c, new SKRect(0, 10, 190, 220), Style.RadiusLarge, face, lip: 10);
        Shapes.FlatBox(c, new SKRect(14, 24, 176, 196), Style.RadiusMedium, Palette.White, Palette.Shade(face, -0.3f), 3);
        Shapes.Ball(c, 170, 30, 28, selected ? Palette.White : Palette.SunLight, shade: false);
        if (selected) IconArt.Tick(c, Palette.Leaf, 170, 30, 15);
        else a.Text(c, number.ToString(), 170, 30, 30, Palette.SunDeep);
    }
}

/*
 * Defines the backgrounds, frames, shadows and glow sprites as names paired with painting
 * delegates. Sprites lists them all; simple ones are painted inline, while Solid, PopupFrame,
 * Ribbon, Row and SpeechTail hold the drawing that is shared or longer. The painters keep no state
 * between calls and use coordinates tied to the size given beside them, so a sprite's size and its
 * drawing have to change together. Where a number follows the delegate, twice that number stays
 * below the sprite's shorter side, as with 42 for the ribbon's height of 88.
 */
using SkiaSharp;

namespace LetterTown.Assets.Art;

/// <summary>Solid fills, panels and popup frames (nine-sliced), shadows, overlays and the construction-row frames.</summary>
public static class PanelArt
{
    const string Group = "Panels and frames";

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return Solid("ui_white", Palette.White);
        // the tutorial's dimmer: dark enough for its white lines to read over a busy town
        yield return Solid("ui_dark", Palette.WithAlpha(new SKColor(20, 12, 30), 0.8f));
        yield return Solid("ui_black", SKColors.Black);
        // Radius 31.5 in a 64-unit square leaves half a unit for the smoothed edge.
        yield return SpriteDef.Ui("ui_circle", Group, 64, 64, (c, _) => { using var p = Shapes.Fill(Palette.White); c.DrawCircle(32, 32, 31.5f, p); });
        // The 6-unit stroke is centred on radius 28, so the ring covers 25 to 31 and stays clear
        // of the canvas edge.
        yield return SpriteDef.Ui("ui_ring", Group, 64, 64, (c, _) => { using var p = Shapes.Stroke(Palette.White, 6); c.DrawCircle(32, 32, 28, p); });
        yield return SpriteDef.Ui("ui_round_white", Group, 64, 64, (c, _) =>
        {
            using var p = Shapes.Fill(Palette.White);
            c.DrawRoundRect(0, 0, 64, 64, Style.RadiusMedium, Style.RadiusMedium, p);
        }, 24);
        yield return SpriteDef.Ui("ui_round_panel", Group, 96, 96, (c, _) =>
            Shapes.RoundBox(c, SKRect.Create(0, 0, 96, 96), Style.RadiusLarge, Palette.Cream, lipColour: Palette.CreamDeep, gloss: false), 40);
        yield return SpriteDef.Ui("ui_round_panel_white", Group, 96, 96, (c, _) =>
            Shapes.RoundBox(c, SKRect.Create(0, 0, 96, 96), Style.RadiusLarge, Palette.White, lipColour: Palette.GrayLight, gloss: false), 40);
        yield return SpriteDef.Ui("ui_inset_panel", Group, 64, 64, (c, _) =>
        {
            Shapes.FlatBox(c, SKRect.Create(0, 0, 64, 64), Style.RadiusMedium, Palette.CreamDeep);
            // Starts 4 units lower than the darker box beneath it, which leaves a dark strip along
            // the top and makes the panel look sunken.
            Shapes.FlatBox(c, SKRect.Create(0, 4, 64, 60), Style.RadiusMedium, Palette.Shade(Palette.Cream, -0.03f));
        }, 24);
        yield return SpriteDef.Ui("ui_popup_frame", Group, 200, 200, (c, _) => PopupFrame(c, Palette.Berry), 72);
        yield return SpriteDef.Ui("ui_popup_frame_blue", Group, 200, 200, (c, _) => PopupFrame(c, Palette.Sky), 72);
        yield return SpriteDef.Ui("ui_popup_frame_green", Group, 200, 200, (c, _) => PopupFrame(c, Palette.Leaf), 72);
        yield return SpriteDef.Ui("ui_header_ribbon", Group, 240, 88, (c, _) => Ribbon(c), 42);
        yield return SpriteDef.Ui("ui_question_panel", Group, 120, 120, (c, _) =>
        {
            Shapes.RoundBox(c, SKRect.Create(0, 0, 120, 120), Style.RadiusLarge, Palette.White, lipColour: Palette.SkyLight, gloss: false);
            using var dash = Shapes.Stroke(Palette.WithAlpha(Palette.Sky, 0.35f), 3);
            // Dashes of 10 units with gaps of 8. The frame below keeps 12 units from the top and
            // sides but 18 from the bottom.
            dash.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
            c.DrawRoundRect(12, 12, 96, 90, 22, 22, dash);
        }, 46);
        yield return SpriteDef.Ui("ui_divider", Group, 64, 8, (c, _) =>
        {
            using var p = Shapes.Fill(Palette.WithAlpha(Palette.Ink, 0.15f));
            // The 4-unit bar leaves 2 clear units above and below it.
            c.DrawRoundRect(0, 2, 64, 4, 2, 2, p);
        });
        yield return SpriteDef.Ui("ui_shadow_soft", Group, 128, 64, (c, _) => Shapes.Shadow(c, 64, 32, 56, 22, 0.45f));
        yield return SpriteDef.Ui("ui_shadow_panel", Group, 128, 128, (c, _) =>
        {
            using var p = Shapes.Fill(Palette.WithAlpha(Palette.Ink, 0.35f));
            // The box is inset by 24 units, 2.4 times the blur's sigma of 10, so the shadow has
            // almost faded out where the canvas ends.
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
            c.DrawRoundRect(24, 24, 80, 80, Style.RadiusLarge, Style.RadiusLarge, p);
        }, 56);
        yield return SpriteDef.Ui("speech_bubble", Group, 120, 120, (c, _) =>
        {
            using var shadow = Shapes.Fill(Palette.WithAlpha(Palette.Ink, 0.18f));
            // The bubble painted next ends at y = 114 and this shadow at 118, so it shows mainly
            // as a 4-unit strip below.
            c.DrawRoundRect(2, 6, 116, 112, Style.RadiusLarge, Style.RadiusLarge, shadow);
            Shapes.FlatBox(c, new SKRect(0, 0, 120, 114), Style.RadiusLarge + 2, Palette.White, Palette.Ink);
        }, 44);
        yield return SpriteDef.Ui("speech_bubble_tail", Group, 48, 40, (c, _) => SpeechTail(c));
        yield return SpriteDef.Ui("word_quest__box_green", "Construction list", 200, 120, (c, _) => Row(c, 120, Palette.Leaf, Palette.LeafDeep), 44);
        yield return SpriteDef.Ui("word_quest__box_yellow", "Construction list", 200, 120, (c, _) => Row(c, 120, Palette.SunDeep, Palette.Shade(Palette.SunDeep, -0.2f)), 44);
        yield return SpriteDef.Ui("word_quest__box_gray", "Construction list", 200, 120, (c, _) => Row(c, 120, Palette.Gray, Palette.GrayDark), 44);
        yield return SpriteDef.Ui("ui_rank_row", "Ranking", 200, 110, (c, _) => Row(c, 110, Palette.White, Palette.SkyLight), 44);
        yield return SpriteDef.Ui("ui_rank_row_me", "Ranking", 200, 110, (c, _) => Row(c, 110, Palette.SunLight, Palette.Sun), 44);
        yield return SpriteDef.Ui("time_alert_panel", "Quiz", 256, 256, (c, _) =>
        {
            using var p = new SKPaint
            {
                Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 182,
                    [SKColors.Transparent, Palette.WithAlpha(Palette.Red, 0.0f), Palette.WithAlpha(Palette.Red, 0.75f)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawRect(0, 0, 256, 256, p);
        }, 100);
        yield return SpriteDef.Ui("spotlight_soft", "Effects", 256, 256, (c, _) =>
        {
            using var p = new SKPaint
            {
                Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128,
                    [Palette.White, Palette.White, Palette.WithAlpha(Palette.White, 0)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(128, 128, 128, p);
        });
        // the build mode's spotlight edge: clear in the middle, fading to solid toward the corners, so a square hole looks round
        yield return SpriteDef.Ui("spotlight_hole", "Effects", 256, 256, (c, _) =>
        {
            using var p = new SKPaint
            {
                Shader = SKShader.CreateRadialGradient(new SKPoint(128, 128), 128,
                    [Palette.WithAlpha(Palette.White, 0), Palette.WithAlpha(Palette.White, 0), Palette.White], [0f, 0.72f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawRect(0, 0, 256, 256, p);
        });
    }

    /// <summary>
    /// Clear overwrites the pixels, alpha included, instead of blending, so a translucent colour
    /// such as that of ui_dark is stored just as given.
    /// </summary>
    static SpriteDef Solid(string name, SKColor colour) => SpriteDef.Ui(name, Group, 16, 16, (c, _) => c.Clear(colour), 6);

    static void PopupFrame(SKCanvas c, SKColor band)
    {
        var rect = SKRect.Create(0, 0, 200, 200);
        Shapes.RoundBox(c, rect, Style.RadiusLarge, band, lipColour: Palette.Shade(band, -0.3f), gloss: false);
        // The cream area leaves 14 units of the band at the top and sides and 20 at the bottom.
        Shapes.FlatBox(c, new SKRect(14, 14, 186, 180), Style.RadiusMedium + 4, Palette.Cream, Palette.Shade(band, -0.25f), 3);
        using var shine = Shapes.Fill(Palette.WithAlpha(Palette.White, 0.35f));
        // inside the top edge's straight run: from x = 8 it stuck out past the rounded corners as pale ears
        c.DrawRoundRect(18, 5, 164, 6, 3, 3, shine);
    }

    /// <summary>
    /// The tails are painted first, because the body starts at x = 24 and has to cover their inner
    /// ends, which reach to 40. The second tail mirrors the first by x to 240 - x, so 18 becomes
    /// 222; an edit to one needs the same edit in the other.
    /// </summary>
    static void Ribbon(SKCanvas c)
    {
        using var tail = new SKPath();
        tail.MoveTo(4, 30); tail.LineTo(40, 30); tail.LineTo(40, 80); tail.LineTo(4, 80); tail.LineTo(18, 55); tail.Close();
        using var tail2 = new SKPath();
        tail2.MoveTo(236, 30); tail2.LineTo(200, 30); tail2.LineTo(200, 80); tail2.LineTo(236, 80); tail2.LineTo(222, 55); tail2.Close();
        Shapes.Outlined(c, tail, Palette.BerryDeep);
        Shapes.Outlined(c, tail2, Palette.BerryDeep);
        Shapes.RoundBox(c, new SKRect(24, 4, 216, 76), Style.RadiusMedium, Palette.Berry);
    }

    /// <summary>
    /// The width is fixed at 200, and the height must match the one given to SpriteDef.Ui: 120 for
    /// the construction rows, 110 for the ranking rows.
    /// </summary>
    static void Row(SKCanvas c, float height, SKColor face, SKColor edge) =>
        Shapes.RoundBox(c, SKRect.Create(0, 0, 200, height), Style.RadiusLarge, face, lipColour: edge, gloss: false);

    /// <summary>The bubble's tail; its top edge overlaps the bubble's bottom outline by 6 units.</summary>
    static void SpeechTail(SKCanvas c)
    {
        using var path = new SKPath();
        // The path is left open, since a fill closes it by itself with a straight line along the
        // top.
        path.MoveTo(4, 0); path.LineTo(24, 36); path.LineTo(44, 0);
        using var fill = Shapes.Fill(Palette.White);
        c.DrawPath(path, fill);
        using var ink = Shapes.Stroke(Palette.Ink);
        // Only the two slanted sides are inked. Stroking the filled path's full contour would draw
        // a line between bubble and tail, where the white should run through.
        using var sides = new SKPath();
        sides.MoveTo(6, 4); sides.LineTo(24, 36); sides.LineTo(42, 4);
        c.DrawPath(sides, ink);
    }
}

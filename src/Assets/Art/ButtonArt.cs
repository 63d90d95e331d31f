/*
 * Describes the button sprites as a lazy list of definitions, each pairing a name, group and size
 * with a painter that draws on a canvas in the sprite's own units. Pills come from a colour table
 * and carry a slice margin for stretching, while the round buttons share RoundButton as their base
 * and lay an icon over it. HudArt uses RoundButton too, so a change to its shape reaches the HUD
 * sprites as well.
 */
using SkiaSharp;

namespace LetterTown.Assets.Art;

/// <summary>Buttons: the nine-sliced pills in the palette's colours, round icon buttons and the big HUD buttons.</summary>
public static class ButtonArt
{
    const string Group = "Buttons";

    static readonly SKColor DeepLeaf = new(38, 132, 58);
    static readonly SKColor DeepSky = new(40, 112, 196);
    static readonly SKColor DeepBerry = new(200, 36, 116);
    static readonly SKColor DeepRed = new(206, 50, 50);

    public static IEnumerable<SpriteDef> Sprites()
    {
        foreach (var (name, face) in new[]
                 {
                     // the green, blue, pink and red faces are deep enough for a white caption (4.5:1); yellow and
                     // grey carry dark ones
                     ("green", DeepLeaf), ("yellow", Palette.Sun), ("blue", DeepSky), ("pink", DeepBerry),
                     ("red", DeepRed), ("gray", Palette.Gray), ("white", Palette.White), ("purple", Palette.Purple),
                 })
        {
            // The 46-unit corner radius stays inside the 48-unit slice, so stretching leaves the
            // round ends alone; 104 units of width and 4 of height remain to stretch.
            yield return SpriteDef.Ui($"ui_button_{name}", Group, 200, 100, (c, _) =>
                Shapes.RoundBox(c, SKRect.Create(0, 0, 200, 100), 46, face, lip: 10), 48);
        }
        yield return SpriteDef.Ui("ui_button_round", Group, 112, 112, (c, _) => RoundButton(c, 112, Palette.White));
        yield return SpriteDef.Ui("ui_button_round_blue", Group, 112, 112, (c, _) => RoundButton(c, 112, Palette.Sky));
        yield return SpriteDef.Ui("ui_button_close", Group, 88, 88, (c, _) =>
        {
            // The cross is centred at y 40 rather than 44 because the lip takes about 7 of the 88
            // units at the bottom.
            RoundButton(c, 88, Palette.Red);
            IconArt.Cross(c, Palette.White, 44, 40, 16);
        });
        yield return SpriteDef.Ui("button_good", Group, 120, 120, (c, a) => IconButton(c, a, Palette.Leaf, "icon_thumb_up"));
        yield return SpriteDef.Ui("button_bad", Group, 120, 120, (c, a) => IconButton(c, a, Palette.Red, "icon_thumb_down"));
        yield return SpriteDef.Ui("hud_play_button", "HUD", 320, 150, (c, _) => PlayButton(c));
        yield return SpriteDef.Ui("hud_rank_button", "HUD", 140, 140, (c, _) => RoundButton(c, 140, Palette.Sky));
        yield return SpriteDef.Ui("quiz_glass_button", "Quiz", 150, 150, (c, a) =>
        {
            RoundButton(c, 150, Palette.White);
            // An offset of 27 centres a 96-unit drawing across the 150 units.
            c.Save(); c.Translate(27, 22); IconArt.Glass(c, a); c.Restore();
        });
    }

    public static void RoundButton(SKCanvas c, float size, SKColor face)
    {
        // A radius of half the size makes the box a circle, and the lip grows with it: 112 gives
        // about 9 units, 140 about 11.
        Shapes.RoundBox(c, SKRect.Create(0, 0, size, size), size / 2, face, lip: size * 0.08f);
    }

    static void IconButton(SKCanvas c, ArtContext a, SKColor face, string icon)
    {
        RoundButton(c, 120, face);
        c.Save();
        c.Translate(18, 14);
        // 84/96 = 0.875 brings a 96-unit icon down to 84, which leaves 18 units on either side of
        // the 120. Scaling after the translation keeps the offsets in button units.
        c.Scale(84f / 96f);
        // Looked up by name while painting; First throws if IconArt has no sprite of that name, so
        // renaming an icon means changing the callers here.
        var def = IconArt.Sprites().First(s => s.Name == icon);
        def.Paint(c, a);
        c.Restore();
    }

    static void PlayButton(SKCanvas c)
    {
        using var glow = Shapes.Fill(Palette.WithAlpha(Palette.Sun, 0.35f));
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        c.DrawRoundRect(6, 6, 308, 138, 66, 66, glow);
        Shapes.RoundBox(c, new SKRect(8, 8, 312, 142), 64, DeepLeaf, lip: 12);
        Shapes.Ball(c, 78, 70, 48, Palette.White, shade: false);
        using var tri = new SKPath();
        // The corners average to (78, 70), the centre of the white ball, so the triangle looks
        // balanced although its box sits to the right.
        tri.MoveTo(66, 46); tri.LineTo(102, 70); tri.LineTo(66, 94); tri.Close();
        using var fill = Shapes.Fill(DeepLeaf);
        // An 8-unit stroke in the fill's colour grows the triangle by 4 units along its edges.
        using var join = Shapes.Stroke(DeepLeaf, 8);
        c.DrawPath(tri, join); c.DrawPath(tri, fill);
    }
}

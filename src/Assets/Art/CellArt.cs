/*
 * Describes the sprites for answer cells, letter keys, the text cursor and the selection brackets.
 * Sprites yields definitions built by Cell, Focus and Key, which share one size, slice and group
 * and differ in colours, lip depth and marks; the painters they hold do the drawing. Since those
 * sprites are cut into nine parts, where a detail sits decides whether it stretches with the cell
 * or keeps its shape.
 */
using SkiaSharp;

namespace LetterTown.Assets.Art;

/// <summary>Answer letter cells, letter buttons, the cursor and the selector of the quiz screen.</summary>
public static class CellArt
{
    const float Size = 120f;
    /// <summary>
    /// A third of Size: the corners keep 40 units each and the middle 40 stretch. Corner radii and
    /// corner marks have to fit inside it.
    /// </summary>
    const float Slice = 40f;
    const string Group = "Quiz cells and letter buttons";

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return Cell("word_play__box_empty", Palette.White, Palette.GrayLight);
        yield return Cell("word_play__box_write", Palette.BerryLight, Palette.Shade(Palette.BerryLight, -0.15f));
        yield return Focus("word_play__box_now", english: false);
        yield return Focus("word_play__box_now_eng", english: true);
        yield return Cell("word_play__box_point", Palette.Berry, Palette.BerryDeep);
        yield return Cell("word_play__box_clear", Palette.SkyLight, Palette.Shade(Palette.SkyLight, -0.2f));

        yield return Key("letter_button", Palette.White, Style.Lip + 2);
        yield return Key("letter_button_pressed", Palette.Berry, 2);
        yield return Key("letter_button_disabled", Palette.GrayLight, Style.Lip + 2);

        yield return SpriteDef.Ui("cell_cursor", Group, 12, 72, (c, _) =>
        {
            using var p = Shapes.Fill(Palette.White);
            c.DrawRoundRect(0, 0, 12, 72, 6, 6, p);
        });
        yield return SpriteDef.Ui("cell_cursor_frame", Group, Size, Size, (c, _) =>
        {
            // The stroke is centred on a path 6 units in, so its 8 units cover 2 to 10 and are not
            // cut off at the sprite's edge.
            using var p = Shapes.Stroke(Palette.White, 8);
            c.DrawRoundRect(6, 6, Size - 12, Size - 12, Style.RadiusMedium, Style.RadiusMedium, p);
        }, Slice);
        yield return SpriteDef.Ui("cell_selector", Group, 140, 140, (c, _) => Selector(c), 48);
    }

    static SpriteDef Cell(string name, SKColor face, SKColor lip) => SpriteDef.Ui(name, Group, Size, Size, (c, _) =>
        Shapes.RoundBox(c, SKRect.Create(0, 0, Size, Size), Style.RadiusMedium, face, lipColour: lip, gloss: false), Slice);

    static SpriteDef Focus(string name, bool english) => SpriteDef.Ui(name, Group, Size, Size, (c, _) =>
    {
        Shapes.RoundBox(c, SKRect.Create(0, 0, Size, Size), Style.RadiusMedium, Palette.SunLight, lipColour: Palette.Sun, gloss: false,
            outline: Palette.BerryDeep, outlineWidth: 6);
        using var ring = Shapes.Stroke(Palette.WithAlpha(Palette.Berry, 0.45f), 4);
        // The height also gives up Style.Lip, which keeps the ring on the face and off the lip
        // below it.
        c.DrawRoundRect(10, 10, Size - 20, Size - 20 - Style.Lip, 12, 12, ring);
        using var mark = Shapes.Fill(Palette.Berry);
        // The two marks tell the variants apart. The bar spans x 42 to 78, within the middle
        // slice, so it widens with the cell; the dot spans 92 to 104 by 14 to 26, within a corner,
        // and stays round.
        if (english)
            c.DrawRoundRect(Size / 2 - 18, Size - Style.Lip - 22, 36, 7, 3.5f, 3.5f, mark);
        else
            c.DrawCircle(Size - 22, 20, 6, mark);
    }, Slice);

    static SpriteDef Key(string name, SKColor face, float lip) => SpriteDef.Ui(name, Group, Size, Size, (c, _) =>
    {
        // The bottom edge stays put and the top drops by whatever the lip loses. With a lip of
        // Style.Lip + 2 the top is 0; with the pressed key's lip of 2 it is Style.Lip, so the key
        // seems pushed down.
        float top = Style.Lip + 2 - lip;
        Shapes.RoundBox(c, new SKRect(0, top, Size, Size), Style.RadiusLarge * 0.8f, face, lip: lip);
    }, Slice);

    static void Selector(SKCanvas c)
    {
        using var glow = Shapes.Stroke(Palette.WithAlpha(Palette.Sun, 0.5f), 14);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawRoundRect(12, 12, 116, 116, 24, 24, glow);
        // Drawn first and 6 units wider than the gold, so 3 units of ink show on either side of
        // it.
        using var ink = Shapes.Stroke(Palette.Ink, 14);
        using var gold = Shapes.Stroke(Palette.Sun, 8);
        // Each entry is a corner and the signs that point inwards from it. The top right one,
        // (130, 10, -1, 1), runs from (130, 44) to (130, 22), curves to (118, 10) and ends at (96,
        // 10). The arms end 44 units from the sprite's edges, short of the 48-unit slice.
        foreach (var (x, y, dx, dy) in new[] { (10f, 10f, 1f, 1f), (130f, 10f, -1f, 1f), (10f, 130f, 1f, -1f), (130f, 130f, -1f, -1f) })
        {
            using var path = new SKPath();
            path.MoveTo(x, y + dy * 34);
            path.LineTo(x, y + dy * 12);
            path.QuadTo(x, y, x + dx * 12, y);
            path.LineTo(x + dx * 34, y);
            c.DrawPath(path, ink);
            c.DrawPath(path, gold);
        }
    }
}

/*
 * Supplies sprite definitions whose pictures mostly carry words, each with a fixed canvas size and
 * a paint callback. Sprites only pairs names with callbacks; the drawing happens when AtlasBuilder
 * paints the catalogue, on several threads at once, so each callback makes its own paints and
 * paths and keeps nothing between runs. The callbacks layer Shapes boxes, paths and ArtContext
 * text from back to front, which makes the order of calls part of the picture. A cached atlas is
 * reused while Atlas.KeyFor gives the same key, so a changed drawing shows only once that key
 * changes.
 */
using SkiaSharp;

namespace LetterTown.Assets.Art;

/// <summary>Art that carries words, in a Korean and an English variant: the title pictures, the app icons, the result titles,
/// the reward box and the tutorial illustration. Words are drawn with the Hangul font.</summary>
public static class TitleArt
{
    /// <summary>
    /// PageFamilies.Of takes the group together with the sprite's name to pick its atlas page
    /// family, so this text is more than a label.
    /// </summary>
    const string Group = "Titles and words";

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return SpriteDef.Ui("title_kor", Group, 620, 380, (c, a) => Title(c, a, ["글", "자"], ["마", "을"]));
        yield return SpriteDef.Ui("title_eng", Group, 620, 380, (c, a) => Title(c, a, ["LETTER"], ["TOWN"]));
        yield return SpriteDef.Ui("bi_bg", Group, 64, 64, (c, _) =>
        {
            using var p = Shapes.VerticalGradient(0, 64, Palette.White, Palette.Cream);
            c.DrawRect(0, 0, 64, 64, p);
        }, 8);
        yield return SpriteDef.Ui("bi_logo", Group, 300, 300, (c, a) => Logo(c, a));
        yield return SpriteDef.Ui("icon_kor_b_128", Group, 128, 128, (c, a) => AppIcon(c, a, "글"));
        yield return SpriteDef.Ui("icon_eng_b_128", Group, 128, 128, (c, a) => AppIcon(c, a, "L"));
        // SkeletonArt.SpriteFor returns the result, score, reward and tutorial names as plain
        // strings, so a rename here has to be made there too.
        yield return Banner("result_title_kor", "스테이지 클리어!", Palette.Berry, 640, 170);
        yield return Banner("result_title_eng", "STAGE CLEAR!", Palette.Berry, 640, 170);
        yield return Plate("result_subtitle_kor", "참 잘했어요!", Palette.Sky);
        yield return Plate("result_subtitle_eng", "WELL DONE!", Palette.Sky);
        yield return Banner("score_title_kor", "시간 종료!", Palette.Sky, 640, 170);
        yield return Banner("score_title_eng", "TIME UP!", Palette.Sky, 640, 170);
        yield return Plate("score_subtitle_kor", "이번 점수", Palette.Leaf);
        yield return Plate("score_subtitle_eng", "YOUR SCORE", Palette.Leaf);
        yield return SpriteDef.Ui("reward_box_kor", Group, 300, 300, (c, a) => RewardBox(c, a, "보상"));
        yield return SpriteDef.Ui("reward_box_eng", Group, 300, 300, (c, a) => RewardBox(c, a, "REWARD"));
        yield return SpriteDef.Ui("tutorial_art_kor", "Guides", 620, 300, (c, a) => Tutorial(c, a, ["사", "과"]));
        yield return SpriteDef.Ui("tutorial_art_eng", "Guides", 620, 300, (c, a) => Tutorial(c, a, ["C", "A", "T"]));
    }

    /// <summary>Letters on bouncy tiles, one word per line, with a little roof over the second line.</summary>
    static void Title(SKCanvas c, ArtContext a, string[] top, string[] bottom)
    {
        SKColor[] tiles = [Palette.Berry, Palette.Sun, Palette.Leaf, Palette.Sky, Palette.Orange, Palette.Purple];
        Shapes.Shadow(c, 310, 356, 250, 16, 0.2f);
        Line(top, 92, 0);
        using var roof = new SKPath();
        roof.MoveTo(120, 250); roof.LineTo(310, 182); roof.LineTo(500, 250);
        // The same open path is stroked twice: red 12 wide over ink 22 wide leaves a 5-unit ink
        // edge on either side.
        using var ink = Shapes.Stroke(Palette.Ink, 22);
        using var red = Shapes.Stroke(Palette.Roof, 12);
        c.DrawPath(roof, ink); c.DrawPath(roof, red);
        // Drawn after the roof so that the tiles cover whatever part of it they overlap. Colour
        // offset 2 starts this row at Leaf, so a two-tile row above, in Berry and Sun, shares no
        // colour with it.
        Line(bottom, 290, 2);

        // Lays out one centred row around the height cy. An array of one string is split into its
        // characters on small tiles; a longer array gives each element a large tile of its own.
        void Line(string[] words, float cy, int colourOffset)
        {
            bool single = words.Length == 1;
            int count = single ? words[0].Length : words.Length;
            // 580 / count keeps a long word on the 620-wide canvas. LETTER gets min(96, 96.7) =
            // 96, so with five gaps of 6 the row is 606 wide and starts at x = 7.
            float tile = single ? Math.Min(96f, 580f / count) : 150f;
            float gap = single ? 6f : 18f;
            float width = count * tile + (count - 1) * gap;
            float x = 310 - width / 2;
            for (int i = 0; i < count; i++)
            {
                string letter = single ? words[0][i].ToString() : words[i];
                float tilt = (i % 2 == 0 ? -5f : 5f);
                float cx = x + tile / 2 + i * (tile + gap);
                c.Save();
                // Turns around the tile's own centre, so the tile leans without leaving its place;
                // Save and Restore keep the tilt from adding up over the row.
                c.RotateDegrees(tilt, cx, cy);
                var face = tiles[(i + colourOffset) % tiles.Length];
                Shapes.RoundBox(c, SKRect.Create(cx - tile / 2, cy - tile / 2, tile, tile), tile * 0.22f, face, lip: tile * 0.08f);
                // Raised by 0.05 of the tile because the lip takes 0.08 off the bottom of the
                // face, which moves the face's middle up by 0.04.
                a.Text(c, letter, cx, cy - tile * 0.05f, tile * 0.62f, Palette.White, outline: Palette.Shade(face, -0.45f), outlineWidth: tile * 0.04f);
                c.Restore();
            }
        }
    }

    static void Logo(SKCanvas c, ArtContext a)
    {
        // With half the outline and the lip taken off, the face runs from 32 to 234, so its middle
        // is near the text's y of 132.
        Shapes.RoundBox(c, new SKRect(40, 30, 260, 250), 56, Palette.Berry, lip: 14);
        a.Text(c, "LT", 150, 132, 110, Palette.White, outline: Palette.BerryDeep, outlineWidth: 6);
        a.Text(c, "STUDIO", 150, 282, 34, Palette.Ink, bold: true);
    }

    static void AppIcon(SKCanvas c, ArtContext a, string letter)
    {
        using var bg = Shapes.VerticalGradient(0, 128, Palette.Shade(Palette.Sky, 0.3f), Palette.Sky);
        c.DrawRoundRect(0, 0, 128, 128, 28, 28, bg);
        using var grass = Shapes.Fill(Palette.Grass);
        c.DrawRoundRect(0, 88, 128, 40, 0, 0, grass);
        c.DrawRoundRect(0, 88, 128, 40, 28, 28, grass);
        Shapes.RoundBox(c, new SKRect(30, 50, 98, 110), 6, Palette.Wall, lip: 0);
        // The roof goes over the wall to hide its top corners: at y = 50 it spans about 27 to 101,
        // the wall only 30 to 98.
        using var roof = new SKPath();
        roof.MoveTo(18, 58); roof.LineTo(64, 18); roof.LineTo(110, 58); roof.Close();
        Shapes.Outlined(c, roof, Palette.Roof);
        // The face runs from 62 to 98 once outline and lip are taken off, which puts its middle at
        // the letter's y of 80.
        Shapes.RoundBox(c, new SKRect(42, 60, 86, 104), 10, Palette.Berry, lip: 4);
        a.Text(c, letter, 64, 80, 32, Palette.White);
    }

    /// <summary>
    /// Builds a ribbon whose notched tails are drawn first, so the box hides their inner 36 units
    /// (x 44 to 80 on the left). At height 170 the tails end at 153 and the box at 136, which
    /// leaves them hanging 17 below it.
    /// </summary>
    static SpriteDef Banner(string name, string text, SKColor face, float width, float height) =>
        SpriteDef.Ui(name, Group, width, height, (c, a) =>
        {
            float w = width, h = height;
            using var leftTail = new SKPath();
            leftTail.MoveTo(4, h * 0.3f); leftTail.LineTo(80, h * 0.3f); leftTail.LineTo(80, h * 0.9f); leftTail.LineTo(4, h * 0.9f); leftTail.LineTo(30, h * 0.6f); leftTail.Close();
            using var rightTail = new SKPath();
            rightTail.MoveTo(w - 4, h * 0.3f); rightTail.LineTo(w - 80, h * 0.3f); rightTail.LineTo(w - 80, h * 0.9f); rightTail.LineTo(w - 4, h * 0.9f); rightTail.LineTo(w - 30, h * 0.6f); rightTail.Close();
            Shapes.Outlined(c, leftTail, Palette.Shade(face, -0.3f));
            Shapes.Outlined(c, rightTail, Palette.Shade(face, -0.3f));
            Shapes.RoundBox(c, new SKRect(44, 10, w - 44, h * 0.8f), Style.RadiusLarge, face, lip: 12);
            a.Text(c, text, w / 2, h * 0.42f, h * 0.36f, Palette.White, outline: Palette.Shade(face, -0.5f), outlineWidth: 5, maxWidth: w - 140);
            IconArt.Star(c, 70, 22, 20);
            IconArt.Star(c, w - 70, 22, 20);
        });

    /// <summary>
    /// RoundBox insets the shape by the outline to 416 by 96, so radius 48 is exactly half its
    /// height and the ends are full half circles.
    /// </summary>
    static SpriteDef Plate(string name, string text, SKColor face) => SpriteDef.Ui(name, Group, 420, 100, (c, a) =>
    {
        Shapes.RoundBox(c, SKRect.Create(0, 0, 420, 100), 48, Palette.White, lipColour: Palette.Shade(face, 0.3f));
        a.Text(c, text, 210, 46, 44, face, outline: Palette.White, outlineWidth: 2, maxWidth: 360);
    });

    static void RewardBox(SKCanvas c, ArtContext a, string text)
    {
        using var rays = Shapes.Fill(Palette.WithAlpha(Palette.Sun, 0.35f));
        for (int i = 0; i < 12; i++)
        {
            using var ray = new SKPath();
            // Rays start 30 degrees apart and are 0.22 radians, about 12.6 degrees, wide, so
            // neighbours meet only at the centre and their translucent colour does not build up.
            float a0 = i * MathF.PI / 6f, a1 = a0 + 0.22f;
            ray.MoveTo(150, 140);
            ray.LineTo(150 + 150 * MathF.Cos(a0), 140 + 150 * MathF.Sin(a0));
            ray.LineTo(150 + 150 * MathF.Cos(a1), 140 + 150 * MathF.Sin(a1));
            ray.Close();
            c.DrawPath(ray, rays);
        }
        Shapes.Shadow(c, 150, 262, 100, 14, 0.3f);
        Shapes.RoundBox(c, new SKRect(58, 120, 242, 262), 18, Palette.Berry, lip: 10);
        // The lid follows the body and covers its top 16 units.
        Shapes.RoundBox(c, new SKRect(44, 92, 256, 136), 16, Palette.Shade(Palette.Berry, 0.15f), lip: 6);
        using var ribbon = Shapes.Fill(Palette.Sun);
        // Starts at 96, where the lid's outline ends, and stops at 256, just short of the body's
        // lower outline at 258.
        c.DrawRect(136, 96, 28, 160, ribbon);
        using var bowInk = Shapes.Stroke(Palette.Ink, 16);
        using var bow = Shapes.Stroke(Palette.Sun, 9);
        // Both ink loops come before both coloured ones: the right loop's ink reaches x = 148 and
        // would otherwise cut into the left loop's colour, which ends at 148.5.
        c.DrawOval(120, 76, 24, 16, bowInk); c.DrawOval(180, 76, 24, 16, bowInk);
        c.DrawOval(120, 76, 24, 16, bow); c.DrawOval(180, 76, 24, 16, bow);
        Shapes.RoundBox(c, new SKRect(54, 186, 246, 240), 24, Palette.White, lip: 5);
        a.Text(c, text, 150, 211, 32, Palette.BerryDeep, maxWidth: 176);
    }

    /// <summary>Three steps: solve a word, earn a star, build the town.</summary>
    static void Tutorial(SKCanvas c, ArtContext a, string[] word)
    {
        Shapes.RoundBox(c, SKRect.Create(0, 0, 620, 300), Style.RadiusLarge, Palette.White, lipColour: Palette.SkyLight, gloss: false);
        // the word's tiles keep a gap between them and clear of the arrow after them
        const float gap = 10;
        float cell = word.Length == 2 ? 60 : 46;
        // Centres the word on x = 100. Three cells of 46 with two gaps take 158, from 21 to 179,
        // which leaves 13 before the arrow at 192.
        float start = 100 - (word.Length * cell + (word.Length - 1) * gap) / 2;
        for (int i = 0; i < word.Length; i++)
        {
            var r = SKRect.Create(start + i * (cell + gap), 120 - cell / 2, cell, cell);
            // Only the last letter gets the warm face and berry outline; a null outline makes
            // RoundBox fall back to ink.
            Shapes.RoundBox(c, r, 12, i == word.Length - 1 ? Palette.SunLight : Palette.SkyLight, lip: 4, gloss: false,
                outline: i == word.Length - 1 ? Palette.BerryDeep : null);
            a.Text(c, word[i], r.MidX, r.MidY - 3, cell * 0.55f, Palette.SkyDeep);
        }
        Arrow(c, 192, 120);
        IconArt.Star(c, 310, 120, 52);
        Arrow(c, 384, 120);
        // Translate comes before Scale so that 448 and 50 stay in canvas units. The scale also
        // thickens the house's outlines, from 4 to 5.4, and is undone before the pills below are
        // drawn.
        c.Save(); c.Translate(448, 50); c.Scale(1.35f);
        Shapes.RoundBox(c, new SKRect(20, 44, 76, 90), 6, Palette.Wall, lip: 0);
        using var roof = new SKPath();
        roof.MoveTo(8, 50); roof.LineTo(48, 12); roof.LineTo(88, 50); roof.Close();
        Shapes.Outlined(c, roof, Palette.Roof);
        Shapes.RoundBox(c, new SKRect(40, 62, 56, 90), 4, Palette.Wood, lip: 0);
        c.Restore();
        using var dots = Shapes.Fill(Palette.WithAlpha(Palette.Sky, 0.25f));
        foreach (var x in new[] { 110f, 310f, 510f }) c.DrawRoundRect(x - 80, 222, 160, 52, 26, 26, dots);
    }

    /// <summary>
    /// Draws a right-pointing arrow, 50 long and 48 high, where x is the flat end of its shaft and
    /// y its middle line.
    /// </summary>
    static void Arrow(SKCanvas c, float x, float y)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - 10); path.LineTo(x + 26, y - 10); path.LineTo(x + 26, y - 24); path.LineTo(x + 50, y); path.LineTo(x + 26, y + 24);
        path.LineTo(x + 26, y + 10); path.LineTo(x, y + 10); path.Close();
        Shapes.Outlined(c, path, Palette.Sun, 3);
    }
}

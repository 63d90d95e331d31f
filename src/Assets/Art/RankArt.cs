/*
 * Defines the medal sprites for the competition grades and the two language versions of the
 * best-result badge. Sprites walks Grades to build the names and hands each painter its grade
 * number; Medal draws from back to front, ribbons first and the crown last, and Best draws a badge
 * around a given text. Both take the ArtContext because they write text through it.
 */
using SkiaSharp;

namespace LetterTown.Assets.Art;

/// <summary>The seven rank-grade medals and the "best" badge of the competition result.</summary>
public static class RankArt
{
    /// <summary>
    /// The position decides the grade: entry 0 is grade 1. The text also becomes part of the sprite
    /// name, so renaming an entry renames its sprite.
    /// </summary>
    public static readonly string[] Grades = ["1st", "2nd", "3rd", "4th", "5th", "6th", "7th"];

    public static IEnumerable<SpriteDef> Sprites()
    {
        for (int i = 0; i < Grades.Length; i++)
        {
            // A fresh local for each turn, because the delegate may run later. Capturing i itself
            // would share one variable among all medals, and after the loop each would see its
            // final value.
            int grade = i + 1;
            yield return SpriteDef.Ui($"word_icon_rank__{Grades[i]}_icon", "Ranking", 120, 120, (c, a) => Medal(c, a, grade));
        }
        yield return SpriteDef.Ui("word_clear__best_rank", "Ranking", 220, 110, (c, a) => Best(c, a, "최고 기록!"));
        yield return SpriteDef.Ui("word_clear__best_rank_ENG", "Ranking", 220, 110, (c, a) => Best(c, a, "BEST!"));
    }

    /// <summary>Gold, silver and bronze with a crown, wreath and ribbon for the top three; coloured ribbons for the rest,
    /// in the grade's text colour.</summary>
    public static void Medal(SKCanvas c, ArtContext a, int grade)
    {
        // The last arm serves grade 7 and any number not listed, so no grade makes the switch
        // throw.
        var (metal, ribbon) = grade switch
        {
            1 => (new SKColor(255, 200, 40), new SKColor(64, 64, 140)),
            2 => (new SKColor(206, 214, 226), new SKColor(130, 56, 20)),
            3 => (new SKColor(222, 146, 84), new SKColor(59, 88, 133)),
            4 => (Palette.Berry, new SKColor(99, 29, 41)),
            5 => (Palette.Leaf, new SKColor(130, 56, 20)),
            6 => (Palette.Sky, new SKColor(59, 88, 133)),
            _ => (Palette.Gray, new SKColor(99, 29, 41)),
        };
        using var left = new SKPath();
        left.MoveTo(30, 66); left.LineTo(18, 114); left.LineTo(34, 104); left.LineTo(44, 116); left.LineTo(56, 72); left.Close();
        using var right = new SKPath();
        right.MoveTo(90, 66); right.LineTo(102, 114); right.LineTo(86, 104); right.LineTo(76, 116); right.LineTo(64, 72); right.Close();
        // The ribbons come before the medal, which covers their upper ends. The right one is
        // slightly lighter to set the two apart.
        Shapes.Outlined(c, left, ribbon);
        Shapes.Outlined(c, right, Palette.Shade(ribbon, 0.15f));
        if (grade <= 3)
        {
            using var wreath = Shapes.Fill(Palette.Leaf);
            using var ink = Shapes.Stroke(Palette.Ink, 3);
            for (int i = 0; i < 7; i++)
            {
                // Angles run from 150 to 270 degrees in steps of 20.
                float ang = (150 + i * 20) * MathF.PI / 180f;
                foreach (var side in new[] { -1f, 1f })
                {
                    // The two minus signs cancel, so y is 56 + 46 * sin. The first pair lies at y
                    // = 79, about 40 units either side of the centre; the last pair meets at (60,
                    // 10). The medal of radius 42 then covers the leaves' inner parts.
                    float x = 60 + side * 46 * MathF.Cos(ang), y = 56 - 46 * MathF.Sin(ang) * -1;
                    c.DrawOval(x, y, 7, 11, wreath); c.DrawOval(x, y, 7, 11, ink);
                }
            }
        }
        Shapes.Ball(c, 60, 56, 42, metal);
        Shapes.Ball(c, 60, 56, 30, Palette.Shade(metal, 0.25f), outline: false, shade: false);
        using var rim = Shapes.Stroke(Palette.WithAlpha(Palette.Shade(metal, -0.3f), 0.8f), 3);
        c.DrawCircle(60, 56, 30, rim);
        a.Text(c, grade.ToString(), 60, 56, 40, Palette.White, outline: Palette.Shade(metal, -0.45f), outlineWidth: 5);
        if (grade == 1)
        {
            using var crown = new SKPath();
            crown.MoveTo(40, 22); crown.LineTo(40, 4); crown.LineTo(50, 14); crown.LineTo(60, 0); crown.LineTo(70, 14); crown.LineTo(80, 4);
            crown.LineTo(80, 22); crown.Close();
            // Painted last, so its base at y = 22 lies over the medal's top edge at 14.
            Shapes.Outlined(c, crown, Palette.Sun, 3);
        }
    }

    static void Best(SKCanvas c, ArtContext a, string text)
    {
        using var burst = Shapes.Star(110, 55, 56, 44, 16);
        Shapes.Outlined(c, burst, Palette.Sun, 3);
        Shapes.RoundBox(c, new SKRect(4, 30, 216, 90), 30, Palette.Red, lip: 6);
        // The cap of 190 keeps either language's text inside the 212-unit box, with 11 units to
        // spare on each side.
        a.Text(c, text, 110, 57, 34, Palette.White, outline: Palette.RedDeep, outlineWidth: 3, maxWidth: 190);
    }
}

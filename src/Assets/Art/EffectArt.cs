/*
 * Describes the effect sprites: soft dots, sparkles, a trail, bursts, light rays and confetti.
 * Sprites lists the definitions, and their painters build on a few shapes: Glow is a radial fade,
 * Sparkle lays a star over a Glow, Burst sets Sparkles around a ring, and Rays fans out wedges
 * under one gradient. The helpers take centre, radius and colour, except Burst, whose numbers are
 * fixed for a 160-unit sprite.
 */
using SkiaSharp;

namespace LetterTown.Assets.Art;

/// <summary>Particles, bursts, glows and light rays (drawn white or in the palette; the game may tint them).</summary>
public static class EffectArt
{
    const string Group = "Effects";

    public static IEnumerable<SpriteDef> Sprites()
    {
        yield return SpriteDef.Ui("fx_dot", Group, 32, 32, (c, _) => Glow(c, 16, 16, 16, Palette.White));
        yield return SpriteDef.Ui("fx_glow", Group, 128, 128, (c, _) => Glow(c, 64, 64, 64, Palette.White));
        yield return SpriteDef.Ui("fx_spark", Group, 64, 64, (c, _) => Sparkle(c, 32, 32, 31, Palette.White));
        yield return SpriteDef.Ui("fx_spark_gold", Group, 64, 64, (c, _) => Sparkle(c, 32, 32, 31, Palette.Sun));
        yield return SpriteDef.Ui("fx_star_small", Group, 48, 48, (c, _) => IconArt.Star(c, 24, 25, 21));
        // Fades in from clear at the left to full white at the right, so the right end is the
        // bright one.
        yield return SpriteDef.Ui("fx_trail", Group, 64, 16, (c, _) =>
        {
            using var p = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(64, 0),
                    [Palette.WithAlpha(Palette.White, 0), Palette.White], SKShaderTileMode.Clamp),
            };
            c.DrawRoundRect(0, 2, 64, 12, 6, 6, p);
        });
        yield return SpriteDef.Ui("fx_burst_hint", Group, 160, 160, (c, _) => Burst(c, Palette.Berry));
        yield return SpriteDef.Ui("fx_burst_right", Group, 160, 160, (c, _) => Burst(c, Palette.Sun));
        yield return SpriteDef.Ui("fx_light_rays", Group, 512, 512, (c, _) => Rays(c, 256, 256, 256, 16, Palette.White));
        yield return SpriteDef.Ui("rank_reward_light", Group, 220, 220, (c, _) =>
        {
            // The rays go down first; the glow then covers their meeting point and fades out at 70
            // of the 110 units, leaving the outer rays bare.
            Rays(c, 110, 110, 110, 12, Palette.SunLight);
            Glow(c, 110, 110, 70, Palette.WithAlpha(Palette.Sun, 0.8f));
        });
        yield return SpriteDef.Ui("rank_reward_icon", Group, 110, 110, (c, a) =>
        {
            // A margin of 7 centres a 96-unit icon in 110. First throws while painting if the
            // icon's name is gone from IconArt.
            c.Save(); c.Translate(7, 7); IconArt.Sprites().First(s => s.Name == "icon_gift").Paint(c, a); c.Restore();
        });
        SKColor[] confetti = [Palette.Berry, Palette.Sun, Palette.Leaf, Palette.Sky];
        for (int i = 0; i < confetti.Length; i++)
        {
            // Copied inside the loop so that each painter keeps its own colour. A painter that
            // captured i would share one variable with the rest and, run after the loop, would
            // index past the end of the array.
            var colour = confetti[i];
            yield return SpriteDef.Ui($"fx_confetti_{i + 1}", Group, 24, 36, (c, _) =>
                Shapes.FlatBox(c, SKRect.Create(2, 2, 20, 32), 5, colour, Palette.Shade(colour, -0.3f), 2));
        }
    }

    static void Glow(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                [colour, Palette.WithAlpha(colour, colour.Alpha / 255f * 0.4f), Palette.WithAlpha(colour, 0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cy, r, p);
    }

    static void Sparkle(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        Glow(c, cx, cy, r * 0.7f, Palette.WithAlpha(colour, 0.6f));
        using var path = new SKPath();
        path.MoveTo(cx, cy - r);
        // The control points lie just 0.12 r from the centre on each axis, which pulls the sides
        // inwards. Halfway along, the curve is 0.31 r out on both axes, where a straight side
        // would be at 0.5 r, hence the thin four-pointed star.
        path.QuadTo(cx + r * 0.12f, cy - r * 0.12f, cx + r, cy);
        path.QuadTo(cx + r * 0.12f, cy + r * 0.12f, cx, cy + r);
        path.QuadTo(cx - r * 0.12f, cy + r * 0.12f, cx - r, cy);
        path.QuadTo(cx - r * 0.12f, cy - r * 0.12f, cx, cy - r);
        using var fill = Shapes.Fill(colour);
        c.DrawPath(path, fill);
    }

    static void Burst(SKCanvas c, SKColor colour)
    {
        using var ring = Shapes.Stroke(Palette.WithAlpha(colour, 0.9f), 10);
        c.DrawCircle(80, 80, 56, ring);
        using var inner = Shapes.Stroke(Palette.WithAlpha(Palette.White, 0.9f), 4);
        c.DrawCircle(80, 80, 56, inner);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f;
            // Sparkles sit 45 degrees apart, white on the axes and coloured on the diagonals.
            // Distance 66 plus radius 13 reaches 79, just inside the sprite's half width of 80, so
            // neither number can grow by more than 1.
            Sparkle(c, 80 + 66 * MathF.Cos(a), 80 + 66 * MathF.Sin(a), 13, i % 2 == 0 ? Palette.White : colour);
        }
    }

    static void Rays(SKCanvas c, float cx, float cy, float r, int count, SKColor colour)
    {
        // One paint serves the whole fan because its gradient is centred where the wedges meet,
        // and it reaches zero at r, which hides their outer edges.
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r,
                [Palette.WithAlpha(colour, 0.85f), Palette.WithAlpha(colour, 0)], SKShaderTileMode.Clamp),
        };
        for (int i = 0; i < count; i++)
        {
            // A wedge fills 40% of its share of the circle: with 16 rays the step is 22.5 degrees
            // and the wedge 9, with 12 it is 30 and 12.
            float a0 = i * MathF.PI * 2 / count, a1 = a0 + MathF.PI / count * 0.8f;
            using var ray = new SKPath();
            ray.MoveTo(cx, cy);
            ray.LineTo(cx + r * MathF.Cos(a0), cy + r * MathF.Sin(a0));
            ray.LineTo(cx + r * MathF.Cos(a1), cy + r * MathF.Sin(a1));
            ray.Close();
            c.DrawPath(ray, p);
        }
    }
}

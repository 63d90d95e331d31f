using SkiaSharp;

namespace LetterTown.Assets.Art;

/// <summary>The drawing vocabulary of the look: raised rounded boxes with a lip, gloss and ink outline; circles; stars.</summary>
public static class Shapes
{
    public static SKPaint Fill(SKColor colour) => new() { IsAntialias = true, Color = colour, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor colour, float width = Style.Outline) => new()
    {
        IsAntialias = true, Color = colour, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    public static SKPaint VerticalGradient(float top, float bottom, SKColor from, SKColor to) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), [from, to], SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// A raised rounded box filling <paramref name="rect"/> (outline included): a darker lip at the bottom,
    /// the face, a soft gloss on its upper half and the ink outline.
    /// </summary>
    public static void RoundBox(SKCanvas canvas, SKRect rect, float radius, SKColor face,
        float lip = Style.Lip, bool gloss = true, SKColor? outline = null, float outlineWidth = Style.Outline, SKColor? lipColour = null)
    {
        float half = outlineWidth / 2f;
        var outer = SKRect.Create(rect.Left + half, rect.Top + half, rect.Width - outlineWidth, rect.Height - outlineWidth);
        float r = Math.Min(radius, Math.Min(outer.Width, outer.Height) / 2f);
        if (lip > 0)
        {
            using var lipPaint = Fill(lipColour ?? Palette.Shade(face, -0.22f));
            canvas.DrawRoundRect(outer, r, r, lipPaint);
        }
        var body = new SKRect(outer.Left, outer.Top, outer.Right, outer.Bottom - lip);
        using (var facePaint = Fill(face)) canvas.DrawRoundRect(body, r, r, facePaint);
        if (gloss && body.Height > 8)
        {
            float inset = Math.Max(3f, outlineWidth);
            var shine = new SKRect(body.Left + inset, body.Top + inset * 0.6f, body.Right - inset, body.Top + body.Height * 0.45f);
            float sr = Math.Max(0, r - inset);
            using var shinePaint = VerticalGradient(shine.Top, shine.Bottom, Palette.WithAlpha(Palette.White, 0.55f), Palette.WithAlpha(Palette.White, 0.0f));
            // the shine is shorter than the face, so its corners are rounder than the face's: kept inside the face, or they
            // stick out past a round or pill button's upper edge as pale square corners
            canvas.Save();
            using (var faceShape = new SKRoundRect(body, r, r)) canvas.ClipRoundRect(faceShape, SKClipOperation.Intersect, antialias: true);
            canvas.DrawRoundRect(shine, sr, sr, shinePaint);
            canvas.Restore();
        }
        if (outlineWidth > 0)
        {
            using var ink = Stroke(outline ?? Palette.Ink, outlineWidth);
            canvas.DrawRoundRect(outer, r, r, ink);
        }
    }

    /// <summary>A flat rounded box with an optional outline, no lip or gloss.</summary>
    public static void FlatBox(SKCanvas canvas, SKRect rect, float radius, SKColor face, SKColor? outline = null, float outlineWidth = Style.Outline)
    {
        float half = outline == null ? 0 : outlineWidth / 2f;
        var r = SKRect.Inflate(rect, -half, -half);
        using (var p = Fill(face)) canvas.DrawRoundRect(r, radius, radius, p);
        if (outline is { } o)
        {
            using var s = Stroke(o, outlineWidth);
            canvas.DrawRoundRect(r, radius, radius, s);
        }
    }

    /// <summary>A circle with a darker lower crescent, a gloss and the ink outline.</summary>
    public static void Ball(SKCanvas canvas, float cx, float cy, float radius, SKColor face, bool outline = true, bool shade = true)
    {
        float r = outline ? radius - Style.Outline / 2f : radius;
        using (var p = Fill(face)) canvas.DrawCircle(cx, cy, r, p);
        if (shade)
        {
            using var dark = Fill(Palette.Shade(face, -0.18f));
            using var path = new SKPath();
            path.AddCircle(cx, cy, r);
            using var cut = new SKPath();
            cut.AddCircle(cx, cy - r * 0.16f, r * 0.98f);
            using var crescent = path.Op(cut, SKPathOp.Difference);
            if (crescent != null) canvas.DrawPath(crescent, dark);
            using var shine = Fill(Palette.WithAlpha(Palette.White, 0.45f));
            canvas.DrawOval(cx - r * 0.25f, cy - r * 0.5f, r * 0.45f, r * 0.24f, shine);
        }
        if (outline)
        {
            using var ink = Stroke(Palette.Ink);
            canvas.DrawCircle(cx, cy, r, ink);
        }
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDegrees = -90f)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            float a = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A path filled with a face colour and outlined in ink with round joins.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKColor face, float width = Style.Outline, SKColor? ink = null)
    {
        using (var p = Fill(face)) canvas.DrawPath(path, p);
        if (width > 0)
        {
            using var s = Stroke(ink ?? Palette.Ink, width);
            canvas.DrawPath(path, s);
        }
    }

    /// <summary>A soft blurred ellipse, used as a ground shadow.</summary>
    public static void Shadow(SKCanvas canvas, float cx, float cy, float rx, float ry, float alpha = 0.25f)
    {
        using var p = Fill(Palette.WithAlpha(Palette.Ink, alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(1f, ry * 0.35f));
        canvas.DrawOval(cx, cy, rx, ry, p);
    }

    public static SKColorFilter Grayscale(float fade = 0f)
    {
        float k = 1f - fade;
        float add = fade * 0.85f;
        float[] m =
        [
            0.30f * k, 0.59f * k, 0.11f * k, 0, add,
            0.30f * k, 0.59f * k, 0.11f * k, 0, add,
            0.30f * k, 0.59f * k, 0.11f * k, 0, add,
            0, 0, 0, 1, 0,
        ];
        return SKColorFilter.CreateColorMatrix(m);
    }

    /// <summary>A hue rotation keeping luminance, for the colour variants of cars and buildings.</summary>
    public static SKColorFilter HueShift(float degrees)
    {
        float a = degrees * MathF.PI / 180f, c = MathF.Cos(a), s = MathF.Sin(a);
        float[] m =
        [
            0.213f + c * 0.787f - s * 0.213f, 0.715f - c * 0.715f - s * 0.715f, 0.072f - c * 0.072f + s * 0.928f, 0, 0,
            0.213f - c * 0.213f + s * 0.143f, 0.715f + c * 0.285f + s * 0.140f, 0.072f - c * 0.072f - s * 0.283f, 0, 0,
            0.213f - c * 0.213f - s * 0.787f, 0.715f - c * 0.715f + s * 0.715f, 0.072f + c * 0.928f + s * 0.072f, 0, 0,
            0, 0, 0, 1, 0,
        ];
        return SKColorFilter.CreateColorMatrix(m);
    }

    /// <summary>Runs a drawing through a colour filter (and overall alpha) by way of a layer.</summary>
    public static void Filtered(SKCanvas canvas, SKColorFilter? filter, float alpha, Action draw)
    {
        using var paint = new SKPaint { ColorFilter = filter, Color = Palette.WithAlpha(SKColors.White, alpha) };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
        filter?.Dispose();
    }
}

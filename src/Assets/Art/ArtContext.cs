using System.Collections.Concurrent;
using SkiaSharp;

namespace LetterTown.Assets.Art;

/// <summary>What a drawing needs besides its canvas: the fonts, and colour-emoji glyphs with their vector fallback.</summary>
public sealed class ArtContext(SKTypeface regular, SKTypeface bold, SKTypeface? emoji)
{
    readonly ConcurrentDictionary<string, bool> _emojiPresence = new();

    public SKTypeface Regular { get; } = regular;
    public SKTypeface Bold { get; } = bold;
    public SKTypeface? EmojiFace { get; } = emoji;

    /// <summary>True when the emoji font exists and has a glyph for every code point of the text.</summary>
    public bool HasEmoji(string emoji) => EmojiFace != null && _emojiPresence.GetOrAdd(emoji, text =>
    {
        var glyphs = EmojiFace.GetGlyphs(text);
        return glyphs.Length > 0 && glyphs.All(g => g != 0);
    });

    /// <summary>
    /// Draws a colour-emoji glyph whose larger side is <paramref name="size"/> units, centred on (cx, cy);
    /// without the glyph, a coloured block carrying <paramref name="initial"/>.
    /// </summary>
    public void Emoji(SKCanvas canvas, string emoji, float cx, float cy, float size, SKColor fallback, string initial, bool mirror = false)
    {
        if (!HasEmoji(emoji))
        {
            Fallback(canvas, cx, cy, size, fallback, initial);
            return;
        }
        using var font = new SKFont(EmojiFace!, 100f) { Subpixel = true };
        font.MeasureText(emoji, out var bounds);
        float scale = size / MathF.Max(bounds.Width, bounds.Height);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.Scale(mirror ? -scale : scale, scale);
        canvas.DrawText(emoji, -bounds.MidX, -bounds.MidY, font, paint);
        canvas.Restore();
    }

    /// <summary>The stand-in for a missing glyph: a rounded block with the thing's initial.</summary>
    public void Fallback(SKCanvas canvas, float cx, float cy, float size, SKColor colour, string initial)
    {
        var rect = SKRect.Create(cx - size * 0.42f, cy - size * 0.42f, size * 0.84f, size * 0.84f);
        Shapes.RoundBox(canvas, rect, size * 0.18f, colour, lip: size * 0.06f);
        Text(canvas, initial, cx, cy - size * 0.02f, size * 0.5f, Palette.White, outline: Palette.Shade(colour, -0.45f), outlineWidth: size * 0.06f);
    }

    /// <summary>Draws a line of text centred on (cx, cy), with an optional outline behind it.</summary>
    public void Text(SKCanvas canvas, string text, float cx, float cy, float size, SKColor fill,
        bool bold = true, SKColor? outline = null, float outlineWidth = 0f, float maxWidth = 0f)
    {
        using var font = new SKFont(bold ? Bold : Regular, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float width = font.MeasureText(text, out var bounds);
        if (maxWidth > 0 && width > maxWidth)
        {
            font.Size = size * maxWidth / width;
            width = font.MeasureText(text, out bounds);
        }
        float x = cx - width / 2f;
        float y = cy - bounds.MidY;
        if (outline is { } stroke && outlineWidth > 0)
        {
            using var strokePaint = new SKPaint
            {
                IsAntialias = true, Color = stroke, Style = SKPaintStyle.Stroke,
                StrokeWidth = outlineWidth * 2, StrokeJoin = SKStrokeJoin.Round,
            };
            canvas.DrawText(text, x, y, font, strokePaint);
        }
        using var paint = new SKPaint { IsAntialias = true, Color = fill };
        canvas.DrawText(text, x, y, font, paint);
    }
}

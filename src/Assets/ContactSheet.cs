/*
 * Draws the whole atlas into one tall PNG so the packed art can be checked by eye. Render groups
 * the sprites, adds up the sheet height before creating the surface, then walks the same groups,
 * drawing a heading and handing each sprite to DrawCell, which paints the checker, picture, slice
 * guides and captions. The measuring and drawing passes must use the same row arithmetic, or the
 * sheet is cut off or gains a gap. Nothing is kept between calls.
 */
using SkiaSharp;

namespace LetterTown.Assets;

/// <summary>One PNG with every sprite of the atlas on a checker background, its name and size under it, grouped by section.</summary>
public static class ContactSheet
{
    const int Columns = 10;
    const int CellWidth = 210;
    const int Picture = 170;
    /// <summary>
    /// The 50 pixels under the picture hold both captions: with the picture starting 4 down, it
    /// ends at 174, and the text baselines sit at 192 and 208 of 220.
    /// </summary>
    const int CellHeight = Picture + 50;
    const int Margin = 24;
    const int HeadingHeight = 56;

    /// <returns>The sprite names in the order they appear on the sheet.</returns>
    public static IReadOnlyList<string> Render(AtlasSet atlas, string pngPath, SKTypeface? typeface = null)
    {
        typeface ??= SKTypeface.Default;
        // GroupBy keeps groups in order of first appearance and sprites in atlas order, which
        // fixes the order of the returned names.
        var groups = atlas.Sprites.GroupBy(s => s.Group).ToList();
        int height = Margin + HeadingHeight;
        // Rounds the row count up: 23 sprites give (23 + 9) / 10 = 3 rows, so 660 pixels plus the
        // heading.
        foreach (var g in groups) height += HeadingHeight + (g.Count() + Columns - 1) / Columns * CellHeight;
        int width = Margin * 2 + Columns * CellWidth;

        // The array keeps page order because sprites find their picture by page index. The pixels
        // must be tightly packed, four bytes each, with alpha premultiplied.
        var images = atlas.Pages.Select(p =>
        {
            var info = new SKImageInfo(p.Width, p.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            return SKImage.FromPixelCopy(info, p.Pixels);
        }).ToArray();
        try
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var canvas = surface.Canvas;
            canvas.Clear(new SKColor(246, 244, 250));
            using var title = new SKFont(typeface, 30) { Embolden = true };
            using var heading = new SKFont(typeface, 24) { Embolden = true };
            using var label = new SKFont(typeface, 13);
            using var small = new SKFont(typeface, 11);
            using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(60, 40, 70) };
            using var grey = new SKPaint { IsAntialias = true, Color = new SKColor(120, 116, 130) };
            canvas.DrawText($"LetterTown sprites: {atlas.Sprites.Count} in {atlas.Pages.Count} atlas pages", Margin, Margin + 30, title, ink);
            var names = new List<string>();
            float y = Margin + HeadingHeight;
            foreach (var group in groups)
            {
                canvas.DrawText($"{group.Key} ({group.Count()})", Margin, y + 36, heading, ink);
                y += HeadingHeight;
                int i = 0;
                foreach (var sprite in group)
                {
                    float x = Margin + i % Columns * CellWidth;
                    // The integer division must come before the multiplication: sprite 12 lands in
                    // column 2 of row 1, 220 pixels below the group's first row.
                    float top = y + i / Columns * CellHeight;
                    DrawCell(canvas, images[sprite.Page], sprite, x, top, label, small, ink, grey);
                    names.Add(sprite.Name);
                    i++;
                }
                y += (group.Count() + Columns - 1) / Columns * CellHeight;
            }
            using var snapshot = surface.Snapshot();
            using var data = snapshot.Encode(SKEncodedImageFormat.Png, 90);
            // Taking the full path first gives a bare file name the current directory as its
            // folder; the result is null only for a root.
            var folder = Path.GetDirectoryName(Path.GetFullPath(pngPath));
            if (folder != null) Directory.CreateDirectory(folder);
            using var file = File.Create(pngPath);
            data.SaveTo(file);
            return names;
        }
        finally
        {
            foreach (var image in images) image.Dispose();
        }
    }

    static void DrawCell(SKCanvas canvas, SKImage page, SpriteInfo sprite, float x, float y, SKFont label, SKFont small, SKPaint ink, SKPaint grey)
    {
        var box = SKRect.Create(x + (CellWidth - Picture) / 2f, y + 4, Picture, Picture);
        Checker(canvas, box);
        float scale = Math.Min(Picture / (float)sprite.PixelWidth, Picture / (float)sprite.PixelHeight);
        // Small sprites grow at most threefold: 20x20 would fit at 8.5 but is drawn 60x60, while
        // 340x100 shrinks by half to 170x50.
        scale = Math.Min(scale, 3f);
        float w = sprite.PixelWidth * scale, h = sprite.PixelHeight * scale;
        var dest = SKRect.Create(box.MidX - w / 2, box.MidY - h / 2, w, h);
        var src = SKRect.Create(sprite.X, sprite.Y, sprite.PixelWidth, sprite.PixelHeight);
        using (var paint = new SKPaint { IsAntialias = true })
            canvas.DrawImage(page, src, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
        if (sprite.Slice.IsSliced)
        {
            using var guide = new SKPaint { IsAntialias = true, Color = new SKColor(0, 170, 220, 140), Style = SKPaintStyle.Stroke, StrokeWidth = 1 };
            guide.PathEffect = SKPathEffect.CreateDash([4, 3], 0);
            // Borders are in sprite pixels, so they need the picture's own scale: a left border of
            // 12 at scale 0.5 puts the guide 6 pixels in.
            float l = dest.Left + sprite.Slice.Left * scale, r = dest.Right - sprite.Slice.Right * scale;
            float t = dest.Top + sprite.Slice.Top * scale, b = dest.Bottom - sprite.Slice.Bottom * scale;
            canvas.DrawLine(l, dest.Top, l, dest.Bottom, guide); canvas.DrawLine(r, dest.Top, r, dest.Bottom, guide);
            canvas.DrawLine(dest.Left, t, dest.Right, t, guide); canvas.DrawLine(dest.Left, b, dest.Right, b, guide);
        }
        string name = sprite.Name;
        // A name wider than 202 pixels loses two characters and gains an ellipsis on each pass, so
        // it shrinks by one at a time; it stops at four characters even if still too wide.
        float max = CellWidth - 8;
        while (label.MeasureText(name) > max && name.Length > 4) name = name[..^2] + "…";
        float nw = label.MeasureText(name);
        canvas.DrawText(name, x + (CellWidth - nw) / 2, y + Picture + 22, label, ink);
        string size = $"{sprite.PixelWidth}x{sprite.PixelHeight}px" + (sprite.Slice.IsSliced ? $"  9-slice {sprite.Slice.Left}" : "");
        float sw = small.MeasureText(size);
        canvas.DrawText(size, x + (CellWidth - sw) / 2, y + Picture + 38, small, grey);
    }

    static void Checker(SKCanvas canvas, SKRect box)
    {
        using var light = new SKPaint { Color = new SKColor(255, 255, 255) };
        using var dark = new SKPaint { Color = new SKColor(226, 226, 232) };
        canvas.DrawRect(box, light);
        const float step = 10;
        // The clip trims squares that would overrun the box if its side were not a multiple of the
        // step; Restore lifts it so the captions drawn later are not cut away.
        canvas.Save();
        canvas.ClipRect(box);
        // Dark squares are those whose column plus row is odd, so the top-left one stays light.
        for (float yy = box.Top; yy < box.Bottom; yy += step)
            for (float xx = box.Left; xx < box.Right; xx += step)
                if ((((int)((xx - box.Left) / step) + (int)((yy - box.Top) / step)) & 1) == 1)
                    canvas.DrawRect(xx, yy, step, step, dark);
        canvas.Restore();
    }
}

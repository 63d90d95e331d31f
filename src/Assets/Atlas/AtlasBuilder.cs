using System.Runtime.InteropServices;
using LetterTown.Assets.Art;
using SkiaSharp;

namespace LetterTown.Assets;

/// <summary>Draws every sprite of the catalogue straight into its place on the atlas pages, on all cores.</summary>
public static class AtlasBuilder
{
    public const int PageSize = 2048;

    public static AtlasSet Build(IReadOnlyList<SpriteDef> catalogue, ArtContext art, string key)
    {
        var families = catalogue.Select(d => PageFamilies.Of(d.Group, d.Name)).ToList();
        var (placements, heights) = ShelfPacker.Pack(catalogue.Select(d => (d.PixelWidth, d.PixelHeight)).ToList(), PageSize, families, PageFamilies.PageWidth);
        var widths = new int[heights.Count];
        for (int i = 0; i < catalogue.Count; i++) widths[placements[i].Page] = PageFamilies.PageWidth(families[i]);
        var pages = heights.Select((h, p) => new AtlasPage(widths[p], h, GC.AllocateArray<byte>(widths[p] * h * 4, pinned: true))).ToArray();
        var infos = new SpriteInfo[catalogue.Count];
        // biggest drawings first so the cores finish together
        var order = Enumerable.Range(0, catalogue.Count).OrderByDescending(i => catalogue[i].PixelWidth * catalogue[i].PixelHeight).ToArray();
        Parallel.ForEach(order, i =>
        {
            var def = catalogue[i];
            var at = placements[i];
            var page = pages[at.Page];
            Draw(def, art, page, at.X, at.Y);
            infos[i] = new SpriteInfo(def.Name, def.Group, at.Page, at.X, at.Y, def.PixelWidth, def.PixelHeight,
                def.Width, def.Height, def.Slice, def.PivotX, def.PivotY);
        });
        return new AtlasSet(pages, infos, key, fromCache: false);
    }

    static unsafe void Draw(SpriteDef def, ArtContext art, AtlasPage page, int x, int y)
    {
        int stride = page.Width * 4;
        fixed (byte* origin = page.Pixels)
        {
            var info = new SKImageInfo(def.PixelWidth, def.PixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
            using (var bitmap = new SKBitmap())
            {
                bitmap.InstallPixels(info, (IntPtr)(origin + (long)y * stride + x * 4), stride);
                using var canvas = new SKCanvas(bitmap);
                canvas.Scale(1f / def.UnitsPerPixel);
                def.Paint(canvas, art);
                canvas.Flush();
            }
            Extrude(MemoryMarshal.Cast<byte, uint>(page.Pixels.AsSpan()), page.Width, page.Height, x, y, def.PixelWidth, def.PixelHeight);
        }
    }

    /// <summary>
    /// Copies the sprite's edge pixels outwards over the rest of its cell (at least one pixel, see <see cref="ShelfPacker"/>),
    /// so filtering at the edge never samples a neighbour and a compressed block at the edge holds only the sprite's colours.
    /// </summary>
    static void Extrude(Span<uint> px, int pageWidth, int pageHeight, int x, int y, int w, int h)
    {
        int left = Math.Max(0, x - ShelfPacker.Padding / 2), top = Math.Max(0, y - ShelfPacker.Padding / 2);
        int right = Math.Min(pageWidth, left + ShelfPacker.Cell(w)), bottom = Math.Min(pageHeight, top + ShelfPacker.Cell(h));
        for (int row = y; row < y + h; row++)
        {
            var line = px.Slice(row * pageWidth, pageWidth);
            line[left..x].Fill(line[x]);
            line[(x + w)..right].Fill(line[x + w - 1]);
        }
        for (int row = top; row < y; row++) px.Slice(y * pageWidth + left, right - left).CopyTo(px.Slice(row * pageWidth + left, right - left));
        for (int row = y + h; row < bottom; row++) px.Slice((y + h - 1) * pageWidth + left, right - left).CopyTo(px.Slice(row * pageWidth + left, right - left));
    }
}

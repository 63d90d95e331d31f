/*
 * Checks the drawn atlas pixel by pixel: channel order, bled edges, packing, emoji fallbacks, grey
 * icons and the contact sheet. Tests of exact pixels draw a few flat sprites through BuildTiny,
 * while tests of the full catalogue share the one atlas that AtlasFixture builds for the class.
 * That shared atlas must stay unchanged, since a test that altered it would affect the others.
 * Pixel turns a sprite name and an offset into the four bytes of a page.
 */
using LetterTown.Assets.Art;
using SkiaSharp;

namespace LetterTown.Assets.Tests;

public class AtlasTests(AtlasFixture fixture) : IClassFixture<AtlasFixture>
{
    /// <summary>
    /// Offsets count from the sprite's top left corner and are not clamped, so -1 or the sprite's
    /// width reads the padding around it. On a page 100 wide, a sprite at (10, 2) with offset (3,
    /// 1) starts at byte ((2 + 1) * 100 + 10 + 3) * 4 = 1252.
    /// </summary>
    static (byte R, byte G, byte B, byte A) Pixel(AtlasSet atlas, string name, int dx, int dy)
    {
        var s = atlas[name];
        var page = atlas.Pages[s.Page];
        int i = ((s.Y + dy) * page.Width + s.X + dx) * 4;
        return (page.Pixels[i], page.Pixels[i + 1], page.Pixels[i + 2], page.Pixels[i + 3]);
    }

    static AtlasSet BuildTiny(params SpriteDef[] defs)
    {
        var fonts = TestFonts.Fonts;
        // No emoji face is passed, so sprites built here can't depend on one.
        return AtlasBuilder.Build(defs, new ArtContext(fonts.RegularFace, fonts.BoldFace, null), "test");
    }

    [Fact]
    public void PixelsAreRgbaInThatOrderWithPremultipliedAlpha()
    {
        var atlas = BuildTiny(
            SpriteDef.Ui("red", "t", 8, 8, (c, _) => c.Clear(new SKColor(255, 0, 0))),
            SpriteDef.Ui("blue", "t", 8, 8, (c, _) => c.Clear(new SKColor(0, 0, 255))),
            SpriteDef.Ui("half_white", "t", 8, 8, (c, _) => c.Clear(new SKColor(255, 255, 255, 128))),
            SpriteDef.Ui("clear", "t", 8, 8, (_, _) => { }));
        Assert.Equal((255, 0, 0, 255), Pixel(atlas, "red", 3, 3));
        Assert.Equal((0, 0, 255, 255), Pixel(atlas, "blue", 3, 3));
        // Premultiplied: each channel is 255 * 128 / 255 = 128, where straight alpha would give
        // 255, 255, 255, 128.
        Assert.Equal((128, 128, 128, 128), Pixel(atlas, "half_white", 3, 3));
        Assert.Equal((0, 0, 0, 0), Pixel(atlas, "clear", 3, 3));
    }

    [Fact]
    public void EdgesBleedOnePixelIntoThePaddingAndNeverReachANeighbour()
    {
        var atlas = BuildTiny(
            SpriteDef.Ui("a", "t", 6, 6, (c, _) => c.Clear(new SKColor(255, 0, 0))),
            SpriteDef.Ui("b", "t", 6, 6, (c, _) => c.Clear(new SKColor(0, 255, 0))));
        var a = atlas["a"];
        var b = atlas["b"];
        Assert.Equal(a.Y, b.Y);
        // Both sprites share a shelf, so b starts after a's 6 columns plus the padding.
        Assert.Equal(a.X + 6 + ShelfPacker.Padding, b.X);
        // Columns of a 6 pixel sprite run 0 to 5, so 6 is the first one outside it, and -1 below
        // is the last one before b. Finding each sprite's own colour there shows the bleed, which
        // keeps filtered sampling at an edge from mixing in empty pixels.
        Assert.Equal((255, 0, 0, 255), Pixel(atlas, "a", 6, 2));
        Assert.Equal((0, 255, 0, 255), Pixel(atlas, "b", -1, 2));
        Assert.Equal((255, 0, 0, 255), Pixel(atlas, "a", 2, -1));
    }

    [Fact]
    public void SpritesLieInsideTheirPagesWithoutOverlapping()
    {
        var atlas = fixture.Atlas;
        foreach (var group in atlas.Sprites.GroupBy(s => s.Page))
        {
            var page = atlas.Pages[group.Key];
            // Each rectangle grows by the one bled pixel on every side: a sprite at x = 1, 6 wide,
            // covers 0 up to 8. Rectangles that only touch don't intersect, so sprites must lie at
            // least 2 pixels apart along one axis.
            var rects = group.Select(s => SKRectI.Create(s.X - 1, s.Y - 1, s.PixelWidth + 2, s.PixelHeight + 2)).ToList();
            foreach (var s in group)
            {
                Assert.True(s.X >= 1 && s.Y >= 1 && s.X + s.PixelWidth < page.Width && s.Y + s.PixelHeight <= page.Height, s.Name);
                // Strictly less, so at least one pixel is left between opposite borders to
                // stretch.
                Assert.True(s.Slice.Left + s.Slice.Right < s.PixelWidth && s.Slice.Top + s.Slice.Bottom < s.PixelHeight, $"{s.Name} slice");
            }
            for (int i = 0; i < rects.Count; i++)
                for (int j = i + 1; j < rects.Count; j++)
                    Assert.False(rects[i].IntersectsWith(rects[j]), $"{group.ElementAt(i).Name} overlaps {group.ElementAt(j).Name}");
        }
        for (int p = 0; p < atlas.Pages.Count; p++)
            Assert.Equal(PageFamilies.PageWidth(atlas.PageFamily[p]), atlas.Pages[p].Width);
        // the families of the screens that open first each fit one page
        Assert.All(Enumerable.Range(0, PageFamilies.Rest), f => Assert.Single(atlas.PageFamily, f));
    }

    [Fact]
    public void EverySpriteHasSomethingDrawnAndANaturalSize()
    {
        var atlas = fixture.Atlas;
        // A sprite counts as empty when each of its alpha bytes (offset 3 of 4) is zero; names are
        // collected so that a failure lists them all.
        var empty = atlas.Sprites.Where(s =>
        {
            var page = atlas.Pages[s.Page];
            for (int y = s.Y; y < s.Y + s.PixelHeight; y++)
                for (int x = s.X; x < s.X + s.PixelWidth; x++)
                    if (page.Pixels[(y * page.Width + x) * 4 + 3] > 0) return false;
            return true;
        }).Select(s => s.Name).ToList();
        Assert.Empty(empty);
        Assert.Equal(new SKSize(120, 120), new SKSize(atlas["word_play__box_empty"].Width, atlas["word_play__box_empty"].Height));
        Assert.Equal(240, atlas["building_001_1"].Width, 0.01f); // 2.4 world units at 100 units per world unit
        Assert.Equal(0f, atlas["building_001_1"].PivotY);
        Assert.True(atlas["ui_round_panel"].Slice.IsSliced);
    }

    [Fact]
    public void TheTownStillDrawsWithoutTheEmojiFont()
    {
        var fonts = TestFonts.Fonts;
        // Filtering the catalogue keeps this second build to three sprites.
        var defs = SpriteCatalogue.Build().Where(d => d.Name is "building_001_1" or "quest_icon__no.43" or "addon_4").ToArray();
        var atlas = AtlasBuilder.Build(defs, new ArtContext(fonts.RegularFace, fonts.BoldFace, null), "no-emoji");
        var icon = atlas["quest_icon__no.43"];
        // the fallback block sits in the middle of the icon, opaque
        Assert.Equal(255, Pixel(atlas, icon.Name, icon.PixelWidth / 2, icon.PixelHeight / 2 + 10).A);
        var dog = atlas["addon_4"];
        Assert.Equal(255, Pixel(atlas, dog.Name, dog.PixelWidth / 2, dog.PixelHeight / 2).A);
    }

    [Fact]
    public void TheGreyQuestIconIsGreyAndTheColouredOneIsNot()
    {
        var atlas = fixture.Atlas;
        static bool HasColour(AtlasSet a, string name)
        {
            var s = a[name];
            // Skips a 10 pixel rim and samples every third pixel, enough to find a coloured area
            // without reading them all.
            for (int dy = 10; dy < s.PixelHeight - 10; dy += 3)
                for (int dx = 10; dx < s.PixelWidth - 10; dx += 3)
                {
                    var (r, g, b, alpha) = Pixel(a, name, dx, dy);
                    // The gap between the strongest and weakest channel measures colour: (200,
                    // 150, 150) gives 50 and counts, a pure grey gives 0. Nearly opaque pixels
                    // only, because premultiplied alpha shrinks the gap in faint ones.
                    if (alpha > 200 && Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b)) > 40) return true;
                }
            return false;
        }
        Assert.True(HasColour(atlas, "quest_icon__no.6"));
        Assert.False(HasColour(atlas, "quest_icon_gray__no.6"));
    }

    [Fact]
    public void TheContactSheetShowsEverySpriteOnce()
    {
        var path = Path.Combine(Path.GetTempPath(), $"lt-sheet-{Guid.NewGuid():N}.png");
        try
        {
            var names = ContactSheet.Render(fixture.Atlas, path);
            // Both sides are sorted, so the sheet's own order doesn't matter, but a missing or
            // repeated name fails.
            Assert.Equal(fixture.Atlas.Sprites.Select(s => s.Name).Order(), names.Order());
            using var image = SKBitmap.Decode(path);
            Assert.NotNull(image);
            Assert.True(image.Height > 2000);
        }
        finally
        {
            // Runs after a failed assertion too, and File.Delete accepts a file that was never
            // written.
            File.Delete(path);
        }
    }
}

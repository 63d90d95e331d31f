/*
 * Checks that an atlas saved to disk comes back identical, and that a file which no longer fits is
 * replaced. Atlas.LoadOrBuild is called repeatedly on one folder: the first call draws and writes,
 * a later one reads, and FromCache tells which happened. xUnit makes a new instance for each test,
 * so each gets its own randomly named folder and starts with no cache, and Dispose removes it.
 */
namespace LetterTown.Assets.Tests;

public sealed class AtlasCacheTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), $"lt-cache-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Tests that never load an atlas leave the folder uncreated, and Directory.Delete would
        // throw on a missing one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Single throws unless exactly one file matches, so using this also asserts that no second
    /// cache file lies beside the current one.
    /// </summary>
    string CacheFile => Directory.GetFiles(_dir, "atlas-*.bin").Single();

    [Fact]
    public void ASecondStartReadsTheCacheAndGetsTheSameAtlas()
    {
        var first = Atlas.LoadOrBuild(_dir, TestFonts.Fonts);
        Assert.False(first.FromCache);
        var second = Atlas.LoadOrBuild(_dir, TestFonts.Fonts);
        Assert.True(second.FromCache);
        Assert.Equal(first.Sprites, second.Sprites);
        Assert.Equal(first.Pages.Count, second.Pages.Count);
        for (int i = 0; i < first.Pages.Count; i++) Assert.True(first.Pages[i].Pixels.AsSpan().SequenceEqual(second.Pages[i].Pixels));
    }

    [Fact]
    public void APageLetGoIsDecodedAgainTheSameWhetherBuiltOrRead()
    {
        var built = Atlas.LoadOrBuild(_dir, TestFonts.Fonts);
        var read = Atlas.LoadOrBuild(_dir, TestFonts.Fonts);
        // ToArray copies the bytes, so the reference outlives ReleasePixels below.
        var originals = built.Pages.Select(p => p.Pixels.ToArray()).ToList();
        foreach (var atlas in new[] { built, read })
            for (int i = 0; i < atlas.Pages.Count; i++)
            {
                var page = atlas.Pages[i];
                Assert.True(page.CanRestore);
                page.ReleasePixels();
                Assert.False(page.HasPixels);
                // Reading Pixels after the release is what triggers the decoding; HasPixels was
                // false just before.
                Assert.True(page.Pixels.AsSpan().SequenceEqual(originals[i]), $"page {i}{(atlas.FromCache ? " read" : " built")}");
            }
    }

    [Fact]
    public void APageWithNoCompressedFormRefusesItsPixelsOnceLetGo()
    {
        // 4 x 4 pixels at 4 bytes each make 64 bytes; built this way, the page has nothing to
        // decode from.
        var page = new AtlasPage(4, 4, new byte[64]);
        Assert.False(page.CanRestore);
        page.ReleasePixels();
        Assert.Throws<InvalidOperationException>(() => page.Pixels);
    }

    public static TheoryData<string> Damages => ["flip a pixel byte", "truncate", "empty", "garbage header"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedCacheIsDrawnAgainAndRewritten(string damage)
    {
        var built = Atlas.LoadOrBuild(_dir, TestFonts.Fonts);
        var file = CacheFile;
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            // XOR with a nonzero mask changes the byte whatever its value, so the damage is
            // certain, and the file keeps its length.
            case "flip a pixel byte": bytes[bytes.Length / 2] ^= 0x40; File.WriteAllBytes(file, bytes); break;
            case "truncate": File.WriteAllBytes(file, bytes[..(bytes.Length - 1000)]); break;
            case "empty": File.WriteAllBytes(file, []); break;
            default: bytes[0] ^= 0xFF; File.WriteAllBytes(file, bytes); break;
        }
        var logs = new List<string>();
        var again = Atlas.LoadOrBuild(_dir, TestFonts.Fonts, logs.Add);
        Assert.False(again.FromCache);
        Assert.Contains(logs, l => l.Contains("damaged"));
        Assert.Equal(built.Sprites, again.Sprites);
        // A further load that comes from the cache proves the redraw also replaced the damaged
        // file.
        Assert.True(Atlas.LoadOrBuild(_dir, TestFonts.Fonts).FromCache);
    }

    [Fact]
    public void ACacheOfAnotherCatalogueOrFontIsReplaced()
    {
        Directory.CreateDirectory(_dir);
        var stale = Path.Combine(_dir, "atlas-0123456789abcdef0123456789abcdef.bin");
        // The name matches the atlas-*.bin pattern but carries another key, so the file must be
        // deleted and not merely ignored.
        File.WriteAllBytes(stale, [1, 2, 3]);
        var atlas = Atlas.LoadOrBuild(_dir, TestFonts.Fonts);
        Assert.False(atlas.FromCache);
        Assert.False(File.Exists(stale));
        Assert.EndsWith(Atlas.KeyFor(TestFonts.Fonts) + ".bin", CacheFile);
        // The key is checked on reading too: an intact file asked for under a different key gives
        // null.
        Assert.Null(AtlasCache.TryRead(CacheFile, "some other key"));
    }

    [Fact]
    public void TheKeyChangesWithTheFontFiles()
    {
        var fonts = TestFonts.Fonts;
        using var withoutEmoji = new FontSet(fonts.Regular, fonts.Bold, null);
        Assert.NotEqual(Atlas.KeyFor(fonts), Atlas.KeyFor(withoutEmoji));
        // One tick of difference in the write time is enough for a new key, with the rest of the
        // font record unchanged.
        var touched = fonts.Regular with { WriteTicks = fonts.Regular.WriteTicks + 1 };
        using var newer = new FontSet(touched, fonts.Bold, fonts.Emoji);
        Assert.NotEqual(Atlas.KeyFor(fonts), Atlas.KeyFor(newer));
    }
}

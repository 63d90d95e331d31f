using System.Security.Cryptography;
using System.Text;
using LetterTown.Assets.Art;

namespace LetterTown.Assets;

/// <summary>Start-up entry: the atlas from the cache when it is there and sound, otherwise drawn and cached.</summary>
public static class Atlas
{
    const string FilePrefix = "atlas-";
    /// <summary>Bump when the page packing changes: the same catalogue then lies elsewhere on the pages.</summary>
    const int PackingVersion = 4;

    /// <summary>$XDG_CACHE_HOME/LetterTown, else ~/.cache/LetterTown (the local application data folder on Windows).</summary>
    public static string DefaultCacheDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "LetterTown");
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "LetterTown", "cache");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache", "LetterTown");
    }

    /// <summary>The cache key: the catalogue's version, the cache file's format and the identities of the font files it draws with.</summary>
    public static string KeyFor(FontSet fonts)
    {
        var text = $"catalogue {SpriteCatalogue.Version}; page {AtlasBuilder.PageSize}; packing {PackingVersion}; file {AtlasCache.FormatVersion}; {fonts.Identity}";
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..32].ToLowerInvariant();
    }

    public static AtlasSet LoadOrBuild(string cacheDir, FontSet fonts, Action<string>? log = null) =>
        ForFonts(ReadCache(cacheDir, log), cacheDir, fonts, log);

    /// <summary>
    /// The atlas cached in <paramref name="cacheDir"/> for whatever fonts it was drawn with, or null: read while the
    /// fonts are still being looked up (the cache holds one atlas, the newest file if there are more), then checked by <see cref="ForFonts"/>.
    /// </summary>
    public static AtlasSet? ReadCache(string cacheDir, Action<string>? log = null)
    {
        if (!Directory.Exists(cacheDir)) return null;
        var path = Directory.EnumerateFiles(cacheDir, FilePrefix + "*.bin").OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault();
        if (path == null) return null;
        var key = Path.GetFileNameWithoutExtension(path)[FilePrefix.Length..];
        var cached = AtlasCache.TryRead(path, key);
        if (cached == null) log?.Invoke($"The atlas cache {path} is damaged or of an older format; drawing the atlas again.");
        return cached;
    }

    /// <summary>The atlas for these fonts: <paramref name="cached"/> when it was drawn for them, otherwise drawn and cached.</summary>
    public static AtlasSet ForFonts(AtlasSet? cached, string cacheDir, FontSet fonts, Action<string>? log = null)
    {
        var key = KeyFor(fonts);
        if (cached != null && cached.Key == key) return cached;
        var atlas = Build(fonts, key);
        try
        {
            RemoveStale(cacheDir);
            AtlasCache.Write(Path.Combine(cacheDir, FilePrefix + key + ".bin"), atlas);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Invoke($"The atlas could not be cached in {cacheDir}: {e.Message}");
        }
        return atlas;
    }

    /// <summary>Draws the whole catalogue without touching any cache.</summary>
    public static AtlasSet Build(FontSet fonts, string? key = null)
    {
        var art = new ArtContext(fonts.RegularFace, fonts.BoldFace, fonts.EmojiFace);
        return AtlasBuilder.Build(SpriteCatalogue.Build(), art, key ?? KeyFor(fonts));
    }

    static void RemoveStale(string cacheDir)
    {
        if (!Directory.Exists(cacheDir)) return;
        foreach (var file in Directory.EnumerateFiles(cacheDir, FilePrefix + "*"))
            File.Delete(file);
    }
}

using System.Security.Cryptography;
using System.Text;
using LetterTown.Assets.Art;

namespace LetterTown.Assets;

/// <summary>Start-up entry: the atlas from the cache when it is there and sound, otherwise drawn and cached.</summary>
public static class Atlas
{
    const string FilePrefix = "atlas-";

    /// <summary>$XDG_CACHE_HOME/LetterTown, else ~/.cache/LetterTown (the local application data folder on Windows).</summary>
    public static string DefaultCacheDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "LetterTown");
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "LetterTown", "cache");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache", "LetterTown");
    }

    /// <summary>The cache key: the catalogue's version and the identities of the font files it draws with.</summary>
    public static string KeyFor(FontSet fonts)
    {
        var text = $"catalogue {SpriteCatalogue.Version}; page {AtlasBuilder.PageSize}; {fonts.Identity}";
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..32].ToLowerInvariant();
    }

    public static AtlasSet LoadOrBuild(string cacheDir, FontSet fonts, Action<string>? log = null)
    {
        var key = KeyFor(fonts);
        var path = Path.Combine(cacheDir, FilePrefix + key + ".bin");
        if (File.Exists(path))
        {
            var cached = AtlasCache.TryRead(path, key);
            if (cached != null) return cached;
            log?.Invoke($"The atlas cache {path} is damaged; drawing the atlas again.");
        }
        var atlas = Build(fonts, key);
        try
        {
            RemoveStale(cacheDir);
            AtlasCache.Write(path, atlas);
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

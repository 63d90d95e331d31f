using System.Text;

namespace LetterTown.Engine.Platform;

/// <summary>
/// Replaces a file so that a crash leaves either the old content or the new one, never a mix: the bytes go to
/// a temporary file in the same folder, are flushed to the disk, and the temporary file is renamed over the target.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        var temp = Path.Combine(folder, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}{PartSuffix}");
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>The text in UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    private const string PartSuffix = ".part";

    /// <summary>
    /// Deletes the temporary files that writes cut off by a kill left in <paramref name="folder"/> and the folders
    /// below it; call it only while no write of this program can be running (at start, with the instance lock held).
    /// Returns how many were deleted.
    /// </summary>
    public static int DeleteOrphans(string folder)
    {
        int deleted = 0;
        IEnumerable<string> files;
        try { files = Directory.EnumerateFiles(folder, "." + "*" + PartSuffix, SearchOption.AllDirectories).ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"temporary files not looked for in {folder}: {e.Message}");
            return 0;
        }
        foreach (var file in files)
        {
            if (!IsPartName(Path.GetFileName(file))) continue;
            try
            {
                File.Delete(file);
                deleted++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"temporary file {file} not deleted: {e.Message}");
            }
        }
        if (deleted > 0) Log.Info($"deleted {deleted} temporary file(s) of interrupted writes in {folder}");
        return deleted;
    }

    /// <summary>".{name}.{32 hex digits}.part": the temporary name of <see cref="WriteAllBytes"/>, and nothing else.</summary>
    private static bool IsPartName(string name)
    {
        if (name.Length < 1 + 1 + 1 + 32 + PartSuffix.Length || name[0] != '.' || !name.EndsWith(PartSuffix, StringComparison.Ordinal)) return false;
        var stem = name[..^PartSuffix.Length];
        int dot = stem.LastIndexOf('.');
        return dot > 1 && stem.Length - dot - 1 == 32 && stem[(dot + 1)..].All(char.IsAsciiHexDigitLower);
    }

    /// <summary>
    /// Moves a file that must not be replaced (a damaged save, another device's save) to a new name beside it,
    /// "{path}.{tag}-{yyyyMMdd-HHmmss}", with "-2", "-3" ... added when that name is taken, so an earlier one is never
    /// overwritten. Returns the new path; throws when the folder cannot be written.
    /// </summary>
    public static string MoveAside(string path, string tag, DateTime now)
    {
        var stem = $"{path}.{tag}-{now:yyyyMMdd-HHmmss}";
        for (int n = 1; ; n++)
        {
            var aside = n == 1 ? stem : $"{stem}-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                File.Move(path, aside, overwrite: false);
                return aside;
            }
            catch (IOException) when (File.Exists(aside) && n < 1000) { }
        }
    }
}

using System.Runtime.InteropServices;
using System.Text;

namespace LetterTown.Assets;

/// <summary>
/// The synthesised clips on disk, so that the bank is made once and read on later starts: a header with the key
/// (the build of the synthesiser, so a changed recipe is never read from an older file), then each clip's name,
/// rate, channels, loop flag, samples and their checksum. Opening the file reads only the index; a file that is
/// short, long or of another key is refused whole, a clip whose samples do not match their checksum when they are
/// read is refused alone (<see cref="SoundCacheFile"/>). A write goes to a temporary file that replaces the old one whole.
/// </summary>
public static class SoundCache
{
    const uint Magic = 0x4E44534C; // "LSDN"
    const int FormatVersion = 1;
    const string FilePrefix = "sounds-";

    /// <summary>The key of this build's clips: the synthesiser's assembly changes with every recipe.</summary>
    public static string Key => typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public static string PathIn(string cacheDir) => Path.Combine(cacheDir, FilePrefix + Key + ".bin");

    /// <summary>
    /// The index of this build's clips cached in <paramref name="cacheDir"/>, every entry checked against the file's
    /// size; null when there is no such file, or (with a log line) when it is damaged. No samples are read here.
    /// </summary>
    public static SoundCacheFile? TryOpen(string cacheDir, Action<string>? log = null)
    {
        var path = PathIn(cacheDir);
        if (!File.Exists(path)) return null;
        var entries = TryReadIndex(path);
        if (entries == null)
        {
            log?.Invoke($"The sound cache {path} is damaged or of an older format; synthesising the clips again.");
            return null;
        }
        return new SoundCacheFile(path, entries, log);
    }

    static List<SoundCacheEntry>? TryReadIndex(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 4096);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            long size = stream.Length;
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != FormatVersion || reader.ReadString() != Key) return null;
            int count = reader.ReadInt32();
            if (count is < 0 or > 10_000) return null;
            var entries = new List<SoundCacheEntry>(count);
            for (int i = 0; i < count; i++)
            {
                string name = reader.ReadString();
                int rate = reader.ReadInt32(), channels = reader.ReadInt32();
                bool loop = reader.ReadBoolean();
                int length = reader.ReadInt32();
                if (rate is < 1 or > 192_000 || channels is < 1 or > 8 || length is < 0 or > 1 << 26 || length % channels != 0) return null;
                long offset = stream.Position, end = offset + length * 2L;
                if (end + sizeof(ulong) > size) return null;
                stream.Position = end;
                entries.Add(new SoundCacheEntry(new SoundClipInfo(name, length, rate, channels, loop), offset, reader.ReadUInt64()));
            }
            return stream.Position == size ? entries : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Writes the clips, replacing any cache of an older build.</summary>
    public static void Write(string cacheDir, IEnumerable<SoundClip> clips)
    {
        Directory.CreateDirectory(cacheDir);
        var path = PathIn(cacheDir);
        foreach (var old in Directory.EnumerateFiles(cacheDir, FilePrefix + "*"))
            if (old != path) File.Delete(old);
        var temp = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp"; // never another writer's
        var list = clips.ToList();
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(FormatVersion);
            w.Write(Key);
            w.Write(list.Count);
            foreach (var clip in list)
            {
                var bytes = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
                w.Write(clip.Name); w.Write(clip.SampleRate); w.Write(clip.Channels); w.Write(clip.Loop);
                w.Write(clip.Samples.Length);
                w.Write(bytes);
                w.Write(Checksum.Compute(bytes));
            }
            w.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }
}

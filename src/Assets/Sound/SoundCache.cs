using System.Runtime.InteropServices;
using System.Text;

namespace LetterTown.Assets;

/// <summary>
/// The synthesised clips on disk, so that the bank is made once and read on later starts: a header with the key
/// (the build of the synthesiser, so a changed recipe is never read from an older file), then each clip's name,
/// rate, channels, loop flag, samples and their checksum. A file that is short, of another key or whose checksums do
/// not match is refused; a write goes to a temporary file that replaces the old one whole.
/// </summary>
public static class SoundCache
{
    const uint Magic = 0x4E44534C; // "LSDN"
    const int FormatVersion = 1;
    const string FilePrefix = "sounds-";

    /// <summary>The key of this build's clips: the synthesiser's assembly changes with every recipe.</summary>
    public static string Key => typeof(SoundCache).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    public static string PathIn(string cacheDir) => Path.Combine(cacheDir, FilePrefix + Key + ".bin");

    /// <summary>The clips cached in <paramref name="cacheDir"/> for this build, or null.</summary>
    public static IReadOnlyDictionary<string, SoundClip>? TryRead(string cacheDir)
    {
        try
        {
            var path = PathIn(cacheDir);
            if (!File.Exists(path)) return null;
            using var reader = new BinaryReader(new MemoryStream(File.ReadAllBytes(path)), Encoding.UTF8);
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != FormatVersion || reader.ReadString() != Key) return null;
            int count = reader.ReadInt32();
            if (count is < 0 or > 10_000) return null;
            var clips = new Dictionary<string, SoundClip>(count, StringComparer.Ordinal);
            for (int i = 0; i < count; i++)
            {
                string name = reader.ReadString();
                int rate = reader.ReadInt32(), channels = reader.ReadInt32();
                bool loop = reader.ReadBoolean();
                int length = reader.ReadInt32();
                if (rate is < 1 or > 192_000 || channels is < 1 or > 8 || length is < 0 or > 1 << 26) return null;
                var bytes = reader.ReadBytes(length * 2);
                if (bytes.Length != length * 2 || reader.ReadUInt64() != Checksum.Compute(bytes)) return null;
                clips[name] = new SoundClip(name, MemoryMarshal.Cast<byte, short>(bytes).ToArray(), rate, channels, loop);
            }
            return clips;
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

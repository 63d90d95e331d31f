using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace LetterTown.Assets;

/// <summary>
/// The index of a sound cache file, checked when it was opened; a clip's samples are read from the file each time
/// they are asked for, and checked against their checksum then. A clip found damaged (or unreadable) is logged and
/// taken out of the index, so that it is asked for elsewhere from then on. Safe to use from any thread.
/// </summary>
public sealed class SoundCacheFile
{
    readonly ConcurrentDictionary<string, SoundCacheEntry> _entries;
    readonly Action<string>? _log;

    internal SoundCacheFile(string path, IEnumerable<SoundCacheEntry> entries, Action<string>? log)
    {
        Path = path;
        _entries = new ConcurrentDictionary<string, SoundCacheEntry>(entries.Select(e => KeyValuePair.Create(e.Info.Name, e)), StringComparer.Ordinal);
        _log = log;
    }

    public string Path { get; }

    /// <summary>The names of the clips the file holds (less those found damaged).</summary>
    public IEnumerable<string> Names => _entries.Keys;

    public bool Contains(string name) => _entries.ContainsKey(name);

    public bool TryGetInfo(string name, [NotNullWhen(true)] out SoundClipInfo? info)
    {
        info = _entries.TryGetValue(name, out var entry) ? entry.Info : null;
        return info != null;
    }

    /// <summary>The clip read from the file now; false for a clip the file does not hold or whose samples are damaged (then logged, once).</summary>
    public bool TryRead(string name, [NotNullWhen(true)] out SoundClip? clip)
    {
        clip = null;
        if (!_entries.TryGetValue(name, out var entry)) return false;
        var info = entry.Info;
        var samples = new short[info.Length];
        if (!TryReadInto(entry, samples)) return false;
        clip = new SoundClip(name, samples, info.SampleRate, info.Channels, info.Loop);
        return true;
    }

    /// <summary>
    /// Reads a clip's samples from the file into <paramref name="into"/>; false for a clip the file does not hold or
    /// whose samples are damaged (then logged, once), or when <paramref name="into"/> is not exactly their length.
    /// </summary>
    public bool TryReadInto(string name, Span<short> into) =>
        _entries.TryGetValue(name, out var entry) && entry.Info.Length == into.Length && TryReadInto(entry, into);

    bool TryReadInto(SoundCacheEntry entry, Span<short> samples)
    {
        string name = entry.Info.Name;
        var bytes = MemoryMarshal.AsBytes(samples);
        try
        {
            using var handle = File.OpenHandle(Path);
            int done = 0;
            while (done < bytes.Length)
            {
                int read = RandomAccess.Read(handle, bytes[done..], entry.Offset + done);
                if (read == 0) break;
                done += read;
            }
            if (done < bytes.Length || Checksum.Compute(bytes) != entry.Checksum)
                return Refuse(name, $"The sound clip {name} in the cache {Path} is damaged; synthesising it instead.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse(name, $"The sound clip {name} could not be read from the cache {Path} ({e.Message}); synthesising it instead.");
        }
        return true;
    }

    bool Refuse(string name, string message)
    {
        if (_entries.TryRemove(name, out _)) _log?.Invoke(message);
        return false;
    }
}

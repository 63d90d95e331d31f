using System.Text;
using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Sdk;

/// <summary>
/// The cloud key-value store stand-in: one file per key in <see cref="FolderName"/> under the data folder.
/// <see cref="Initialize"/> reads the folder into memory; gets read memory; sets and removes write the file
/// at once (atomically) and report whether they did. <see cref="Synchronize"/> compares each file's stamp
/// (size and modification time) with the one last seen, takes in what changed from outside and reports it
/// through <see cref="ChangedExternally"/> before <see cref="Synchronized"/>. Initialise and synchronise
/// raise their event exactly once per call, on a later frame (a second call while one is pending is
/// ignored); a timeout turns a hang into a failure.
/// </summary>
public sealed class CloudStore
{
    public const string FolderName = "cloud";

    private readonly record struct Stamp(long Length, DateTime Modified);

    private readonly SdkPump _pump;
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stamp> _stamps = new(StringComparer.Ordinal);
    private SdkRequest<bool>? _initializing, _synchronizing;

    public string Folder { get; }
    public CloudStoreOptions Options { get; }
    public bool IsInitialized { get; private set; }

    public event Action<bool>? Initialized;
    public event Action<bool>? Synchronized;
    public event Action<CloudChange>? ChangedExternally;

    public CloudStore(string dataFolder, CloudStoreOptions? options = null, Runtime? runtime = null)
    {
        if (string.IsNullOrEmpty(dataFolder) || !Path.IsPathFullyQualified(dataFolder))
            throw new ArgumentException($"the data folder must be an absolute path: '{dataFolder}'", nameof(dataFolder));
        Folder = Path.Combine(dataFolder, FolderName);
        Options = options ?? new CloudStoreOptions();
        _pump = SdkPump.For(runtime ?? Runtime.Current);
    }

    public void Initialize()
    {
        if (_initializing != null) return;
        _initializing = new SdkRequest<bool>(_pump, ok =>
        {
            _initializing = null;
            Initialized?.Invoke(ok);
        }, Options.Timeout, () => false);
        if (Options.Hang) return;
        _initializing.AnswerAfter(Options.Delay, () =>
        {
            if (Options.FailInitialize) return false;
            if (IsInitialized) return true;
            if (!TryLoadAll()) return false;
            IsInitialized = true;
            return true;
        });
    }

    /// <summary>The text under the key; null when there is none or the store is not initialised.</summary>
    public string? GetString(string key)
    {
        CloudKey.Require(key);
        return IsInitialized && _values.TryGetValue(key, out var value) ? value : null;
    }

    /// <summary>Stores the text under the key. False when it was not stored (not initialised, a write failure).</summary>
    public bool SetString(string key, string value)
    {
        CloudKey.Require(key);
        ArgumentNullException.ThrowIfNull(value);
        if (!IsInitialized) return Refuse($"set '{key}' before the cloud store was initialised");
        if (Options.FailWrite) return Refuse($"set '{key}' failed (injected)");
        var path = Path.Combine(Folder, key);
        try
        {
            AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(value));
            _stamps[key] = StampOf(new FileInfo(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse($"set '{key}' failed: {e.Message}");
        }
        _values[key] = value;
        return true;
    }

    /// <summary>Removes the key. False when it could not be removed; removing a missing key is a success.</summary>
    public bool Remove(string key)
    {
        CloudKey.Require(key);
        if (!IsInitialized) return Refuse($"remove '{key}' before the cloud store was initialised");
        if (Options.FailWrite) return Refuse($"remove '{key}' failed (injected)");
        try { File.Delete(Path.Combine(Folder, key)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refuse($"remove '{key}' failed: {e.Message}");
        }
        _values.Remove(key);
        _stamps.Remove(key);
        return true;
    }

    public void Synchronize()
    {
        if (_synchronizing != null) return;
        _synchronizing = new SdkRequest<bool>(_pump, ok =>
        {
            _synchronizing = null;
            Synchronized?.Invoke(ok);
        }, Options.Timeout, () => false);
        if (Options.Hang) return;
        _synchronizing.AnswerAfter(Options.Delay, () =>
        {
            if (!IsInitialized || Options.FailSynchronize) return false;
            var changed = TakeInExternalChanges();
            if (changed == null) return false;
            if (changed.Count > 0) ChangedExternally?.Invoke(new CloudChange(CloudChange.ServerChange, changed));
            return true;
        });
    }

    private static bool Refuse(string why)
    {
        Log.Warning("cloud store: " + why);
        return false;
    }

    private bool TryLoadAll()
    {
        var seen = Scan();
        if (seen == null) return false;
        _values.Clear();
        _stamps.Clear();
        foreach (var (key, stamp) in seen)
        {
            var value = ReadValue(key);
            if (value == null) continue;
            _values[key] = value;
            _stamps[key] = stamp;
        }
        return true;
    }

    /// <summary>The keys whose files differ from what was last seen, taken into memory; null when the folder cannot be read.</summary>
    private List<string>? TakeInExternalChanges()
    {
        var seen = Scan();
        if (seen == null) return null;
        var changed = new List<string>();
        foreach (var (key, stamp) in seen)
        {
            if (_stamps.TryGetValue(key, out var known) && known == stamp) continue;
            var value = ReadValue(key);
            if (value == null) continue;
            _stamps[key] = stamp;
            if (_values.TryGetValue(key, out var old) && old == value) continue;
            _values[key] = value;
            changed.Add(key);
        }
        foreach (var key in _values.Keys.ToArray())
        {
            if (seen.ContainsKey(key)) continue;
            _values.Remove(key);
            _stamps.Remove(key);
            changed.Add(key);
        }
        changed.Sort(StringComparer.Ordinal);
        return changed;
    }

    private Dictionary<string, Stamp>? Scan()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var found = new Dictionary<string, Stamp>(StringComparer.Ordinal);
            foreach (var file in new DirectoryInfo(Folder).EnumerateFiles())
                if (CloudKey.IsValid(file.Name)) found[file.Name] = StampOf(file);
            return found;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cloud store: could not read {Folder}: {e.Message}");
            return null;
        }
    }

    private string? ReadValue(string key)
    {
        try { return File.ReadAllText(Path.Combine(Folder, key), Encoding.UTF8); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cloud store: could not read key '{key}': {e.Message}");
            return null;
        }
    }

    private static Stamp StampOf(FileInfo file) => new(file.Length, file.LastWriteTimeUtc);
}

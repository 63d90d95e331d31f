using System.Text.Json;

namespace LetterTown.Engine.Platform;

/// <summary>
/// Key-value settings (int, float, text) kept in a JSON file. Changes stay in memory until <see cref="Save"/>,
/// which replaces the file atomically; the application saves on pause and on quit. A key holds one type:
/// reading it as another type gives the default. A missing file gives an empty set; an unreadable or corrupt
/// one gives an empty set and a log line, never an exception, and is first moved aside (see
/// <see cref="AtomicFile.MoveAside"/>) so the next save does not replace it.
/// </summary>
public sealed class Preferences
{
    private enum Kind : byte { Int, Float, String }
    private readonly record struct Entry(Kind Kind, int Int, float Float, string? String);

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    private bool _dirty;

    public string FilePath { get; }

    public Preferences(string filePath)
    {
        FilePath = Path.GetFullPath(filePath);
        Load();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0, null));

    /// <summary>Stores a float; NaN and infinities cannot be stored and are refused with a log line.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Error($"preference '{key}': {value} is not a storable number");
            return;
        }
        Set(key, new Entry(Kind.Float, 0, value, null));
    }

    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0, value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key)) _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Writes the file when something changed. A write failure is logged, keeps the changes and returns false.</summary>
    public bool Save()
    {
        if (!_dirty) return true;
        try
        {
            AtomicFile.WriteAllBytes(FilePath, Serialize());
            _dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences not saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    private void Set(string key, Entry entry)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (_values.TryGetValue(key, out var old) && old == entry) return;
        _values[key] = entry;
        _dirty = true;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteGroup(w, "int", Kind.Int);
            WriteGroup(w, "float", Kind.Float);
            WriteGroup(w, "string", Kind.String);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteGroup(Utf8JsonWriter w, string name, Kind kind)
    {
        w.WriteStartObject(name);
        foreach (var (key, e) in _values)
        {
            if (e.Kind != kind) continue;
            switch (kind)
            {
                case Kind.Int: w.WriteNumber(key, e.Int); break;
                case Kind.Float: w.WriteNumber(key, e.Float); break;
                default: w.WriteString(key, e.String); break;
            }
        }
        w.WriteEndObject();
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences file {FilePath} could not be read, using defaults: {e.Message}");
            KeepAside();
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var group in root.EnumerateObject())
            {
                if (group.Value.ValueKind != JsonValueKind.Object) throw new JsonException($"'{group.Name}' is not an object");
                foreach (var p in group.Value.EnumerateObject())
                {
                    _values[p.Name] = group.Name switch
                    {
                        "int" => new Entry(Kind.Int, p.Value.GetInt32(), 0, null),
                        "float" => new Entry(Kind.Float, 0, p.Value.GetSingle(), null),
                        "string" => new Entry(Kind.String, 0, 0, p.Value.GetString() ?? ""),
                        _ => throw new JsonException($"unknown group '{group.Name}'"),
                    };
                }
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            _values.Clear();
            Log.Error($"preferences file {FilePath} is corrupt, using defaults: {e.Message}");
            KeepAside();
        }
    }

    private void KeepAside()
    {
        try { Log.Error($"the unusable preferences file is kept as {Path.GetFileName(AtomicFile.MoveAside(FilePath, "damaged", App.Clock.Now))}"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"the unusable preferences file {FilePath} cannot be moved aside: {e.Message}");
        }
    }
}

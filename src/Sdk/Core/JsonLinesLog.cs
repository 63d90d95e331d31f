using System.Buffers;
using System.Text.Json;
using LetterTown.Engine;

namespace LetterTown.Sdk;

/// <summary>
/// An append-only file of JSON objects, one a line, each written whole with System.Text.Json (so names and
/// texts are always escaped) and flushed. Every line starts with "time" (UTC, round-trip format) and "event".
/// A failed write is logged and the line is dropped; the caller's work goes on.
/// </summary>
internal sealed class JsonLinesLog
{
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = false };

    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly object _gate = new();
    private readonly Func<DateTime> _utcNow;

    public string FilePath { get; }

    public JsonLinesLog(string folder, string fileName, Func<DateTime> utcNow)
    {
        if (string.IsNullOrEmpty(folder) || !Path.IsPathFullyQualified(folder))
            throw new ArgumentException($"the event log folder must be an absolute path: '{folder}'", nameof(folder));
        FilePath = Path.Combine(folder, fileName);
        _utcNow = utcNow;
    }

    /// <summary>Appends one line: time, event, then the fields that <paramref name="writeFields"/> writes.</summary>
    public bool Append(string eventName, Action<Utf8JsonWriter>? writeFields = null)
    {
        lock (_gate)
        {
            _buffer.Clear();
            using (var writer = new Utf8JsonWriter(_buffer, WriterOptions))
            {
                writer.WriteStartObject();
                writer.WriteString("time", _utcNow().ToString("O"));
                writer.WriteString("event", eventName);
                writeFields?.Invoke(writer);
                writer.WriteEndObject();
            }
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(_buffer.WrittenSpan);
                stream.WriteByte((byte)'\n');
                stream.Flush();
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"could not write to {FilePath}: {e.Message}");
                return false;
            }
        }
    }
}

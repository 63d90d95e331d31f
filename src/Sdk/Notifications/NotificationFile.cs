using System.Text.Json;
using System.Text.Json.Nodes;
using LetterTown.Engine;
using LetterTown.Engine.Platform;

namespace LetterTown.Sdk;

/// <summary>
/// The schedule file shared by the notifications and the message topics: a JSON object whose parts each
/// owner reads and replaces (read, change, atomic write), so neither loses the other's part. A missing
/// file is empty; a corrupt one is started afresh with a log line.
/// </summary>
internal static class NotificationFile
{
    public const string FileName = "notifications.json";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    public static string PathIn(string dataFolder)
    {
        if (string.IsNullOrEmpty(dataFolder) || !System.IO.Path.IsPathFullyQualified(dataFolder))
            throw new ArgumentException($"the data folder must be an absolute path: '{dataFolder}'", nameof(dataFolder));
        return System.IO.Path.Combine(dataFolder, FileName);
    }

    public static JsonObject Read(string path)
    {
        try
        {
            if (!File.Exists(path)) return new JsonObject();
            if (JsonNode.Parse(File.ReadAllBytes(path)) is JsonObject root) return root;
            Log.Warning($"notification file {path} holds no object; starting afresh");
        }
        catch (JsonException e) { Log.Warning($"notification file {path} is corrupt ({e.Message}); starting afresh"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"could not read {path}: {e.Message}"); }
        return new JsonObject();
    }

    /// <summary>Replaces parts of the file. False when the file could not be written.</summary>
    public static bool Write(string path, params (string Part, JsonNode? Value)[] parts)
    {
        var root = Read(path);
        foreach (var (part, value) in parts) root[part] = value;
        try
        {
            AtomicFile.WriteAllText(path, root.ToJsonString(Indented));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not write {path}: {e.Message}");
            return false;
        }
    }
}

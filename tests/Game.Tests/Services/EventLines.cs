using System.Text.Json;

namespace LetterTown.Game.Tests.Services;

/// <summary>One line of an event log of the analytics or social stand-ins.</summary>
public sealed record EventLine(string Event, JsonElement Line)
{
    public JsonElement Parameter(string name) => Line.GetProperty("parameters").GetProperty(name);

    /// <summary>The lines of the file, oldest first; none when it does not exist.</summary>
    public static List<EventLine> Read(string path) =>
        File.Exists(path)
            ? File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone())
                .Select(e => new EventLine(e.GetProperty("event").GetString()!, e)).ToList()
            : new List<EventLine>();
}

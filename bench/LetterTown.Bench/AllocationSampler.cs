/*
 * Listens inside the process to the .NET runtime's event source and tallies the type named in each
 * allocation tick, so callers can ask `Top` for the six most sampled.
 */
using System.Diagnostics.Tracing;

namespace LetterTown.Bench;

/// <summary>Counts the runtime's allocation-tick events (one per ~100 KB allocated) by type name.</summary>
internal sealed class AllocationSampler : EventListener
{
    /// <summary>
    /// A field initializer runs before the base constructor, which may already call
    /// `OnEventSourceCreated`; one set in a constructor body could come too late.
    /// </summary>
    private readonly Dictionary<string, int> _types = new();

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matched by prefix because the runtime adds a version suffix to the event's name.
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
        int i = e.PayloadNames.IndexOf("TypeName");
        if (i < 0 || e.Payload![i] is not string type) return;
        lock (_types) _types[type] = _types.GetValueOrDefault(type) + 1;
    }

    public string Top()
    {
        lock (_types)
            return _types.Count == 0 ? "no samples" : string.Join(", ", _types.OrderByDescending(t => t.Value).Take(6).Select(t => $"{t.Key} x{t.Value}"));
    }
}

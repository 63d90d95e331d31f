using System.Diagnostics;

namespace LetterTown.Desktop;

/// <summary>The moments the start-up passes its steps (options, fonts, atlas, window, textures, boot, first frame), for the start-up benchmark's breakdown.</summary>
public static class StartupMarks
{
    private static readonly List<(string Step, long Timestamp)> Marks = new();

    public static void Mark(string step)
    {
        lock (Marks) Marks.Add((step, Stopwatch.GetTimestamp()));
    }

    /// <summary>Each step with the seconds from it to now.</summary>
    public static List<(string Step, double SecondsAgo)> Snapshot()
    {
        long now = Stopwatch.GetTimestamp();
        lock (Marks) return Marks.Select(m => (m.Step, (now - m.Timestamp) / (double)Stopwatch.Frequency)).ToList();
    }
}

using System.Diagnostics;

namespace LetterTown.Bench;

/// <summary>
/// Moments of a start-up, cheap to take while it runs: a monotonic clock read against the moment Main began.
/// The process's own start time, slow to ask for the first time, is asked only when the results are printed,
/// so measuring does not slow what is measured.
/// </summary>
internal static class ProcessClock
{
    private static long _mainStamp = Stopwatch.GetTimestamp();
    private static DateTime _mainUtc = DateTime.UtcNow;

    /// <summary>Called first thing in Main.</summary>
    public static void MainStarted()
    {
        _mainStamp = Stopwatch.GetTimestamp();
        _mainUtc = DateTime.UtcNow;
    }

    /// <summary>Seconds since Main began.</summary>
    public static double Now() => Stopwatch.GetElapsedTime(_mainStamp).TotalSeconds;

    /// <summary>Seconds from the process's start to Main: add it to <see cref="Now"/> readings to print them from the process's start.</summary>
    public static double MainOffset() => (_mainUtc - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalSeconds;
}

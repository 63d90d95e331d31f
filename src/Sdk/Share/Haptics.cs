using LetterTown.Engine;

namespace LetterTown.Sdk;

/// <summary>The haptics stand-in: a desktop has no vibration motor, so each pattern is a log line.</summary>
public static class Haptics
{
    public static void Vibrate(TimeSpan duration) => Log.Info($"haptics: vibrate {(long)duration.TotalMilliseconds} ms");

    public static void Selection() => Log.Info("haptics: selection");

    public static void Failure() => Log.Info("haptics: failure");
}

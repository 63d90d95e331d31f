using LetterTown.Engine;

namespace LetterTown.Sdk.Tests.Support;

internal static class Frames
{
    /// <summary>Steps the runtime by hand through <paramref name="seconds"/> of real time, in frames of 0.1 s.</summary>
    public static void Run(this Runtime runtime, double seconds)
    {
        int frames = Math.Max(1, (int)Math.Ceiling(seconds / 0.1 - 1e-9));
        for (int i = 0; i < frames; i++) runtime.Step(0.1);
    }

    /// <summary>Steps frames until the condition holds, waiting for worker threads; false after 5 s of wall time.</summary>
    public static bool RunUntil(this Runtime runtime, Func<bool> condition)
    {
        var end = DateTime.UtcNow.AddSeconds(5);
        while (!condition())
        {
            if (DateTime.UtcNow > end) return false;
            Thread.Sleep(5);
            runtime.Step(0.02);
        }
        return true;
    }
}

/*
 * Runs in two roles: the parent starts this program again with "child" and reports the lines it
 * prints, then measures allocations in a headless game of its own. The child plays the windowed
 * game in a temporary data folder.
 */
namespace LetterTown.Bench;

/// <summary>The game scene's steady frame (the map with the HUD) in the real window under Xvfb, unthrottled.</summary>
public static class GameFrameBench
{
    private const int Warmup = 300, Frames = 2400, HeadlessFrames = 36000;

    public static int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "child") return RunChild();
        foreach (var r in GameWindow.Child("game-frame", "child")) FrameSampler.Report(r);
        using var headless = new HeadlessGame();
        var (bytes, types) = headless.Measure(HeadlessFrames);
        Console.WriteLine($"headless game scene: {bytes:0.0} bytes allocated per frame over {HeadlessFrames} frames; sampled types: {types}");
        return 0;
    }

    private static int RunChild()
    {
        var dir = GameWindow.NewDataDir();
        GameWindow? window = null;
        // The sampler is made before the window exists, so its delegate reads the variable late
        // and gives 0 until the first callback sets it.
        var sampler = new FrameSampler(() => window?.StepBytes ?? 0);
        int frame = 0;
        int code = GameWindow.Run(dir, (w, ms, calls) =>
        {
            window = w;
            if (++frame <= Warmup)
            {
                // Sampling begins at the end of frame 300, so frames 301 to 2700 are the ones
                // counted.
                if (frame == Warmup) sampler.Begin();
                return false;
            }
            sampler.Add(ms, calls);
            if (sampler.Count < Frames) return false;
            sampler.Print("game-scene", DrawBreakdown.Of(w.Runtime));
            return true;
        });
        Directory.Delete(dir, true);
        return code;
    }
}

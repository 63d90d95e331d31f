/*
 * Times the atlas and sound caches in a temporary folder named after the process id, and prints a
 * median and best time beside each goal. The atlas comes first, in cold and warm pairs; then the
 * sounds are synthesized, and the last bank made is written to disk for the read timings. A missed
 * goal only shows in the printout, while a cache that does not behave as expected throws.
 */
using System.Diagnostics;
using LetterTown.Assets;

namespace LetterTown.Bench;

/// <summary>Start-up cost of the art and sound: a cold atlas build (drawing and caching), a warm load from the cache, the sound synthesis, and a warm start's sound cache: its index opened, the largest clip read, and every effect read (as the game loads them at start).</summary>
public static class AssetsBench
{
    public static int Run(string[] args)
    {
        var cache = Path.Combine(Path.GetTempPath(), $"lt-bench-{Environment.ProcessId}");
        try
        {
            var fonts = FontSet.Find(log: Console.WriteLine);
            Atlas.Build(fonts); // warm the JIT and the font caches once
            var cold = new List<double>();
            var warm = new List<double>();
            for (int round = 0; round < 5; round++)
            {
                // Emptying the folder makes the next `LoadOrBuild` a cold one in every round; the
                // second call then finds what the first wrote.
                if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
                var watch = Stopwatch.StartNew();
                var built = Atlas.LoadOrBuild(cache, fonts);
                cold.Add(watch.Elapsed.TotalMilliseconds);
                watch.Restart();
                var loaded = Atlas.LoadOrBuild(cache, fonts);
                warm.Add(watch.Elapsed.TotalMilliseconds);
                // Guards the labels: a cold time taken from the cache, or a warm time that
                // rebuilt, would make both medians meaningless.
                if (built.FromCache || !loaded.FromCache) throw new InvalidOperationException("the cache was not used as expected");
            }
            long bytes = Directory.GetFiles(cache, "atlas-*.bin").Sum(f => new FileInfo(f).Length);
            // Counts 4 bytes per pixel, so a 2048 x 2048 page is 16,777,216 bytes. The cast comes
            // first so that the whole product is computed as a long.
            long raw = Atlas.LoadOrBuild(cache, fonts).Pages.Sum(p => (long)p.Width * p.Height * 4);
            var sound = new List<double>();
            SoundBank bank = null!;
            for (int round = 0; round < 3; round++)
            {
                var watch = Stopwatch.StartNew();
                bank = SoundBank.Synthesize();
                if (round == 0) Console.WriteLine($"sound bank: {bank.Names.Count} clips, {bank.Names.Sum(n => (long)bank[n].Samples.Length * 2):N0} bytes of samples");
                sound.Add(watch.Elapsed.TotalMilliseconds);
            }
            // a warm start opens the sound cache's index, and reads a clip when it is first played: the largest is music
            var sounds = Path.Combine(cache, "sounds");
            SoundCache.Write(sounds, bank.Made);
            var largest = bank.Made.MaxBy(c => c.Samples.Length)!;
            var soundOpen = new List<double>();
            var soundRead = new List<double>();
            var effectsRead = new List<double>();
            for (int round = 0; round < 21; round++)
            {
                var watch = Stopwatch.StartNew();
                // Opened anew in each round, so the index is timed 21 times; the two reads below
                // go through the file opened in the same round.
                var file = SoundCache.TryOpen(sounds) ?? throw new InvalidOperationException("the sound cache was not opened");
                soundOpen.Add(watch.Elapsed.TotalMilliseconds);
                watch.Restart();
                if (!file.TryRead(largest.Name, out _)) throw new InvalidOperationException("the sound clip was not read");
                soundRead.Add(watch.Elapsed.TotalMilliseconds);
                watch.Restart();
                foreach (var effect in SoundBank.EffectNames)
                    if (!file.TryRead(effect, out _)) throw new InvalidOperationException("the sound clip was not read");
                effectsRead.Add(watch.Elapsed.TotalMilliseconds);
            }
            Report("atlas cold build + cache write", cold, 1500);
            Report("atlas warm cache load", warm, 150);
            Report("sound synthesis", sound, 1000);
            Report("sound cache index open", soundOpen, 16.7);
            Report($"sound clip read ({largest.Name}, {largest.Samples.Length * 2:N0} bytes)", soundRead, 16.7);
            Report($"every effect read ({SoundBank.EffectNames.Count()} clips)", effectsRead, 16.7);
            Console.WriteLine($"atlas cache on disk: {bytes:N0} bytes for {raw:N0} bytes of pages (goal <= 20 MB)");
            return 0;
        }
        finally
        {
            // Runs after a failure too, which may come before the folder exists, hence the check.
            if (Directory.Exists(cache)) Directory.Delete(cache, recursive: true);
        }
    }

    /// <summary>
    /// Sorts the caller's list in place, so the order of the rounds is lost. The median is the
    /// element at half the count: index 2 of 5 rounds, 1 of 3, 10 of 21. The list must not be
    /// empty.
    /// </summary>
    static void Report(string what, List<double> ms, double goal)
    {
        ms.Sort();
        Console.WriteLine($"{what,-32} median {ms[ms.Count / 2],7:F1} ms  best {ms[0],7:F1} ms  (goal < {goal} ms)");
    }
}

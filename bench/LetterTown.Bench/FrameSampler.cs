using System.Globalization;

namespace LetterTown.Bench;

/// <summary>
/// Frame times and draw calls over a measured span, with the garbage collections of each generation and the bytes
/// the main thread allocated in it; prints them as one "result" line that <see cref="Parse"/> reads back.
/// </summary>
internal sealed class FrameSampler
{
    private readonly List<double> _times = new();
    private readonly List<int> _calls = new();
    private readonly int[] _gcStart = new int[3];
    private long _allocStart;
    private double _totalMs;
    private AllocationSampler? _types;

    private readonly Func<long>? _stepBytes;
    private long _stepStart;

    /// <param name="stepBytes">Bytes allocated so far inside engine steps, to tell them from the window's and the renderer's.</param>
    public FrameSampler(Func<long>? stepBytes = null) => _stepBytes = stepBytes;

    public int Count => _times.Count;

    public void Begin()
    {
        _times.Clear();
        _calls.Clear();
        _totalMs = 0;
        for (int g = 0; g < 3; g++) _gcStart[g] = GC.CollectionCount(g);
        _allocStart = GC.GetAllocatedBytesForCurrentThread();
        _stepStart = _stepBytes?.Invoke() ?? 0;
        _types?.Dispose();
        _types = new AllocationSampler();
    }

    /// <summary>Leaves bytes the bench itself allocated out of the count.</summary>
    public void Exclude(long bytes) => _allocStart += bytes;

    public void Add(double ms, int calls)
    {
        _times.Add(ms);
        _calls.Add(calls);
        _totalMs += ms;
    }

    /// <summary>Prints: name, median ms, p99 ms, median draw calls, max draw calls, bytes per frame, collections per minute, gen0 gen1 gen2, frames, seconds.</summary>
    public void Print(string name, string? note = null)
    {
        if (note != null) Console.WriteLine($"result note {name}: {note}");
        Console.WriteLine($"result note {name}: sampled allocations: {_types?.Top()}");
        if (_stepBytes != null)
            Console.WriteLine(FormattableString.Invariant($"result note {name}: bytes per frame inside the engine step: {(double)(_stepBytes() - _stepStart) / Count:0.0}, the rest (window, rendering, the bench's own driving) after it"));
        _types?.Dispose();
        _types = null;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        var gcs = new int[3];
        for (int g = 0; g < 3; g++) gcs[g] = GC.CollectionCount(g) - _gcStart[g];
        var sorted = _times.OrderBy(t => t).ToList();
        var calls = _calls.OrderBy(c => c).ToList();
        double minutes = _totalMs / 60000.0;
        Console.WriteLine(FormattableString.Invariant(
            $"result {name} {sorted[sorted.Count / 2]:0.000} {sorted[(int)(sorted.Count * 0.99)]:0.000} {calls[calls.Count / 2]} {calls[^1]} {(double)bytes / Count:0.0} {gcs[0] / minutes:0.0} {gcs[0]} {gcs[1]} {gcs[2]} {Count} {_totalMs / 1000:0.00}"));
    }

    /// <summary>Writes a parsed "result" line (as <see cref="GameWindow.Child"/> returns it) for a reader.</summary>
    public static void Report(string[] r)
    {
        if (r[0] == "note")
        {
            Console.WriteLine("  " + string.Join(' ', r[1..]));
            return;
        }
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0}: median {1} ms, p99 {2} ms, draw calls {3} (max {4}), {5} bytes allocated per frame, {6} gen-0 collections per minute (gen0/1/2 {7}/{8}/{9} over {10} frames, {11} s)",
            r[0], r[1], r[2], r[3], r[4], r[5], r[6], r[7], r[8], r[9], r[10], r[11]));
    }
}

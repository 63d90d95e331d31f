/*
 * Builds the scene in a bare `Runtime`, steps it until it settles, then records the time and
 * allocated bytes of each further step. The objects keep themselves busy: tweens restart from
 * their own completion callback and routines loop forever, so the load stays steady for the whole
 * run. The exit code is 0 only when the goal is met.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using LetterTown.Engine;
using LetterTown.Engine.Tweens;

namespace LetterTown.Bench;

/// <summary>
/// One engine frame over a busy scene: 5,000 objects with an Update each, 1,000 tweens that restart when
/// they end and 1,000 routines that wait on game seconds. Reports time per frame and bytes allocated per frame
/// on the main thread once the scene has settled.
/// </summary>
public static class EngineFrameBench
{
    /// <summary>
    /// `Objects` must be a multiple of 100, as the scene is made of groups of one parent and 99
    /// children. The 50 groups give 4,950 children, and `Tweens` plus `Routines` must not exceed
    /// that.
    /// </summary>
    private const int Objects = 5000, Tweens = 1000, Routines = 1000;
    private const int WarmupFrames = 600, MeasuredFrames = 3000;

    private sealed class Spinner : Component
    {
        public float Angle;
        protected override void Update() => Angle += 90f * Runtime.Current.Time.Delta;
    }

    private sealed class Tweener : Component
    {
        private Action _restart = null!;
        private float _duration;
        private bool _out;

        public void Begin(float duration)
        {
            _duration = duration;
            // Keeps one delegate for all restarts; passing the method itself to `OnComplete` would
            // allocate a new one each time and break the zero-byte goal.
            _restart = Restart;
            Restart();
        }

        private void Restart()
        {
            // Flips the direction, so the object goes out to (100, 50, 0) first and back to zero
            // next.
            _out = !_out;
            Tween.LocalPosition(Transform, _out ? new Vector3(100, 50, 0) : Vector3.Zero, _duration)
                .SetEase(Ease.InOutBack).OnComplete(_restart);
        }
    }

    private sealed class Waiter : Component
    {
        public int Wakes;

        public IEnumerator Loop(float seconds)
        {
            // One wait object serves every pass of the loop, as a new one per wake would count as
            // allocation.
            var wait = new WaitForSeconds(seconds);
            while (true)
            {
                yield return wait;
                Wakes++;
            }
        }
    }

    public static int Run(string[] args)
    {
        var rt = new Runtime();
        // The fixed seed gives the same durations in every run: 0.5 to 3 seconds for tweens, 0.25
        // to 2 for waits.
        var random = new Random(1);
        rt.Build(() =>
        {
            for (int root = 0; root < Objects / 100; root++)
            {
                var parent = new GameObject($"Group{root}");
                parent.AddComponent<Spinner>();
                for (int i = 1; i < 100; i++)
                {
                    var go = new GameObject($"Item{root}_{i}", parent: parent);
                    go.AddComponent<Spinner>();
                }
            }
        });
        var objects = new List<GameObject>();
        foreach (var root in rt.Roots) foreach (var child in root.Transform.Children) objects.Add(child.GameObject);
        for (int i = 0; i < Tweens; i++)
            objects[i].AddComponent<Tweener>().Begin(0.5f + (float)random.NextDouble() * 2.5f);
        for (int i = 0; i < Routines; i++)
        {
            // Starts after the tweened objects, so no object carries both a `Tweener` and a
            // `Waiter`.
            var w = objects[Tweens + i].AddComponent<Waiter>();
            w.StartRoutine(w.Loop(0.25f + (float)random.NextDouble() * 1.75f));
        }

        for (int i = 0; i < WarmupFrames; i++) rt.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Both arrays are allocated before the loop, so storing a sample adds nothing to the bytes
        // being measured.
        var ticks = new long[MeasuredFrames];
        var bytes = new long[MeasuredFrames];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long b0 = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            rt.Step();
            ticks[i] = Stopwatch.GetTimestamp() - t0;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
        }

        // Sorted ascending: of 3,000 frames the median is index 1500 and p99 index 2970.
        var ms = ticks.Select(t => t * 1000.0 / Stopwatch.Frequency).OrderBy(x => x).ToArray();
        long totalBytes = bytes.Sum();
        Console.WriteLine($"engine-frame: {Objects} objects, {rt.TweenCount} running tweens, {rt.RoutineCount} routines waiting on game seconds");
        Console.WriteLine($"  frames measured    {MeasuredFrames} (after {WarmupFrames} warm-up frames)");
        Console.WriteLine($"  time per frame     median {ms[ms.Length / 2]:0.000} ms, p99 {ms[(int)(ms.Length * 0.99)]:0.000} ms, max {ms[^1]:0.000} ms");
        Console.WriteLine($"  allocated          {totalBytes} bytes in total, {(double)totalBytes / MeasuredFrames:0.##} per frame, worst frame {bytes.Max()} bytes");
        // A single byte allocated in any measured frame misses the goal, whereas p99 and the
        // maximum time are only reported.
        bool ok = ms[ms.Length / 2] < 2.0 && totalBytes == 0;
        Console.WriteLine(ok ? "  goal met (under 2 ms, 0 bytes per frame)" : "  GOAL MISSED (under 2 ms, 0 bytes per frame)");
        return ok ? 0 : 1;
    }
}

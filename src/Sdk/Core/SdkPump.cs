using System.Runtime.CompilerServices;
using LetterTown.Engine;

namespace LetterTown.Sdk;

/// <summary>
/// Delivers the stand-ins' results on the main thread: an action posted now runs at the start of a later
/// frame (never inside the call that posted it) once its delay in real seconds has passed, in the order of
/// due time and then posting order. Tickers run every frame. One pump per runtime, hooked into its input
/// phase, after the engine's dispatcher.
/// </summary>
internal sealed class SdkPump
{
    private readonly record struct Entry(double Due, long Sequence, long Frame, Action Action);

    private static readonly ConditionalWeakTable<Runtime, SdkPump> Pumps = new();

    private readonly List<Entry> _timers = new();
    private readonly List<Entry> _due = new();
    private readonly List<Action> _tickers = new();
    private long _sequence;

    public Runtime Runtime { get; }

    private SdkPump(Runtime runtime)
    {
        Runtime = runtime;
        runtime.AddSystem(FramePhase.Input, Run);
    }

    public static SdkPump For(Runtime runtime)
    {
        lock (Pumps)
        {
            if (Pumps.TryGetValue(runtime, out var pump)) return pump;
            pump = new SdkPump(runtime);
            Pumps.Add(runtime, pump);
            return pump;
        }
    }

    public double RealNow => Runtime.Time.RealNow;

    /// <summary>Runs the action on a later frame, at least <paramref name="seconds"/> of real time from now.</summary>
    public void After(double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (!double.IsFinite(seconds) || seconds < 0) seconds = 0;
        var entry = new Entry(RealNow + seconds, _sequence++, Runtime.Time.Frame, action);
        int at = _timers.Count;
        while (at > 0 && _timers[at - 1].Due > entry.Due) at--;
        _timers.Insert(at, entry);
    }

    /// <summary>Runs the action on the main thread on a later frame; callable from any thread.</summary>
    public void PostFromAnyThread(Action action) => Runtime.Dispatcher.Post(action);

    public void AddTicker(Action tick) { if (!_tickers.Contains(tick)) _tickers.Add(tick); }
    public void RemoveTicker(Action tick) => _tickers.Remove(tick);

    private void Run()
    {
        double now = RealNow;
        long frame = Runtime.Time.Frame;
        for (int i = 0; i < _timers.Count; i++)
        {
            var e = _timers[i];
            if (e.Due > now) break;
            if (e.Frame >= frame) continue;
            _due.Add(e);
            _timers.RemoveAt(i--);
        }
        for (int i = 0; i < _due.Count; i++)
        {
            try { _due[i].Action(); }
            catch (Exception ex) { Log.Exception(ex, "sdk callback"); }
        }
        _due.Clear();
        for (int i = 0; i < _tickers.Count; i++)
        {
            try { _tickers[i](); }
            catch (Exception ex) { Log.Exception(ex, "sdk tick"); }
        }
    }
}

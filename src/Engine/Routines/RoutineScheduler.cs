/*
 * Steps IEnumerator bodies as cooperative routines from two frame phases. Start runs a body up to
 * its first yield; Resume makes one step, and SetWait turns the yielded object into a wait kind
 * with a deadline, condition or awaited routine for the phase passes to test. End flags a routine
 * as over and Compact drops it from the list after a pass, so bodies may start or stop routines
 * while a pass walks the list by index.
 */
using System.Collections;

namespace LetterTown.Engine;

/// <summary>
/// Runs the routines of one runtime. Every wait except end-of-frame resumes in the routine phase, at the
/// earliest on the frame after the one the routine yielded in; routines resume in the order they were started.
/// </summary>
internal sealed class RoutineScheduler
{
    private const double Epsilon = 1e-5; // waits are given as floats; a frame is 16 ms
    private static readonly Predicate<Routine> NotRunning = r => !r.IsRunning;

    private readonly Runtime _runtime;
    private readonly List<Routine> _routines = new();
    private bool _hasEnded;

    public RoutineScheduler(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FramePhase.Routines, RunRoutinePhase);
        runtime.AddSystem(FramePhase.EndOfFrame, RunEndOfFramePhase);
    }

    /// <summary>Routines still running.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var r in _routines) if (r.IsRunning) n++;
            return n;
        }
    }

    public Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(body, owner) { IsRunning = true };
        owner.RoutineCount++;
        // Listed before its first step, so a routine started inside that step comes later in the
        // resume order, and a StopAll called from the body reaches this one.
        _routines.Add(r);
        Resume(r);
        return r;
    }

    public void Stop(Routine r) => End(r);

    public void StopAll(Component owner)
    {
        if (owner.RoutineCount == 0) return;
        // End leaves the list itself untouched, which keeps this enumeration valid.
        foreach (var r in _routines)
            if (r.IsRunning && r.Owner == owner) End(r);
    }

    private void End(Routine r)
    {
        // Guards the owner's count: ending a routine twice would lower RoutineCount twice, and
        // StopAll could then return early with routines still running.
        if (!r.IsRunning) return;
        r.IsRunning = false;
        r.Condition = null;
        r.Awaited = null;
        if (r.Owner != null) r.Owner.RoutineCount--;
        _hasEnded = true;
    }

    private void Resume(Routine r)
    {
        bool more;
        // While this is set both phase passes skip the routine, since MoveNext must not be entered
        // again from within its own body.
        r.InStep = true;
        // A body that throws is logged and ended; the exception does not reach the caller of
        // Start, and routines awaiting this one go on.
        try { more = r.Body!.MoveNext(); }
        catch (Exception e)
        {
            r.InStep = false;
            Log.Exception(e, $"routine of {r.Owner!.GetType().Name} on '{r.Owner.Name}'");
            End(r);
            return;
        }
        r.InStep = false;
        if (!r.IsRunning) return; // it stopped itself
        if (!more) { End(r); return; }
        SetWait(r, r.Body.Current);
    }

    private void SetWait(Routine r, object? yielded)
    {
        var time = _runtime.Time;
        r.ResumeFrame = time.Frame + 1;
        switch (yielded)
        {
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                r.Kind = Routine.WaitKind.GameTime;
                r.Until = time.Now + w.Seconds;
                break;
            case WaitForRealSeconds w:
                r.Kind = Routine.WaitKind.RealTime;
                r.Until = time.RealNow + w.Seconds;
                break;
            case WaitForEndOfFrame:
                r.Kind = Routine.WaitKind.EndOfFrame;
                // Yielded in frame 10 before the end-of-frame phase, the routine resumes in frame
                // 10; yielded during that phase, it keeps 11.
                if (_runtime.Phase < FramePhase.EndOfFrame) r.ResumeFrame = time.Frame;
                break;
            case Routine other:
                r.Kind = Routine.WaitKind.Routine;
                r.Awaited = other;
                break;
            case IWaitCondition c:
                r.Kind = Routine.WaitKind.Condition;
                r.Condition = c;
                break;
            case IEnumerator nested:
                r.Kind = Routine.WaitKind.Routine;
                // The nested body runs to its first wait right here; even if it finishes at once,
                // the outer routine waits for the next frame.
                r.Awaited = Start(r.Owner!, nested);
                break;
            default:
                Log.Warning($"routine of {r.Owner!.GetType().Name} yielded {yielded.GetType().Name}; waiting one frame");
                r.Kind = Routine.WaitKind.NextFrame;
                break;
        }
    }

    private void RunRoutinePhase()
    {
        var time = _runtime.Time;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.InStep) continue;
            if (!OwnerAlive(r)) { End(r); continue; }
            if (r.Kind == Routine.WaitKind.EndOfFrame || r.ResumeFrame > time.Frame) continue;
            bool ready;
            switch (r.Kind)
            {
                case Routine.WaitKind.GameTime: ready = time.Now + Epsilon >= r.Until; break;
                case Routine.WaitKind.RealTime: ready = time.RealNow + Epsilon >= r.Until; break;
                // An awaited routine earlier in the list that ends in this pass lets r go on in
                // the same frame. A nested one sits later in the list, so when it ends in this
                // pass r resumes a frame later.
                case Routine.WaitKind.Routine: ready = !r.Awaited!.IsRunning; break;
                case Routine.WaitKind.Condition:
                    try { ready = r.Condition!.IsDone; }
                    catch (Exception e)
                    {
                        Log.Exception(e, $"wait condition of {r.Owner!.GetType().Name} on '{r.Owner.Name}'");
                        End(r);
                        continue;
                    }
                    break;
                default: ready = true; break;
            }
            if (ready) Resume(r);
        }
        Compact();
    }

    private void RunEndOfFramePhase()
    {
        long frame = _runtime.Time.Frame;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.InStep || r.Kind != Routine.WaitKind.EndOfFrame || r.ResumeFrame > frame) continue;
            if (!OwnerAlive(r)) { End(r); continue; }
            Resume(r);
        }
        Compact();
    }

    /// <summary>
    /// Looks at destruction and the object's activity, not at whether the component is enabled;
    /// Component.OnLeftLife stops routines separately, through StopAll.
    /// </summary>
    private static bool OwnerAlive(Routine r) => !r.Owner!.IsDestroyed && r.Owner.GameObject.ActiveInHierarchy;

    private void Compact()
    {
        if (!_hasEnded) return;
        _hasEnded = false;
        _routines.RemoveAll(NotRunning);
    }
}

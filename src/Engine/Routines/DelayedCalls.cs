/*
 * Keeps calls that fall due at a game time, each an action or a method looked up by name, and runs
 * the due ones in the routine phase. Add appends an entry and Cancel marks entries as done; they
 * leave the list at the end of Run, so a callback may add or cancel calls while Run walks it. The
 * method lookup is cached statically, while the list belongs to one runtime.
 */
using System.Reflection;

namespace LetterTown.Engine;

/// <summary>
/// The delayed calls of one runtime (<see cref="Component.Invoke(string, float)"/>), due in game time and run in
/// the routine phase after the routines, in the order they were asked for. A call survives its component being
/// disabled and is dropped when the component is destroyed.
/// </summary>
internal sealed class DelayedCalls
{
    /// <summary>
    /// Slack for float rounding: 0.1f widens to about 0.1000000015, so a call asked for at time 0
    /// would miss a clock of exactly 0.1 and run a frame late.
    /// </summary>
    private const double Epsilon = 1e-5; // waits are given as floats; a frame is 16 ms

    private sealed class Call
    {
        public required Component Owner;
        public required string Name;
        public Action? Action;
        public MethodInfo? Method;
        public double Due;
        public bool Done;
    }

    private static readonly Predicate<Call> IsDone = c => c.Done;
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = new();

    private readonly Runtime _runtime;
    private readonly List<Call> _calls = new();
    private bool _hasDone;

    public DelayedCalls(Runtime runtime)
    {
        _runtime = runtime;
        runtime.AddSystem(FramePhase.Routines, Run);
    }

    public void Add(Component owner, string methodName, float seconds)
    {
        var method = FindMethod(owner.GetType(), methodName);
        if (method == null)
        {
            Log.Error($"Invoke: {owner.GetType().Name} has no method {methodName}() to call");
            return;
        }
        _calls.Add(new Call { Owner = owner, Name = methodName, Method = method, Due = _runtime.Time.Now + seconds });
    }

    /// <summary>
    /// Takes the name of the action's method, so CancelInvoke("Foo") also finds a call added as
    /// Invoke(Foo, 1f).
    /// </summary>
    public void Add(Component owner, Action action, float seconds) =>
        _calls.Add(new Call { Owner = owner, Name = action.Method.Name, Action = action, Due = _runtime.Time.Now + seconds });

    /// <summary>Cancels the pending calls of the component with that method name (all of them when null).</summary>
    public void Cancel(Component owner, string? methodName)
    {
        foreach (var c in _calls)
        {
            if (c.Done || c.Owner != owner || (methodName != null && c.Name != methodName)) continue;
            c.Done = true;
            _hasDone = true;
        }
    }

    public bool IsPending(Component owner, string? methodName)
    {
        // Calls of a destroyed owner stay listed until the next Run, hence the IsDestroyed test.
        foreach (var c in _calls)
            if (!c.Done && c.Owner == owner && (methodName == null || c.Name == methodName) && !owner.IsDestroyed) return true;
        return false;
    }

    private void Run()
    {
        double now = _runtime.Time.Now;
        // Calls added by a callback land past this count and wait for the next pass, even with a
        // delay of zero.
        int count = _calls.Count;
        for (int i = 0; i < count; i++)
        {
            var c = _calls[i];
            if (c.Done) continue;
            if (c.Owner.IsDestroyed) { c.Done = true; _hasDone = true; continue; }
            if (now + Epsilon < c.Due) continue;
            // Marked before the call, so IsPending no longer reports it inside the callback, and a
            // call that throws is not retried.
            c.Done = true;
            _hasDone = true;
            try
            {
                if (c.Action != null) c.Action();
                else c.Method!.Invoke(c.Owner, null);
            }
            catch (TargetInvocationException e) when (e.InnerException != null)
            {
                Log.Exception(e.InnerException, $"{c.Owner.GetType().Name}.{c.Name} (delayed call)");
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c.Owner.GetType().Name}.{c.Name} (delayed call)");
            }
        }
        if (!_hasDone) return;
        _hasDone = false;
        _calls.RemoveAll(IsDone);
    }

    private static MethodInfo? FindMethod(Type type, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((type, name), out var found)) return found;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            // Climbs one type at a time because reflection on a derived type does not return its
            // bases' private methods; the most derived match wins.
            for (var t = type; t != null && found == null; t = t.BaseType)
                found = t.GetMethod(name, flags, Type.EmptyTypes);
            // A miss is cached as null too, so a wrong name is searched once per type.
            Methods[(type, name)] = found;
            return found;
        }
    }
}

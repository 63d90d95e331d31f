using System.Collections;

namespace LetterTown.Engine;

public abstract partial class Component
{
    internal int RoutineCount;

    /// <summary>
    /// Starts a routine: its body runs at once up to its first wait. Refused (logged, and the returned handle is
    /// not running) when the object is inactive or destroyed. The routine stops when this component is disabled,
    /// its object becomes inactive or is destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Log.Error($"routine not started: '{Name}' is inactive ({GetType().Name})");
            return new Routine(null, null);
        }
        return Runtime.Current.Routines.Start(this, routine);
    }

    /// <summary>Stops the routine of that handle; a finished one or null is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is { IsRunning: true }) Runtime.Current.Routines.Stop(routine);
    }

    public void StopAllRoutines()
    {
        if (RoutineCount > 0) Runtime.Current.Routines.StopAll(this);
    }

    /// <summary>Calls the parameterless method of this component with that name after a number of game seconds.</summary>
    public void Invoke(string methodName, float seconds) => Runtime.Current.DelayedCalls.Add(this, methodName, seconds);

    /// <summary>Calls the action after a number of game seconds; it can be cancelled by its method's name.</summary>
    public void Invoke(Action action, float seconds) => Runtime.Current.DelayedCalls.Add(this, action, seconds);

    public void CancelInvoke(string methodName) => Runtime.Current.DelayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending delayed call of this component.</summary>
    public void CancelInvoke() => Runtime.Current.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => Runtime.Current.DelayedCalls.IsPending(this, methodName);

    public bool IsInvoking() => Runtime.Current.DelayedCalls.IsPending(this, null);

    partial void OnLeftLife() => StopAllRoutines();
}

using System.Collections;

namespace LetterTown.Engine;

/// <summary>
/// Handle of a running routine. Yield it from another routine to wait until it ends (finished, stopped or failed).
/// </summary>
public sealed class Routine
{
    internal enum WaitKind : byte { NextFrame, GameTime, RealTime, EndOfFrame, Condition, Routine }

    internal readonly IEnumerator? Body;
    internal readonly Component? Owner;
    internal WaitKind Kind;
    internal double Until;
    internal long ResumeFrame;
    internal IWaitCondition? Condition;
    internal Routine? Awaited;
    internal bool InStep;

    /// <summary>False once the routine has finished, been stopped or failed (or was refused at start).</summary>
    public bool IsRunning { get; internal set; }

    internal Routine(IEnumerator? body, Component? owner)
    {
        Body = body;
        Owner = owner;
    }
}

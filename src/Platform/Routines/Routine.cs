using System.Collections;
using Platform.Scene;

namespace Platform.Routines;

/// <summary>
/// The handle of a running host routine, started with <see cref="Behaviour.StartRoutine"/>.
/// Yield it from another routine to wait until it ends. Main thread only.
/// </summary>
public sealed class Routine : IRoutineWait
{
    internal enum WaitKind { None, NextFrame, ScaledTime, RealTime, EndOfFrame, Other, Condition }

    private List<Routine>? _waiters;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour Owner { get; }
    internal IEnumerator Body { get; }
    internal WaitKind Waiting { get; set; }
    internal double WakeTime { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal bool ConditionIsWhile { get; set; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal void AddWaiter(Routine r) => (_waiters ??= []).Add(r);

    internal void Stop()
    {
        if (IsDone)
            return;
        Finish();
    }

    internal void Finish()
    {
        if (IsDone)
            return;
        IsDone = true;
        Waiting = WaitKind.None;
        Owner.ForgetRoutine(this);
        (Body as IDisposable)?.Dispose();
        if (_waiters is null)
            return;
        var waiters = _waiters;
        _waiters = null;
        foreach (var w in waiters)
            EngineWorld.Routines.Resume(w);
    }
}

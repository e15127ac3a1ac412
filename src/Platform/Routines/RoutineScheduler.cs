using System.Collections;
using Platform.Hosting;
using Platform.Timing;

namespace Platform.Routines;

/// <summary>
/// Resumes host routines at their points of the frame: waits for the next frame, for seconds and
/// for conditions resume in the routine phase (after updates); end-of-frame waits after rendering.
/// A routine waiting on another resumes the moment that one ends. Main thread only.
/// </summary>
internal sealed class RoutineScheduler
{
    // Tolerance for accumulated frame times that land a hair short of a wait's end.
    private const double TimeEpsilon = 1e-6;

    private List<Routine> _frameWaits = [];
    private List<Routine> _frameResuming = [];
    private List<Routine> _endOfFrame = [];
    private List<Routine> _endResuming = [];

    public int Pending => _frameWaits.Count + _endOfFrame.Count;

    public void Start(Routine r) => Resume(r);

    /// <summary>Runs the routine until its next yield and files it under what it waits for.</summary>
    public void Resume(Routine r)
    {
        if (r.IsDone)
            return;
        r.Waiting = Routine.WaitKind.None;
        if (r.Owner.IsDestroyed)
        {
            r.Finish();
            return;
        }
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            EngineErrors.Report(e, $"Routine on {r.Owner.GetType().Name} '{r.Owner.Name}'");
            more = false;
        }
        // The body may have stopped its own routine.
        if (r.IsDone)
            return;
        if (!more)
        {
            r.Finish();
            return;
        }
        File(r, r.Body.Current);
    }

    private void File(Routine r, object? yielded)
    {
        switch (yielded)
        {
            case null:
                r.Waiting = Routine.WaitKind.NextFrame;
                _frameWaits.Add(r);
                break;
            case WaitForSeconds w:
                r.Waiting = Routine.WaitKind.ScaledTime;
                r.WakeTime = Time.timeAsDouble + w.Seconds;
                _frameWaits.Add(r);
                break;
            case WaitForSecondsRealtime w:
                r.Waiting = Routine.WaitKind.RealTime;
                r.WakeTime = Time.unscaledTimeAsDouble + w.Seconds;
                _frameWaits.Add(r);
                break;
            case WaitForEndOfFrame:
                r.Waiting = Routine.WaitKind.EndOfFrame;
                _endOfFrame.Add(r);
                break;
            case WaitUntil w:
                r.Waiting = Routine.WaitKind.Condition;
                r.Condition = w.Condition;
                r.ConditionIsWhile = false;
                _frameWaits.Add(r);
                break;
            case WaitWhile w:
                r.Waiting = Routine.WaitKind.Condition;
                r.Condition = w.Condition;
                r.ConditionIsWhile = true;
                _frameWaits.Add(r);
                break;
            case Routine other:
                WaitOn(r, other);
                break;
            case IEnumerator child:
                WaitOn(r, r.Owner.StartRoutine(child));
                break;
            default:
                // Any other value waits one frame, as a plain yield does.
                r.Waiting = Routine.WaitKind.NextFrame;
                _frameWaits.Add(r);
                break;
        }
    }

    private void WaitOn(Routine r, Routine other)
    {
        if (other == r)
            throw new InvalidOperationException($"A routine of {r.Owner.GetType().Name} on '{r.Owner.Name}' yielded itself; a routine cannot wait for itself.");
        if (other.IsDone)
        {
            // Already over: carry on at the next frame rather than recursing without bound.
            r.Waiting = Routine.WaitKind.NextFrame;
            _frameWaits.Add(r);
            return;
        }
        r.Waiting = Routine.WaitKind.Other;
        other.AddWaiter(r);
    }

    /// <summary>The routine phase of a frame: resumes what waited for this frame.</summary>
    public void RunFramePhase()
    {
        if (_frameWaits.Count == 0)
            return;
        (_frameResuming, _frameWaits) = (_frameWaits, _frameResuming);
        var now = Time.timeAsDouble;
        var nowReal = Time.unscaledTimeAsDouble;
        try
        {
            foreach (var r in _frameResuming)
            {
                if (r.IsDone)
                    continue;
                if (!IsDue(r, now, nowReal))
                {
                    _frameWaits.Add(r);
                    continue;
                }
                Resume(r);
            }
        }
        finally
        {
            _frameResuming.Clear();
        }
    }

    private static bool IsDue(Routine r, double now, double nowReal)
    {
        switch (r.Waiting)
        {
            case Routine.WaitKind.ScaledTime:
                return now + TimeEpsilon >= r.WakeTime;
            case Routine.WaitKind.RealTime:
                return nowReal + TimeEpsilon >= r.WakeTime;
            case Routine.WaitKind.Condition:
                bool holds;
                try
                {
                    holds = r.Condition!();
                }
                catch (Exception e)
                {
                    EngineErrors.Report(e, $"Routine wait condition on '{r.Owner.Name}'");
                    r.Finish();
                    return false;
                }
                return r.ConditionIsWhile ? !holds : holds;
            default:
                return true;
        }
    }

    /// <summary>The end-of-frame phase: resumes what waited for the frame to end.</summary>
    public void RunEndOfFramePhase()
    {
        if (_endOfFrame.Count == 0)
            return;
        (_endResuming, _endOfFrame) = (_endOfFrame, _endResuming);
        try
        {
            foreach (var r in _endResuming)
                Resume(r);
        }
        finally
        {
            _endResuming.Clear();
        }
    }

    public void Clear()
    {
        _frameWaits.Clear();
        _endOfFrame.Clear();
    }
}

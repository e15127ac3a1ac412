using System.Collections;
using Platform.Routines;
using Platform.Scene;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// A component that spins up along a start curve, runs at full speed and stops along a stop curve over
/// the distance its subclass picks. Call order (main thread): <see cref="Go"/> from Idle; each Update
/// passes the frame's travel to <see cref="OnMove"/>; <see cref="OnLoop"/> runs at the end of the frame
/// full speed is reached; <see cref="Stop"/> from Loop; <see cref="OnIdle"/> at the end of the frame
/// the stop finishes.
/// </summary>
public abstract class RollerBase : Behaviour
{
    private const float FullSpeedArea = 1e-6f;

    public float maxSpeed = 1000f;
    public float startTime = 1f;
    public float brakeTime = 2f;

    /// <summary>The stop curve always runs its whole brakeTime; the extra distance is kept at full speed before it.</summary>
    public bool fullBrakeTime;

    [NonSerialized] protected float CurrentSpeed;
    [NonSerialized] protected State State = State.Idle;
    [NonSerialized] protected StatusData addData;
    [NonSerialized] protected StatusData statusData;
    [NonSerialized] private ICurve _addCurve = new CurvePower(1f);
    [NonSerialized] private ICurve _curve = new CurvePower(1f);
    [NonSerialized] private ICurve? _runningCurve;

    /// <summary>The phase the roller is in.</summary>
    public State CurrentState => State;

    protected override void Awake() => OnAwake();

    /// <summary>Runs when the component is created.</summary>
    protected virtual void OnAwake() { }

    protected virtual ICurve getStartCurve() => _addCurve;

    protected virtual ICurve getStopCurve() => _curve;

    protected virtual void OnIdle() { }

    protected virtual void OnLoop() { }

    /// <summary>Applies this frame's travel.</summary>
    protected abstract void OnMove(float distance);

    /// <summary>Picks the stop distance between the shortest (the curve alone) and the longest (full speed throughout).</summary>
    protected abstract float GetDistance(float minDistance, float maxDistance);

    /// <summary>Starts from Idle; ignored in any other phase.</summary>
    public void Go()
    {
        if (State != State.Idle)
            return;
        CurrentSpeed = 0f;
        State = State.Start;
    }

    /// <summary>Stops from full speed; ignored in any other phase.</summary>
    public void Stop()
    {
        if (State == State.Loop)
            State = State.Over;
    }

    protected override void Update()
    {
        if (State == State.Idle)
            return;
        var dt = Time.deltaTime;
        var distance = State switch
        {
            State.Start => StartStep(dt),
            State.Loop => CurrentSpeed * dt,
            State.Over => StopStep(dt),
            _ => throw new ArgumentOutOfRangeException(nameof(State), State, "not a roller State"),
        };
        OnMove(distance);
    }

    private float StartStep(float dt)
    {
        if (!addData.active)
        {
            _runningCurve = getStartCurve();
            addData = new StatusData { active = true, curTime = 0f, time = startTime, speed = maxSpeed, scale = maxSpeed * startTime };
        }
        var curve = _runningCurve!;
        var p = addData.curTime;
        addData.curTime += dt;
        var a = addData.time > 0f ? addData.curTime / addData.time : 2f;
        var extra = 0f;
        if (a > 1f)
        {
            State = State.Loop;
            addData.active = false;
            StartRoutine(AtEndOfFrame(OnLoop));
            extra = (addData.time > 0f ? (a - 1f) * addData.time : addData.curTime) * addData.speed;
            a = 1f;
        }
        CurrentSpeed = curve.GetY(a) * addData.speed;
        var from = addData.time > 0f ? p / addData.time : 1f;
        return extra + addData.scale * curve.GetDeltaArea(from, a);
    }

    private float StopStep(float dt)
    {
        if (!statusData.active)
            BeginStop();
        var curve = _runningCurve!;
        ref var s = ref statusData;
        var a = s.curTime + dt;
        if (a <= s.keepTime)
        {
            s.curTime = a;
            return dt * s.speed;
        }
        var extra = 0f;
        var start = s.curTime;
        if (s.curTime < s.keepTime)
        {
            extra = (s.keepTime - s.curTime) * s.speed;
            start = s.keepTime;
        }
        var c = s.time > 0f ? (a - s.keepTime) / s.time : 2f;
        s.curTime = a;
        if (c > 1f)
        {
            State = State.Idle;
            s.active = false;
            StartRoutine(AtEndOfFrame(OnIdle));
            c = 1f;
        }
        var u = s.time > 0f ? 1f - (start - s.keepTime) / s.time : 0f;
        CurrentSpeed = curve.GetY(u) * s.speed;
        return extra + s.scale * curve.GetDeltaArea(1f - c, u);
    }

    private void BeginStop()
    {
        var curve = _runningCurve = getStopCurve();
        var s = CurrentSpeed;
        var area = curve.GetDeltaArea(0f, 1f);
        var fullBrake = fullBrakeTime;
        if (!fullBrake && MathF.Abs(1f - area) < FullSpeedArea)
        {
            // Stretching trades curve time for full-speed time; a curve at full speed throughout has none to trade.
            Log.Error("{0} '{1}': the stop curve {2} runs at full speed throughout (area 1 over [0, 1]); it stops as with fullBrakeTime.",
                GetType().Name, Name, CurveDescription.Of(curve));
            fullBrake = true;
        }
        var min = area * brakeTime;
        var wanted = s == 0f ? min : GetDistance(s * brakeTime * area, s * brakeTime) / s;
        var d = StopDistance.Clamp($"{GetType().Name} '{Name}'", wanted, min, fullBrake ? float.PositiveInfinity : brakeTime);
        var k = d - min;
        var t = brakeTime;
        if (!fullBrake)
        {
            k /= 1f - area;
            t = brakeTime - k;
        }
        statusData = new StatusData { active = true, speed = s, keepTime = k, time = t, curTime = 0f, scale = s * t };
    }

    private static IEnumerator AtEndOfFrame(Action call)
    {
        yield return WaitForEndOfFrame.Instance;
        call();
    }

    /// <summary>Bookkeeping of a start or a stop.</summary>
    protected struct StatusData
    {
        public bool active;
        public float speed;
        public float keepTime;
        public float time;
        public float curTime;
        public float scale;
    }
}

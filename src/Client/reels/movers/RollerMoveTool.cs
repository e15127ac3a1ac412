using Platform.Events;
using Platform.Rendering;

namespace Vireo;

/// <summary>
/// Start, full-speed and stop phases for a component that embeds the motion: <see cref="GetDistance"/>
/// returns each frame's travel in real units; the stop covers the distance the function given to
/// <see cref="Init"/> picks. <see cref="Event"/> is raised, at once, on entering Loop and Idle.
/// Main thread only; call <see cref="Init"/> once before the first <see cref="Start"/>.
/// </summary>
[Serializable]
public sealed class RollerMoveTool
{
    private const int TablePow = 7;

    /// <summary>Full speed; its sign is the direction of travel.</summary>
    public float maxSpeed = 1000f;
    public float startTime = 1f;
    public float brakeTime = 2f;

    /// <summary>The stop always runs its whole curve over brakeTime, with full-speed time added before it.</summary>
    public bool fullBrakeTime;

    public AnimationCurve startCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve stopCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    [NonSerialized] private MoveState _state = MoveState.Idle;
    [NonSerialized] private CurveAndMove? _startMove;
    [NonSerialized] private CurveAndMove? _stopMove;
    [NonSerialized] private readonly MoveEvent _event = new();

    /// <summary>Raised with Loop when full speed is reached and with Idle when the stop has finished.</summary>
    public MoveEvent Event => _event;

    public MoveState CurrentState => _state;

    /// <summary>Builds the start and stop moves; <paramref name="func"/> picks the stop distance between (min, max), in real units.</summary>
    public void Init(Func<float, float, float> func)
    {
        ArgumentNullException.ThrowIfNull(func);
        var start = startCurve ?? throw new InvalidOperationException("RollerMoveTool: startCurve is not set.");
        var stop = stopCurve ?? throw new InvalidOperationException("RollerMoveTool: stopCurve is not set.");
        if (maxSpeed == 0f || !float.IsFinite(maxSpeed))
            throw new InvalidOperationException($"RollerMoveTool: maxSpeed must be a finite non-zero speed, not {maxSpeed}.");
        _startMove = new CurveAndMove(new Hermite(start.Evaluate, TablePow) { Name = "startCurve" }, startTime);
        var stopTable = new ReverseCurve(new Hermite(stop.Evaluate, TablePow) { Name = "stopCurve" });
        var speed = maxSpeed;
        Func<float, float, float> distance = (min, max) => func(speed * min, speed * max) / speed;
        _stopMove = fullBrakeTime
            ? new FixDistanceMove2(stopTable, brakeTime, distance)
            : new FixDistanceMove(stopTable, brakeTime, distance);
        _state = MoveState.Idle;
    }

    /// <summary>Starts from Idle; false (and nothing changes) in any other phase.</summary>
    public bool Start()
    {
        if (_state != MoveState.Idle)
            return false;
        var move = _startMove ?? throw new InvalidOperationException("RollerMoveTool: Init must run before Start.");
        _state = MoveState.Start;
        move.Ready();
        return true;
    }

    /// <summary>Stops from full speed; false (and nothing changes) in any other phase.</summary>
    public bool Stop()
    {
        if (_state != MoveState.Loop)
            return false;
        _state = MoveState.Over;
        _stopMove!.Ready();
        return true;
    }

    /// <summary>This frame's travel in real units.</summary>
    public float GetDistance(float dt)
    {
        switch (_state)
        {
            case MoveState.Idle:
                return 0f;
            case MoveState.Start:
            {
                var move = _startMove!;
                var a = move.GetNextDistance(dt);
                if (move.Done)
                {
                    _state = MoveState.Loop;
                    _event.Invoke(MoveState.Loop);
                    a += move.LeftTime;
                }
                return a * maxSpeed;
            }
            case MoveState.Loop:
                return maxSpeed * dt;
            case MoveState.Over:
            {
                var move = _stopMove!;
                var a = move.GetNextDistance(dt);
                if (move.Done)
                {
                    _state = MoveState.Idle;
                    _event.Invoke(MoveState.Idle);
                }
                return a * maxSpeed;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(_state), _state, "not a MoveState");
        }
    }

    /// <summary>The phase changes of a <see cref="RollerMoveTool"/>.</summary>
    public sealed class MoveEvent : ControlEvent<MoveState>;
}

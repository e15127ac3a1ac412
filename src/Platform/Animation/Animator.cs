using Platform.Scene;
using Platform.Services;

namespace Platform.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: the current state's clip plays at
/// <see cref="speed"/> × the state's speed, and after each step the transitions leaving it (then those from any
/// state, in list order) are tested; the first whose conditions hold and whose exit time is reached is taken, a
/// trigger it tests is used up, and the new state starts from 0. It steps in the host's animation pass, after the
/// routines and before the late updates. Its first step after it is enabled enters the default state unless a
/// state was played first. Unknown states and parameters,
/// a wrong parameter kind, a negative speed and a controller with problems are refused with an error naming them,
/// and the animator stays as it was. Main thread.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, float> _values = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private float _speed = 1f;
    // What it plays is bound to this object; a copy binds its own.
    [NonSerialized] private readonly Dictionary<AnimatorState, ClipPlayer> _players = [];
    [NonSerialized] private AnimatorState? _state;
    [NonSerialized] private ClipPlayer? _player;
    [NonSerialized] private double _stateTime;
    [NonSerialized] private bool _failed;

    /// <summary>The controller; one with problems is refused with them all in the message.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller))
                return;
            if (value is not null && value.Problems() is { Count: > 0 } problems)
                throw new ArgumentException(string.Join("; ", problems), nameof(value));
            _controller = value;
            _players.Clear();
            _values.Clear();
            _state = null;
            _player = null;
            _failed = false;
            if (value is not null)
                ResetParameters(value);
        }
    }

    /// <summary>Multiplies every state's speed; must be finite and ≥ 0.</summary>
    public float speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Animator on '{Name}': the speed must be finite and ≥ 0, got {value}");
            _speed = value;
        }
    }

    public AnimatorControllerParameter[] parameters => _controller is null ? [] : [.. _controller.parameters];

    public int parameterCount => _controller?.parameters.Count ?? 0;

    /// <summary>The state playing now, or "" before one is entered.</summary>
    public string currentStateName => _state?.name ?? "";

    /// <summary>Time in the current state in clip lengths (1 = one length; it keeps growing while a clip loops).</summary>
    public float normalizedTime => _state is null ? 0f : (float)(_stateTime / CurrentLength);

    public bool HasState(string stateName) => _controller?.FindState(stateName) is not null;

    public bool HasParameter(string name) => _controller?.FindParameter(name) is not null;

    public bool IsInState(string stateName) => _state?.name == stateName;

    /// <summary>Starts <paramref name="stateName"/> from the beginning, sampled at once.</summary>
    public void Play(string stateName)
    {
        ArgumentNullException.ThrowIfNull(stateName);
        var controller = _controller ?? throw new InvalidOperationException($"Animator on '{Name}': there is no controller to play '{stateName}'");
        var state = controller.FindState(stateName)
            ?? throw new ArgumentException($"Animator on '{Name}': the controller '{controller.Name}' has no state '{stateName}'", nameof(stateName));
        Enter(state);
    }

    public void SetTrigger(string name) => _values[Check(name, AnimatorControllerParameterType.Trigger)] = 1f;

    public void ResetTrigger(string name) => _values[Check(name, AnimatorControllerParameterType.Trigger)] = 0f;

    public void SetBool(string name, bool value) => _values[Check(name, AnimatorControllerParameterType.Bool)] = value ? 1f : 0f;

    public bool GetBool(string name) => _values[Check(name, AnimatorControllerParameterType.Bool)] != 0f;

    public void SetFloat(string name, float value) => _values[Check(name, AnimatorControllerParameterType.Float)] = value;

    public float GetFloat(string name) => _values[Check(name, AnimatorControllerParameterType.Float)];

    public void SetInteger(string name, int value) => _values[Check(name, AnimatorControllerParameterType.Int)] = value;

    public int GetInteger(string name) => (int)_values[Check(name, AnimatorControllerParameterType.Int)];

    protected override void OnEnable() => AnimationSystem.Add(this);

    // Re-enabled, it starts again from the default state at its first step, unless something is played first
    // (a parent's component enabled before it may play a state).
    protected override void OnDisable()
    {
        AnimationSystem.Remove(this);
        _state = null;
        _player = null;
    }

    internal void Step(float delta)
    {
        if (_controller is null || _failed)
            return;
        if (_state is null)
            EnterDefault();
        if (_state is null)
            return;
        var seconds = (double)delta * _speed * _state.speed;
        _stateTime += seconds;
        _player?.Advance(seconds);
        // An event may have played another state or changed the controller.
        if (_controller is not null && _state is not null && FindTransition(_state) is { } next)
            Enter(next);
    }

    private AnimatorState? FindTransition(AnimatorState state)
    {
        var controller = _controller!;
        foreach (var t in controller.transitions)
        {
            if (t.from == state.name && Holds(t))
                return Take(t);
        }
        foreach (var t in controller.transitions)
        {
            if (t.from.Length == 0 && t.to != state.name && Holds(t))
                return Take(t);
        }
        return null;
    }

    private bool Holds(AnimatorStateTransition t)
    {
        if (t.hasExitTime && _stateTime / CurrentLength < t.exitTime)
            return false;
        foreach (var c in t.conditions)
        {
            var v = _values[c.parameter];
            var ok = c.mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => v > c.threshold,
                AnimatorConditionMode.Less => v < c.threshold,
                AnimatorConditionMode.Equals => v == c.threshold,
                _ => v != c.threshold,
            };
            if (!ok)
                return false;
        }
        return true;
    }

    private AnimatorState Take(AnimatorStateTransition t)
    {
        foreach (var c in t.conditions)
        {
            if (_controller!.FindParameter(c.parameter)!.type == AnimatorControllerParameterType.Trigger)
                _values[c.parameter] = 0f;
        }
        return _controller!.FindState(t.to)!;
    }

    private void EnterDefault()
    {
        var controller = _controller!;
        var state = controller.defaultState.Length > 0 ? controller.FindState(controller.defaultState) : controller.states[0];
        try
        {
            Enter(state!);
        }
        catch (ArgumentException e)
        {
            // A clip that does not fit this object: said once, and the animator leaves the object alone.
            _failed = true;
            PlatformLog.Error($"Animator on '{Name}': {e.Message}; it does not play");
        }
    }

    private void Enter(AnimatorState state)
    {
        ClipPlayer? player = null;
        if (state.clip is not null && !_players.TryGetValue(state, out player))
        {
            player = new ClipPlayer(BoundClip.Bind(state.clip, sceneObject));
            _players[state] = player;
        }
        _state = state;
        _player = player;
        _stateTime = 0;
        _failed = false;
        player?.Restart();
    }

    // A state without a clip, or with an empty one, counts one second as its length.
    private double CurrentLength => _player is { Bound.Length: > 0f } p ? p.Bound.Length : 1.0;

    private string Check(string name, AnimatorControllerParameterType type)
    {
        ArgumentNullException.ThrowIfNull(name);
        var p = _controller?.FindParameter(name)
            ?? throw new ArgumentException($"Animator on '{Name}': '{name}' is not in the parameter list of the controller '{_controller?.Name ?? "(none)"}'", nameof(name));
        if (p.type != type)
            throw new ArgumentException($"Animator on '{Name}': the parameter '{name}' is a {p.type}, not a {type}", nameof(name));
        return name;
    }

    private void ResetParameters(AnimatorController controller)
    {
        foreach (var p in controller.parameters)
        {
            _values[p.name] = p.type switch
            {
                AnimatorControllerParameterType.Float => p.defaultFloat,
                AnimatorControllerParameterType.Int => p.defaultInt,
                AnimatorControllerParameterType.Bool => p.defaultBool ? 1f : 0f,
                _ => 0f,
            };
        }
    }
}

using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>
/// Runs its action a number of times (negative: until stopped or the target is gone), restarting it so each
/// repetition captures its start values anew. At most one inner step per frame; left-over time is not carried on.
/// </summary>
[LuaExport]
public sealed class Repeat : ActionInterval
{
    private readonly ActionBase _action;
    private int _repeat;

    public Repeat(ActionBase action, int repeat)
    {
        ArgumentNullException.ThrowIfNull(action);
        _action = action;
        _repeat = repeat;
    }

    public static Repeat Create(ActionBase action, int repeat) => new(action, repeat);

    /// <summary>The remaining count; negative repeats forever.</summary>
    public int times
    {
        get => _repeat;
        set => _repeat = value;
    }

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        _action.StartWithTarget(target);
    }

    public override float Step(float dt)
    {
        if (Done)
            return dt;
        if (IsTargetAlive && _repeat != 0)
        {
            dt = _action.Step(dt);
            if (!_action.Done)
                return dt;
            if (_repeat > 0)
                _repeat--;
            if (_repeat != 0 && IsTargetAlive)
            {
                _action.reset();
                _action.StartWithTarget(_target);
                return dt;
            }
        }
        Done = true;
        return dt;
    }

    public override void Update(float progress)
    {
    }

    public override void reset()
    {
        base.reset();
        _action.reset();
    }
}

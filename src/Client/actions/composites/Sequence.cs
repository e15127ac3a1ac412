using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>
/// Runs its children one after another. Each child is started when its turn comes, so it captures its start
/// values then; the time a finished child leaves over is passed on to the next in the same frame.
/// </summary>
[LuaExport]
public sealed class Sequence : ActionInterval
{
    private readonly List<ActionBase> _actions;
    private int _curActionIdx;

    public Sequence(params ActionBase[]? actions)
    {
        _actions = actions is null ? [] : [.. actions];
        foreach (var action in _actions)
            ArgumentNullException.ThrowIfNull(action, nameof(actions));
    }

    public static Sequence Create(params ActionBase[]? actions) => new(actions);

    public void AddAction(ActionBase action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _actions.Add(action);
    }

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (_actions.Count > 0)
            _actions[0].StartWithTarget(target);
    }

    public override float Step(float dt)
    {
        if (Done)
            return dt;
        if (!IsTargetAlive || _actions.Count == 0)
        {
            // An empty sequence finishes at once rather than sitting in the manager's list for good.
            Done = true;
            return dt;
        }
        while (dt >= 0f && _curActionIdx < _actions.Count)
        {
            var current = _actions[_curActionIdx];
            dt = current.Step(dt);
            if (!current.Done)
                return dt;
            _curActionIdx++;
            if (_curActionIdx >= _actions.Count)
            {
                Done = true;
            }
            else if (!IsTargetAlive)
            {
                // A child destroyed the target (an immediate RemoveSelf): the rest is never started.
                Done = true;
                return dt;
            }
            else
            {
                _actions[_curActionIdx].StartWithTarget(_target);
            }
        }
        return dt;
    }

    public override void Update(float progress)
    {
    }

    public override void reset()
    {
        base.reset();
        _curActionIdx = 0;
        foreach (var action in _actions)
            action.reset();
    }
}

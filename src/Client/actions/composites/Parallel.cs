using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>
/// Runs its children side by side with the same time steps, for the longest child's duration (composites count
/// as 0.01 s); a child still running when that time is up is not stepped again.
/// </summary>
[LuaExport]
public sealed class Parallel : ActionInterval
{
    private readonly ActionBase[] _actions;

    /// <param name="actions">Kept as given, not copied.</param>
    public Parallel(params ActionBase[]? actions)
    {
        _actions = actions ?? [];
        foreach (var action in _actions)
        {
            ArgumentNullException.ThrowIfNull(action, nameof(actions));
            Duration = Math.Max(Duration, action.Duration);
        }
    }

    public static Parallel Create(params ActionBase[]? actions) => new(actions);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        foreach (var action in _actions)
            action.StartWithTarget(target);
    }

    public override float Step(float dt)
    {
        if (Done)
            return dt;
        if (!IsTargetAlive)
        {
            Done = true;
            return dt;
        }
        Elapsed += dt;
        if (Duration <= Elapsed)
            Done = true;
        foreach (var action in _actions)
            action.Step(dt);
        return Elapsed - Duration;
    }

    public override void Update(float progress)
    {
    }

    public override void reset()
    {
        base.reset();
        foreach (var action in _actions)
            action.reset();
    }
}

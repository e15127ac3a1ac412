using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>
/// The root of every action: a small time-based animation of one scene object. Created by a class's
/// static <c>Create</c>, started with <see cref="StartWithTarget"/> by the <see cref="ActionManager"/> (or by its
/// composite when its turn comes), stepped once per frame until <see cref="Done"/>. Main thread only.
/// </summary>
[LuaExport]
public abstract class ActionBase
{
    /// <summary>The object the action runs on; set by <see cref="StartWithTarget"/>.</summary>
    protected SceneObject? _target;

    /// <summary>Run time of interval actions, in seconds.</summary>
    public float Duration { get; protected set; }

    /// <summary>True once the action has finished or was stopped.</summary>
    public bool Done { get; set; }

    /// <summary>The caller's tag, for stopping by tag.</summary>
    public int TagId { get; set; }

    public SceneObject? GetTarget() => _target;

    // The manager's chain of the running actions of one target: the target this action is chained under, and its
    // neighbours there.
    internal SceneObject? ChainTarget;
    internal ActionBase? NewerOnTarget;
    internal ActionBase? OlderOnTarget;

    /// <summary>Stores the target; subclasses capture their start values here.</summary>
    public virtual void StartWithTarget(SceneObject? target) => _target = target;

    /// <summary>Advances the action by <paramref name="dt"/> seconds and returns the time left over.</summary>
    public abstract float Step(float dt);

    /// <summary>Brings the action back to not done, so a composite can run it again.</summary>
    public virtual void reset() => Done = false;

    /// <summary>The target was set and is not destroyed.</summary>
    protected bool IsTargetAlive => _target is not null && !_target.IsDestroyed;
}

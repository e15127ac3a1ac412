using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>
/// Reshapes the progress of one interval action: the wrapper is stepped with the normal interval rules and
/// hands <c>ease(progress)</c> to the inner action's Update. The inner action is started, never stepped, so
/// wrapping a composite (whose Update does nothing) has no effect.
/// </summary>
[LuaExport]
public abstract class ActionEase : ActionInterval
{
    private readonly ActionInterval _inner;

    protected ActionEase(ActionInterval inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        _inner = inner;
        Duration = inner.Duration;
    }

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        _inner.StartWithTarget(target);
    }

    public override void Update(float progress) => _inner.Update(ease(progress));

    /// <summary>The eased progress for <paramref name="progress"/> (0 to 1).</summary>
    protected abstract float ease(float progress);
}

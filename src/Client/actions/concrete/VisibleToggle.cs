/*
 * Flips the enabled flag of a sprite renderer once per run, using the renderer looked up at start.
 */
using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Inverts the enabled flag of the target's renderer (taken at start); nothing without one.</summary>
[LuaExport]
public sealed class VisibleToggle : ActionInstant
{
    private SpriteRenderer? _renderer;

    public static VisibleToggle Create() => new();

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        _renderer = IsTargetAlive ? target!.GetComponent<SpriteRenderer>() : null;
    }

    public override float Step(float dt)
    {
        // Without this check a second step would undo the first; after a reset the next step flips
        // the flag again.
        if (Done)
            return dt;
        base.Step(dt);
        if (IsTargetAlive && _renderer is { IsDestroyed: false })
            _renderer.enabled = !_renderer.enabled;
        return dt;
    }
}

/*
 * Sets the enabled flag of a sprite renderer in a single step, using the renderer looked up at
 * start.
 */
using Platform.Lua;
using Platform.Rendering;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Shows or hides the target's renderer (taken at start); nothing without one.</summary>
[LuaExport]
public sealed class Visible : ActionInstant
{
    private SpriteRenderer? _renderer;
    private readonly bool _visible;

    public Visible(bool visible) => _visible = visible;

    public static Visible Create(bool visible) => new(visible);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        // Null for a dead target, so a renderer from an earlier start is not kept.
        _renderer = IsTargetAlive ? target!.GetComponent<SpriteRenderer>() : null;
    }

    public override float Step(float dt)
    {
        if (Done)
            return dt;
        // Marks the action done first, so it finishes even without a renderer.
        base.Step(dt);
        if (IsTargetAlive && _renderer is { IsDestroyed: false })
            _renderer.enabled = _visible;
        return dt;
    }
}

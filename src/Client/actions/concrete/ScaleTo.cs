/*
 * Blends linearly from the local scale captured at start to a fixed scale, overwriting what others
 * set in between.
 */
using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Scales the target from its local scale at start to a scale.</summary>
[LuaExport]
public sealed class ScaleTo : ActionInterval
{
    private readonly Vector3 _targetScale;
    private Vector3 _startScale;
    private Transform? _transform;

    public ScaleTo(float duration, Vector3 scale)
    {
        Duration = duration;
        _targetScale = scale;
    }

    public static ScaleTo Create(float duration, Vector3 scale) => new(duration, scale);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _transform = target!.transform;
        _startScale = _transform.localScale;
    }

    public override void Update(float progress)
    {
        // The progress is not clamped here: an ease that passes 1.1 takes a blend from 2 to 5 on
        // to 5.3, and a later 1 brings it back to 5.
        if (_transform is not null)
            _transform.localScale = _startScale + (_targetScale - _startScale) * progress;
    }
}

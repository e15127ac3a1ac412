/*
 * Adds a growing share of a fixed delta to the local scale, while changes made by others between
 * updates move the base instead of being lost.
 */
using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Adds a delta to the local scale (added, not multiplied); stackable.</summary>
[LuaExport]
public sealed class ScaleBy : ActionInterval
{
    private readonly Vector3 _scaleDelta;
    private Vector3 _startScale;
    private Vector3 _previousScale;
    private Transform? _transform;

    public ScaleBy(float duration, Vector3 delta)
    {
        Duration = duration;
        _scaleDelta = delta;
    }

    public static ScaleBy Create(float duration, Vector3 delta) => new(duration, delta);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _transform = target!.transform;
        _startScale = _previousScale = _transform.localScale;
    }

    public override void Update(float progress)
    {
        if (_transform is null)
            return;
        // With base 1, delta 1 and progress 0.5 the scale is 1.5; if another action raises it to
        // 1.7, the base becomes 1.2 and the last update gives 2.2.
        _startScale += _transform.localScale - _previousScale;
        _transform.localScale = _startScale + _scaleDelta * progress;
        _previousScale = _transform.localScale;
    }
}

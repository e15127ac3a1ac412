/*
 * Applies a share of an Euler delta at each update and folds changes made by others since the last
 * update into its base, so several such actions can run on one target.
 */
using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Turns the local Euler angles by a delta in degrees; stackable.</summary>
[LuaExport]
public sealed class RotateBy : ActionInterval
{
    private readonly Vector3 _eulerDelta;
    private Vector3 _startEuler;
    private Vector3 _previousEuler;
    private Transform? _transform;

    public RotateBy(float duration, Vector3 delta)
    {
        Duration = duration;
        _eulerDelta = delta;
    }

    public static RotateBy Create(float duration, Vector3 delta) => new(duration, delta);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _transform = target!.transform;
        _startEuler = _previousEuler = _transform.localEulerAngles;
    }

    public override void Update(float progress)
    {
        if (_transform is null)
            return;
        // If the last update left 30 and the angle is now 35, the base grows by 5.
        _startEuler += _transform.localEulerAngles - _previousEuler;
        _transform.localEulerAngles = _startEuler + _eulerDelta * progress;
        // Read back after the write, so that a conversion made by the property does not count as
        // an outside change.
        _previousEuler = _transform.localEulerAngles;
    }
}

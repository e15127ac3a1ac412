/*
 * Blends from the local rotation captured at start to a fixed quaternion. Each update starts again
 * from the captured value, so rotations set by others in between are overwritten.
 */
using System.Numerics;
using Platform.Lua;
using Platform.Mathematics;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Turns the local rotation to a target by a normalised linear blend (not a spherical one).</summary>
[LuaExport]
public sealed class RotateTo : ActionInterval
{
    private Quaternion _startQuaternion;
    private readonly Quaternion _targetQuaternion;
    private Transform? _transform;

    /// <param name="euler">Degrees, turned into a rotation now.</param>
    public RotateTo(float duration, Vector3 euler)
        : this(duration, EulerAngles.ToQuaternion(euler))
    {
    }

    public RotateTo(float duration, Quaternion quaternion)
    {
        Duration = duration;
        _targetQuaternion = quaternion;
    }

    public static RotateTo Create(float duration, Vector3 euler) => new(duration, euler);

    public static RotateTo Create(float duration, Quaternion quaternion) => new(duration, quaternion);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _transform = target!.transform;
        _startQuaternion = _transform.localRotation;
    }

    public override void Update(float progress)
    {
        // Lerp negates one end when the two quaternions have a negative dot product, so the turn
        // takes the shorter way: from no rotation, 270 degrees about one axis becomes 90 degrees
        // backwards. It also normalises the result.
        if (_transform is not null)
            _transform.localRotation = Quaternion.Lerp(_startQuaternion, _targetQuaternion, progress);
    }
}

using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Moves the target from where it is at start to a position; outside changes are overwritten.</summary>
[LuaExport]
public sealed class MoveTo : ActionInterval
{
    private readonly Vector3 _targetPos;
    private Transform? _transform;
    private Vector3 _startPos;
    private readonly bool _local;

    public MoveTo(float duration, Vector3 pos, bool local = true)
    {
        Duration = duration;
        _targetPos = pos;
        _local = local;
    }

    public static MoveTo Create(float duration, Vector3 pos, bool local = true) => new(duration, pos, local);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _transform = target!.transform;
        _startPos = _local ? _transform.localPosition : _transform.position;
    }

    public override void Update(float progress)
    {
        if (_transform is null)
            return;
        var position = _startPos + (_targetPos - _startPos) * progress;
        if (_local)
            _transform.localPosition = position;
        else
            _transform.position = position;
    }
}

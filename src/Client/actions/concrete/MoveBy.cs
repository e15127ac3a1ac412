using System.Numerics;
using Platform.Lua;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>Moves the target by a delta; stackable with other relative moves and outside changes.</summary>
[LuaExport]
public sealed class MoveBy : ActionInterval
{
    private readonly Vector3 _posDelta;
    private Vector3 _startPos;
    private Vector3 _previousPos;
    private Transform? _transform;
    private readonly bool _local;

    public MoveBy(float duration, Vector3 delta, bool local = true)
    {
        Duration = duration;
        _posDelta = delta;
        _local = local;
    }

    public static MoveBy Create(float duration, Vector3 delta, bool local = true) => new(duration, delta, local);

    public override void StartWithTarget(SceneObject? target)
    {
        base.StartWithTarget(target);
        if (!IsTargetAlive)
            return;
        _transform = target!.transform;
        _startPos = _previousPos = Position;
    }

    public override void Update(float progress)
    {
        if (_transform is null)
            return;
        _startPos += Position - _previousPos;
        Position = _startPos + _posDelta * progress;
        _previousPos = Position;
    }

    private Vector3 Position
    {
        get => _local ? _transform!.localPosition : _transform!.position;
        set
        {
            if (_local)
                _transform!.localPosition = value;
            else
                _transform!.position = value;
        }
    }
}

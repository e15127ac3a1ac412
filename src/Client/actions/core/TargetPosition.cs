using System.Numerics;
using Platform.Scene;

namespace Vireo.Actions;

/// <summary>The local or world position of the transform a moving action started on; unbound until <see cref="Bind"/>.</summary>
internal struct TargetPosition(bool local)
{
    private readonly bool _local = local;
    private Transform? _transform;

    public readonly bool IsBound => _transform is not null;

    /// <summary>Takes the target's transform and returns where it is now.</summary>
    public Vector3 Bind(SceneObject target)
    {
        _transform = target.transform;
        return Value;
    }

    public readonly Vector3 Value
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

using System.Numerics;

namespace Platform.Physics2D;

/// <summary>A collider whose world outline is a closed polygon (boxes and polygons).</summary>
public abstract class PolygonShapeCollider2D : Collider2D
{
    [NonSerialized] private Vector2[] _world = [];
    [NonSerialized] private int _count;

    /// <summary>The outline's corners in world space, as of the last overlap pass.</summary>
    internal ReadOnlySpan<Vector2> WorldPoints => _world.AsSpan(0, _count);

    /// <summary>Writes the local corners (offset not yet added) into <paramref name="into"/>; returns how many.</summary>
    internal abstract int LocalPoints(Span<Vector2> into);

    internal abstract int PointCount { get; }

    internal override void UpdateWorldShape()
    {
        var n = PointCount;
        if (_world.Length < n)
            _world = new Vector2[n];
        _count = LocalPoints(_world);
        var m = transform.localToWorldMatrix;
        for (var i = 0; i < _count; i++)
            _world[i] = ToWorld(m, _world[i] + offset);
        SetBounds(WorldPoints);
    }
}

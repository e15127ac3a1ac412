/*
 * Turns the local circle into a world centre, radius and bounds, which the overlap pass reads
 * after calling UpdateWorldShape.
 */
using System.Numerics;
using Platform.Scene;

namespace Platform.Physics2D;

/// <summary>A circle of <see cref="radius"/> around the offset; a non-uniform scale uses its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    [TemplateCheck(nameof(CheckRadius))]
    public float radius = 0.5f;

    [NonSerialized] internal Vector2 WorldCenter;
    [NonSerialized] internal float WorldRadius;

    internal override void UpdateWorldShape()
    {
        var m = transform.localToWorldMatrix;
        WorldCenter = ToWorld(m, offset);
        // These matrix rows are the transformed x and y axes, so their lengths are the scales
        // under any rotation: scales 2 and 3 turn radius 0.5 into 1.5.
        var sx = new Vector2(m.M11, m.M12).Length();
        var sy = new Vector2(m.M21, m.M22).Length();
        WorldRadius = radius * MathF.Max(sx, sy);
        BoundsMin = WorldCenter - new Vector2(WorldRadius);
        BoundsMax = WorldCenter + new Vector2(WorldRadius);
    }

    private static string? CheckRadius(object? value) =>
        value is float r && r >= 0f && float.IsFinite(r) ? null : $"a circle radius is a finite size of 0 or more, not {value}";
}

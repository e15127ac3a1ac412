/*
 * Gives the polygon base class four corners around zero in local space; the offset is not added
 * here.
 */
using System.Numerics;
using Platform.Scene;

namespace Platform.Physics2D;

/// <summary>A rectangle of <see cref="size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : PolygonShapeCollider2D
{
    [TemplateCheck(nameof(CheckSize))]
    public Vector2 size = Vector2.One;

    internal override int PointCount => 4;

    internal override int LocalPoints(Span<Vector2> into)
    {
        // Size (2, 1) gives corners from (-1, -0.5) to (1, 0.5), listed in ring order so
        // neighbours share an edge.
        var h = size * 0.5f;
        into[0] = new Vector2(-h.X, -h.Y);
        into[1] = new Vector2(h.X, -h.Y);
        into[2] = new Vector2(h.X, h.Y);
        into[3] = new Vector2(-h.X, h.Y);
        return 4;
    }

    private static string? CheckSize(object? value) =>
        value is Vector2 { X: >= 0f, Y: >= 0f } ? null : $"a box size is two sizes of 0 or more, not {value}";
}

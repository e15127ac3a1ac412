using Platform.Mathematics;

namespace Platform.UI;

/// <summary>Clips the elements below it to its rectangle, shrunk by <see cref="padding"/> (left, bottom, right, top).</summary>
public sealed class RectMask2D : RectangleClipper
{
    public System.Numerics.Vector4 padding { get; set; }

    protected override Rect LocalClipRect
    {
        get
        {
            var r = rectTransform.rect;
            var p = padding;
            return Rect.MinMax(r.xMin + p.X, r.yMin + p.Y, MathF.Max(r.xMin + p.X, r.xMax - p.Z), MathF.Max(r.yMin + p.Y, r.yMax - p.W));
        }
    }
}

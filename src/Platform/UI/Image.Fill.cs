/*
 * Builds the mesh of an image that shows only part of its sprite. GenerateFilledSprite handles
 * straight fills by shortening one quad, or by clipping the nine slices when the sprite has
 * borders, and radial fills by dividing the rectangle into one, two or four parts that each cover
 * a quarter turn. Part writes one such piece into the position and texture buffers, and RadialCut
 * then trims both by the same angle so the picture is not distorted. Corners are numbered 0 bottom
 * left, 1 top left, 2 top right, 3 bottom right throughout.
 */
using System.Numerics;
using Platform.Mathematics;

namespace Platform.UI;

// The filled types: a rectangle cut along one axis, or by an angle around a corner, an edge
// centre or the centre, with the texture coordinates cut the same way.
public sealed partial class Image
{
    private void GenerateFilledSprite(VertexHelper vh)
    {
        vh.Clear();
        if (_fillAmount < 0.001f)
            return;
        if (hasBorder && _fillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            // A sprite with borders keeps its ends: the nine slices of the whole rectangle, cut where the fill ends.
            GenerateSlicedSprite(vh, FilledPart(GetPixelAdjustedRect()));
            return;
        }
        var v = GetDrawingDimensions(_preserveAspect);
        var outer = activeSprite!.outerUV;
        float tx0 = outer.X, ty0 = outer.Y, tx1 = outer.Z, ty1 = outer.W;

        if (_fillMethod == FillMethod.Horizontal)
        {
            // The texture range shrinks with the quad, so the sprite is cut off and not squeezed:
            // a range of 0.2 to 0.6 at amount 0.25 becomes 0.2 to 0.3, or 0.5 to 0.6 from the
            // right.
            var fill = (tx1 - tx0) * _fillAmount;
            if (_fillOrigin == 1)
            {
                v.X = v.Z - (v.Z - v.X) * _fillAmount;
                tx0 = tx1 - fill;
            }
            else
            {
                v.Z = v.X + (v.Z - v.X) * _fillAmount;
                tx1 = tx0 + fill;
            }
        }
        else if (_fillMethod == FillMethod.Vertical)
        {
            var fill = (ty1 - ty0) * _fillAmount;
            if (_fillOrigin == 1)
            {
                v.Y = v.W - (v.W - v.Y) * _fillAmount;
                ty0 = ty1 - fill;
            }
            else
            {
                v.W = v.Y + (v.W - v.Y) * _fillAmount;
                ty1 = ty0 + fill;
            }
        }

        Span<Vector3> xy = stackalloc Vector3[4];
        Span<Vector3> uv = stackalloc Vector3[4];
        xy[0] = new Vector3(v.X, v.Y, 0f);
        xy[1] = new Vector3(v.X, v.W, 0f);
        xy[2] = new Vector3(v.Z, v.W, 0f);
        xy[3] = new Vector3(v.Z, v.Y, 0f);
        uv[0] = new Vector3(tx0, ty0, 0f);
        uv[1] = new Vector3(tx0, ty1, 0f);
        uv[2] = new Vector3(tx1, ty1, 0f);
        uv[3] = new Vector3(tx1, ty0, 0f);
        var c = (Color32)color;

        if (_fillAmount >= 1f || _fillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            AddQuad(vh, xy, c, uv);
            return;
        }

        switch (_fillMethod)
        {
            case FillMethod.Radial90:
                // The origin value is already a corner number here, so it passes straight through
                // as the pivot.
                if (RadialCut(xy, uv, _fillAmount, _fillClockwise, _fillOrigin))
                    AddQuad(vh, xy, c, uv);
                break;
            case FillMethod.Radial180:
                for (var side = 0; side < 2; side++)
                {
                    float fx0, fx1, fy0, fy1;
                    // Picks which half a clockwise fill sweeps first. Origin Bottom starts with
                    // the left half and Top with the right; Left starts with the upper half and
                    // Right with the lower.
                    var even = _fillOrigin > 1 ? 1 : 0;
                    if (_fillOrigin is 0 or 2)
                    {
                        fy0 = 0f;
                        fy1 = 1f;
                        (fx0, fx1) = side == even ? (0f, 0.5f) : (0.5f, 1f);
                    }
                    else
                    {
                        fx0 = 0f;
                        fx1 = 1f;
                        (fy0, fy1) = side == even ? (0.5f, 1f) : (0f, 0.5f);
                    }
                    Part(xy, uv, v, tx0, ty0, tx1, ty1, fx0, fx1, fy0, fy1);
                    // Each half takes its share of the doubled amount: 0.75 clockwise gives 1.5,
                    // clamped to 1, for side 0 and 0.5 for side 1. The pivot works out as the
                    // corner where both halves meet on the origin edge.
                    var val = _fillClockwise ? _fillAmount * 2f - side : _fillAmount * 2f - (1 - side);
                    if (RadialCut(xy, uv, Math.Clamp(val, 0f, 1f), _fillClockwise, (side + _fillOrigin + 3) % 4))
                        AddQuad(vh, xy, c, uv);
                }
                break;
            case FillMethod.Radial360:
                for (var corner = 0; corner < 4; corner++)
                {
                    var (fx0, fx1) = corner < 2 ? (0f, 0.5f) : (0.5f, 1f);
                    var (fy0, fy1) = corner is 0 or 3 ? (0f, 0.5f) : (0.5f, 1f);
                    // The buffers are rewritten for each quarter because the cut before changed
                    // them in place.
                    Part(xy, uv, v, tx0, ty0, tx1, ty1, fx0, fx1, fy0, fy1);
                    // Quarters fill in turn: amount 0.625 clockwise from the bottom gives 1 for
                    // bottom left and top left, 0.5 for top right and 0 for bottom right, after
                    // clamping. The pivot, two corners on, is the centre of the image.
                    var val = _fillClockwise
                        ? _fillAmount * 4f - (corner + _fillOrigin) % 4
                        : _fillAmount * 4f - (3 - (corner + _fillOrigin) % 4);
                    if (RadialCut(xy, uv, Math.Clamp(val, 0f, 1f), _fillClockwise, (corner + 2) % 4))
                        AddQuad(vh, xy, c, uv);
                }
                break;
        }
    }

    private static void Part(Span<Vector3> xy, Span<Vector3> uv, Vector4 v, float tx0, float ty0, float tx1, float ty1, float fx0, float fx1, float fy0, float fy1)
    {
        xy[0].X = xy[1].X = float.Lerp(v.X, v.Z, fx0);
        xy[2].X = xy[3].X = float.Lerp(v.X, v.Z, fx1);
        xy[0].Y = xy[3].Y = float.Lerp(v.Y, v.W, fy0);
        xy[1].Y = xy[2].Y = float.Lerp(v.Y, v.W, fy1);
        uv[0].X = uv[1].X = float.Lerp(tx0, tx1, fx0);
        uv[2].X = uv[3].X = float.Lerp(tx0, tx1, fx1);
        uv[0].Y = uv[3].Y = float.Lerp(ty0, ty1, fy0);
        uv[1].Y = uv[2].Y = float.Lerp(ty0, ty1, fy1);
    }

    /// <summary>Cuts a quad to the part swept from <paramref name="corner"/> by <paramref name="fill"/> of a quarter turn; false when nothing is left.</summary>
    private static bool RadialCut(Span<Vector3> xy, Span<Vector3> uv, float fill, bool invert, int corner)
    {
        if (fill < 0.001f)
            return false;
        // Odd corners are mirror images of even ones, so the sense of turning flips there.
        if ((corner & 1) == 1)
            invert = !invert;
        if (!invert && fill > 0.999f)
            return true;
        var angle = Math.Clamp(fill, 0f, 1f);
        // The angle is measured from the horizontal, so a sweep that starts at the vertical uses
        // the remainder.
        if (invert)
            angle = 1f - angle;
        angle *= 90f * Mathf.Deg2Rad;
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        RadialCut(xy, cos, sin, invert, corner);
        RadialCut(uv, cos, sin, invert, corner);
        return true;
    }

    /// <summary>
    /// Moves corners so the quad ends on the cutting ray, with the pivot fixed. Pivot 0 on a unit
    /// square with fill 1/3 and invert has an angle of 60 degrees: cos / sin is 0.577, and corners
    /// 2 and 3 both move to (0.577, 1), which leaves a thin triangle along the vertical edge.
    /// </summary>
    private static void RadialCut(Span<Vector3> xy, float cos, float sin, bool invert, int corner)
    {
        var i0 = corner;
        var i1 = (corner + 1) % 4;
        var i2 = (corner + 2) % 4;
        var i3 = (corner + 3) % 4;
        if ((corner & 1) == 1)
        {
            if (sin > cos)
            {
                cos /= sin;
                sin = 1f;
                if (invert)
                {
                    xy[i1].X = float.Lerp(xy[i0].X, xy[i2].X, cos);
                    xy[i2].X = xy[i1].X;
                }
            }
            else if (cos > sin)
            {
                sin /= cos;
                cos = 1f;
                if (!invert)
                {
                    xy[i2].Y = float.Lerp(xy[i0].Y, xy[i2].Y, sin);
                    xy[i3].Y = xy[i2].Y;
                }
            }
            else
            {
                cos = 1f;
                sin = 1f;
            }
            if (!invert)
                xy[i3].X = float.Lerp(xy[i0].X, xy[i2].X, cos);
            else
                xy[i1].Y = float.Lerp(xy[i0].Y, xy[i2].Y, sin);
        }
        else
        {
            if (cos > sin)
            {
                sin /= cos;
                cos = 1f;
                if (!invert)
                {
                    xy[i1].Y = float.Lerp(xy[i0].Y, xy[i2].Y, sin);
                    xy[i2].Y = xy[i1].Y;
                }
            }
            else if (sin > cos)
            {
                cos /= sin;
                sin = 1f;
                if (invert)
                {
                    xy[i2].X = float.Lerp(xy[i0].X, xy[i2].X, cos);
                    xy[i3].X = xy[i2].X;
                }
            }
            else
            {
                cos = 1f;
                sin = 1f;
            }
            // The steps above change at most one coordinate of the opposite corner, and this one
            // reads the other, so the in-place edits do not disturb it.
            if (invert)
                xy[i3].Y = float.Lerp(xy[i0].Y, xy[i2].Y, sin);
            else
                xy[i1].X = float.Lerp(xy[i0].X, xy[i2].X, cos);
        }
    }

    /// <summary>The part of <paramref name="r"/> a horizontal or vertical fill covers, from its origin.</summary>
    private Rect FilledPart(Rect r)
    {
        // Origin 1 is the right or top end, so that edge stays put and the opposite one moves.
        var amount = Math.Clamp(_fillAmount, 0f, 1f);
        if (_fillMethod == FillMethod.Horizontal)
        {
            var w = r.width * amount;
            return _fillOrigin == 1 ? Rect.MinMax(r.xMax - w, r.yMin, r.xMax, r.yMax) : Rect.MinMax(r.xMin, r.yMin, r.xMin + w, r.yMax);
        }
        var h = r.height * amount;
        return _fillOrigin == 1 ? Rect.MinMax(r.xMin, r.yMax - h, r.xMax, r.yMax) : Rect.MinMax(r.xMin, r.yMin, r.xMax, r.yMin + h);
    }
}

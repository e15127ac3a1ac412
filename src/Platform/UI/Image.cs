/*
 * Draws a sprite, or a flat colour when there is none, as quads inside the element's rectangle and
 * reports the sprite's size to layout. Property setters mark the element dirty only when the value
 * really changes; OnPopulateMesh later picks a generator by type, and each generator clears the
 * mesh and appends quads through AddQuad. The generators read activeSprite without checking it, so
 * they must be reached only through OnPopulateMesh, which deals with a missing sprite first.
 * Sprite pixels become canvas units by dividing by pixelsPerUnit, or by multipliedPixelsPerUnit
 * for the layout and mesh sizes of sliced and tiled images.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Shows a sprite: stretched (simple), nine-sliced by the sprite's borders (sliced), repeated
/// (tiled) or partly shown (filled: horizontally, vertically or radially over 90, 180 or 360
/// degrees from an origin, clockwise or not). Quads stream as bottom-left, top-left, top-right,
/// top-right, bottom-right, bottom-left. Without a sprite it is a plain quad of its colour.
/// </summary>
public sealed partial class Image : Graphic, ILayoutElement
{
    public enum Type
    {
        Simple = 0,
        Sliced = 1,
        Tiled = 2,
        Filled = 3,
    }

    public enum FillMethod
    {
        Horizontal = 0,
        Vertical = 1,
        Radial90 = 2,
        Radial180 = 3,
        Radial360 = 4,
    }

    public enum OriginHorizontal { Left = 0, Right = 1 }

    public enum OriginVertical { Bottom = 0, Top = 1 }

    /// <summary>
    /// These numbers follow the quad's vertex order, and the radial fill uses them directly as
    /// corner indexes.
    /// </summary>
    public enum Origin90 { BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3 }

    public enum Origin180 { Bottom = 0, Left = 1, Top = 2, Right = 3 }

    /// <summary>
    /// Left and Right are numbered the other way round from Origin180, so a value must not be
    /// carried from one to the other.
    /// </summary>
    public enum Origin360 { Bottom = 0, Right = 1, Top = 2, Left = 3 }

    private Sprite? _sprite;
    private Sprite? _overrideSprite;
    private Type _type;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private int _fillOrigin;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
                return;
            _sprite = value;
            // A sprite brings its own texture and preferred size, so more than the vertices is out
            // of date.
            SetAllDirty();
        }
    }

    /// <summary>Shown instead of <see cref="sprite"/> while set (sprite-swap transitions use it).</summary>
    public Sprite? overrideSprite
    {
        // Reads back the sprite in use: with no override set, that is the value of sprite.
        get => activeSprite;
        set
        {
            if (ReferenceEquals(_overrideSprite, value))
                return;
            _overrideSprite = value;
            SetAllDirty();
        }
    }

    private Sprite? activeSprite => _overrideSprite ?? _sprite;

    public Type type
    {
        get => _type;
        set => SetVertices(ref _type, value);
    }

    public bool preserveAspect
    {
        get => _preserveAspect;
        set => SetVertices(ref _preserveAspect, value);
    }

    public bool fillCenter
    {
        get => _fillCenter;
        set => SetVertices(ref _fillCenter, value);
    }

    public FillMethod fillMethod
    {
        get => _fillMethod;
        set
        {
            if (_fillMethod == value)
                return;
            _fillMethod = value;
            // Origins mean different things per method, and 3 is valid for a radial fill but not
            // for a straight one, so the origin returns to 0. Set the method before the origin.
            _fillOrigin = 0;
            SetVerticesDirty();
        }
    }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => SetVertices(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    public bool fillClockwise
    {
        get => _fillClockwise;
        set => SetVertices(ref _fillClockwise, value);
    }

    /// <summary>Where filling starts: a value of the origin enumeration that matches <see cref="fillMethod"/>.</summary>
    public int fillOrigin
    {
        get => _fillOrigin;
        set
        {
            var max = _fillMethod is FillMethod.Horizontal or FillMethod.Vertical ? 1 : 3;
            if (value < 0 || value > max)
                throw new ArgumentOutOfRangeException(nameof(value), $"Image '{Name}': fill origin {value} does not exist for {_fillMethod} (0 to {max}).");
            SetVertices(ref _fillOrigin, value);
        }
    }

    public float pixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        // Sizes are divided by this value, so it is kept above zero.
        set => SetVertices(ref _pixelsPerUnitMultiplier, MathF.Max(0.01f, value));
    }

    public bool hasBorder => activeSprite is { } s && s.border.LengthSquared() > 0f;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            // Either side falls back to 100 when absent. A sprite of 200 pixels per unit on a
            // canvas with reference 100 gives 2, so 64 sprite pixels cover 32 units.
            var spritePpu = activeSprite?.pixelsPerUnit ?? 100f;
            var reference = canvas?.referencePixelsPerUnit ?? 100f;
            return spritePpu / reference;
        }
    }

    private float multipliedPixelsPerUnit => pixelsPerUnit * _pixelsPerUnitMultiplier;

    public override Texture2D mainTexture => activeSprite?.texture ?? whiteTexture;

    public override void SetNativeSize()
    {
        if (activeSprite is not { } s)
            return;
        var size = s.rect.size / pixelsPerUnit;
        var rt = rectTransform;
        // Joining the anchors stops stretching, so sizeDelta alone gives the size.
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = size;
        SetAllDirty();
    }

    /// <summary>
    /// There is nothing to prepare, because the size properties below work from the current sprite
    /// each time they are read.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    /// <summary>
    /// The borders cannot go below their own size without being squashed, so together they set the
    /// minimum: 10 and 10 pixels at 2 per unit make 10.
    /// </summary>
    public float minWidth => _type is Type.Sliced or Type.Tiled && activeSprite is { } s ? (s.border.X + s.border.Z) / multipliedPixelsPerUnit : 0f;

    public float preferredWidth => activeSprite is { } s ? s.rect.width / (_type is Type.Sliced or Type.Tiled ? multipliedPixelsPerUnit : pixelsPerUnit) : 0f;

    public float flexibleWidth => -1f;

    public float minHeight => _type is Type.Sliced or Type.Tiled && activeSprite is { } s ? (s.border.Y + s.border.W) / multipliedPixelsPerUnit : 0f;

    public float preferredHeight => activeSprite is { } s ? s.rect.height / (_type is Type.Sliced or Type.Tiled ? multipliedPixelsPerUnit : pixelsPerUnit) : 0f;

    public float flexibleHeight => -1f;

    public int layoutPriority => 0;

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        if (activeSprite is null)
        {
            base.OnPopulateMesh(vh);
            return;
        }
        switch (_type)
        {
            case Type.Simple:
                GenerateSimpleSprite(vh);
                break;
            case Type.Sliced:
                GenerateSlicedSprite(vh);
                break;
            case Type.Tiled:
                GenerateTiledSprite(vh);
                break;
            case Type.Filled:
                GenerateFilledSprite(vh);
                break;
        }
    }

    private void SetVertices<T>(ref T field, T value)
    {
        // An unchanged value returns early and asks for no mesh rebuild. Clamped setters compare
        // the clamped value, so setting fillAmount to 1.5 when it is 1 does nothing.
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        SetVerticesDirty();
    }

    /// <summary>The rectangle the sprite covers (left, bottom, right, top), kept to the sprite's aspect when asked.</summary>
    private Vector4 GetDrawingDimensions(bool shouldPreserveAspect)
    {
        var size = activeSprite!.rect.size;
        var r = GetPixelAdjustedRect();
        if (shouldPreserveAspect && size.LengthSquared() > 0f)
            PreserveSpriteAspectRatio(ref r, size);
        return new Vector4(r.xMin, r.yMin, r.xMax, r.yMax);
    }

    private void PreserveSpriteAspectRatio(ref Rect r, Vector2 spriteSize)
    {
        var spriteRatio = spriteSize.X / spriteSize.Y;
        var rectRatio = r.width / r.height;
        var pivot = rectTransform.pivot;
        // A sprite wider in proportion than the rectangle keeps the width and loses height, and
        // the pivot splits the freed space: 200 by 100 in a square of 100 gives height 50, moved
        // up 25 with pivot 0.5.
        if (spriteRatio > rectRatio)
        {
            var old = r.height;
            r.height = r.width / spriteRatio;
            r.y += (old - r.height) * pivot.Y;
        }
        else
        {
            var old = r.width;
            r.width = r.height * spriteRatio;
            r.x += (old - r.width) * pivot.X;
        }
    }

    private void GenerateSimpleSprite(VertexHelper vh)
    {
        var v = GetDrawingDimensions(_preserveAspect);
        var uv = activeSprite!.outerUV;
        vh.Clear();
        AddQuad(vh, new Vector2(v.X, v.Y), new Vector2(v.Z, v.W), (Color32)color, new Vector2(uv.X, uv.Y), new Vector2(uv.Z, uv.W));
    }

    /// <summary>The nine slices of the sprite over the rectangle; with <paramref name="clip"/>, only what lies inside it.</summary>
    private void GenerateSlicedSprite(VertexHelper vh, Rect? clip = null)
    {
        // The clip is not applied on this path; the filled type passes one only when there are
        // borders.
        if (!hasBorder)
        {
            GenerateSimpleSprite(vh);
            return;
        }
        var s = activeSprite!;
        var outer = s.outerUV;
        var inner = s.innerUV;
        var r = GetPixelAdjustedRect();
        var border = GetAdjustedBorders(s.border / multipliedPixelsPerUnit, r);
        // Four points along the diagonal hold the grid lines of the slices. X and Y are picked
        // separately, so cell (0, 2) runs from verts[0].X to verts[1].X and from verts[2].Y to
        // verts[3].Y.
        Span<Vector2> verts =
        [
            new(r.xMin, r.yMin),
            new(r.xMin + border.X, r.yMin + border.Y),
            new(r.xMax - border.Z, r.yMax - border.W),
            new(r.xMax, r.yMax),
        ];
        Span<Vector2> uvs = [new(outer.X, outer.Y), new(inner.X, inner.Y), new(inner.Z, inner.W), new(outer.Z, outer.W)];
        var c = (Color32)color;
        vh.Clear();
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                if (!_fillCenter && x == 1 && y == 1)
                    continue;
                Vector2 posMin = new(verts[x].X, verts[y].Y), posMax = new(verts[x + 1].X, verts[y + 1].Y);
                Vector2 uvMin = new(uvs[x].X, uvs[y].Y), uvMax = new(uvs[x + 1].X, uvs[y + 1].Y);
                if (clip is { } k && !Clip(ref posMin, ref posMax, ref uvMin, ref uvMax, k))
                    continue;
                AddQuad(vh, posMin, posMax, c, uvMin, uvMax);
            }
        }
    }

    /// <summary>Cuts a quad to <paramref name="clip"/>, its texture coordinates in proportion; false when nothing is left.</summary>
    private static bool Clip(ref Vector2 posMin, ref Vector2 posMax, ref Vector2 uvMin, ref Vector2 uvMax, Rect clip)
    {
        Vector2 lo = Vector2.Max(posMin, new Vector2(clip.xMin, clip.yMin)), hi = Vector2.Min(posMax, new Vector2(clip.xMax, clip.yMax));
        if (hi.X <= lo.X || hi.Y <= lo.Y)
            return false;
        var size = posMax - posMin;
        // The starting values are copied first, since the local function cannot capture ref
        // parameters and they are overwritten below. A quad from 0 to 10 with texture range 0 to
        // 1, clipped at 4, ends at 0.4.
        var from = posMin;
        var uv0 = uvMin;
        var uvSize = uvMax - uvMin;
        Vector2 At(Vector2 p) => uv0 + new Vector2(size.X > 0 ? (p.X - from.X) / size.X : 0, size.Y > 0 ? (p.Y - from.Y) / size.Y : 0) * uvSize;
        (uvMin, uvMax) = (At(lo), At(hi));
        (posMin, posMax) = (lo, hi);
        return true;
    }

    /// <summary>Borders shrunk in proportion when the rectangle is smaller than both borders together.</summary>
    private static Vector4 GetAdjustedBorders(Vector4 border, Rect r)
    {
        var combinedX = border.X + border.Z;
        if (r.width < combinedX && combinedX != 0f)
        {
            // Borders of 30 and 10 in a width of 20 scale by 0.5 to 15 and 5, so they meet instead
            // of overlapping.
            var k = r.width / combinedX;
            border.X *= k;
            border.Z *= k;
        }
        var combinedY = border.Y + border.W;
        if (r.height < combinedY && combinedY != 0f)
        {
            var k = r.height / combinedY;
            border.Y *= k;
            border.W *= k;
        }
        return border;
    }

    private void GenerateTiledSprite(VertexHelper vh)
    {
        var s = activeSprite!;
        var outer = s.outerUV;
        var r = GetPixelAdjustedRect();
        var tile = s.rect.size / multipliedPixelsPerUnit;
        var c = (Color32)color;
        vh.Clear();
        // A tile size of zero would keep the loops below from advancing.
        if (tile.X <= 0f || tile.Y <= 0f || r.width <= 0f || r.height <= 0f)
            return;
        // Guard against meshes no one could draw: at most 16384 tiles.
        var nx = (long)MathF.Ceiling(r.width / tile.X);
        var ny = (long)MathF.Ceiling(r.height / tile.Y);
        if (nx * ny > 16384)
        {
            // The square root spreads the reduction over both axes so the tile keeps its
            // proportions: 256 by 256 tiles give k = 2 and leave 128 by 128.
            var k = MathF.Sqrt(nx * ny / 16384f);
            tile *= k;
        }
        // The small margin stops rounding in the repeated additions from adding a sliver of a tile
        // at the far edge.
        for (var y0 = r.yMin; y0 < r.yMax - 1e-4f; y0 += tile.Y)
        {
            // The last row or column is cut, texture included: tiles of 40 across 100 start at 0,
            // 40 and 80, and the last is 20 wide with half the texture range.
            var y1 = MathF.Min(y0 + tile.Y, r.yMax);
            var v1 = outer.Y + (outer.W - outer.Y) * ((y1 - y0) / tile.Y);
            for (var x0 = r.xMin; x0 < r.xMax - 1e-4f; x0 += tile.X)
            {
                var x1 = MathF.Min(x0 + tile.X, r.xMax);
                var u1 = outer.X + (outer.Z - outer.X) * ((x1 - x0) / tile.X);
                AddQuad(vh, new Vector2(x0, y0), new Vector2(x1, y1), c, new Vector2(outer.X, outer.Y), new Vector2(u1, v1));
            }
        }
    }

    private static void AddQuad(VertexHelper vh, Vector2 posMin, Vector2 posMax, Color32 color, Vector2 uvMin, Vector2 uvMax)
    {
        // Triangle indexes count from the vertices already in the mesh, so this must be read
        // before any are added.
        var start = vh.currentVertCount;
        vh.AddVert(new Vector3(posMin.X, posMin.Y, 0f), color, new Vector2(uvMin.X, uvMin.Y));
        vh.AddVert(new Vector3(posMin.X, posMax.Y, 0f), color, new Vector2(uvMin.X, uvMax.Y));
        vh.AddVert(new Vector3(posMax.X, posMax.Y, 0f), color, new Vector2(uvMax.X, uvMax.Y));
        vh.AddVert(new Vector3(posMax.X, posMin.Y, 0f), color, new Vector2(uvMax.X, uvMin.Y));
        vh.AddTriangle(start, start + 1, start + 2);
        vh.AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>
    /// Takes free corner positions, since a radial cut can leave shapes that are not rectangles.
    /// Where two neighbouring corners coincide, one of the triangles has no area.
    /// </summary>
    private static void AddQuad(VertexHelper vh, ReadOnlySpan<Vector3> xy, Color32 color, ReadOnlySpan<Vector3> uv)
    {
        var start = vh.currentVertCount;
        for (var i = 0; i < 4; i++)
            vh.AddVert(xy[i], color, new Vector2(uv[i].X, uv[i].Y));
        vh.AddTriangle(start, start + 1, start + 2);
        vh.AddTriangle(start + 2, start + 3, start);
    }
}

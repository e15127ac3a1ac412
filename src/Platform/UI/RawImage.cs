/*
 * Draws a texture as a single quad tinted with the graphic's colour. The setters skip unchanged
 * values and otherwise mark the mesh dirty, and a new texture marks the material as well.
 * OnPopulateMesh builds the quad from the adjusted rectangle and uvRect, while mainTexture
 * supplies the image.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>Shows a whole texture (or the part <see cref="uvRect"/> picks, in texture fractions) over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    private Texture2D? _texture;
    private Rect _uvRect = new(0f, 0f, 1f, 1f);

    /// <summary>The texture to show; a render texture is shown through its <see cref="RenderTexture.texture"/>.</summary>
    public Texture2D? texture
    {
        get => _texture;
        set
        {
            if (ReferenceEquals(_texture, value))
                return;
            _texture = value;
            SetVerticesDirty();
            SetMaterialDirty();
        }
    }

    public Rect uvRect
    {
        get => _uvRect;
        set
        {
            if (_uvRect == value)
                return;
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    /// <summary>
    /// Falls back to whiteTexture, so callers get a texture even when none is set.
    /// </summary>
    public override Texture2D mainTexture => _texture ?? whiteTexture;

    public override void SetNativeSize()
    {
        if (_texture is null)
            return;
        var rt = rectTransform;
        // Bringing the anchors together makes sizeDelta the full size instead of an amount added
        // to the span between them.
        rt.anchorMax = rt.anchorMin;
        // Only the part picked by uvRect counts: a texture 256 wide with a uvRect width of 0.5
        // gives 128. MathF.Round takes halves to the even number, so 2.5 becomes 2.
        rt.sizeDelta = new Vector2(MathF.Round(_texture.width * _uvRect.width), MathF.Round(_texture.height * _uvRect.height));
    }

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var r = GetPixelAdjustedRect();
        var c = (Color32)color;
        var u = _uvRect;
        vh.Clear();
        // Each corner of the rectangle is paired with the same corner of uvRect; the triangles
        // below rely on this order round the edge.
        vh.AddVert(new Vector3(r.xMin, r.yMin, 0f), c, new Vector2(u.xMin, u.yMin));
        vh.AddVert(new Vector3(r.xMin, r.yMax, 0f), c, new Vector2(u.xMin, u.yMax));
        vh.AddVert(new Vector3(r.xMax, r.yMax, 0f), c, new Vector2(u.xMax, u.yMax));
        vh.AddVert(new Vector3(r.xMax, r.yMin, 0f), c, new Vector2(u.xMax, u.yMin));
        // The two triangles share the diagonal from 0 to 2 and wind the same way.
        vh.AddTriangle(0, 1, 2);
        vh.AddTriangle(2, 3, 0);
    }
}

/*
 * Turns a sprite, a tint and two flips into six textured vertices, and keeps the enabled renderers
 * in one shared registry. The setters that shape the quad only mark it dirty; reading Quad
 * rebuilds it in place, so several changes between two reads cost one rebuild. Material, sorting
 * and property block are read separately and leave the quad alone. OnEnable numbers the renderer
 * and adds it to the registry, and OnDisable takes it out.
 */
using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;
using Platform.UI;

namespace Platform.Rendering;

/// <summary>
/// Draws a sprite in the world, centred on the sprite's pivot, one world unit per
/// <see cref="Sprite.pixelsPerUnit"/> pixels. Cameras whose culling mask holds the object's layer
/// draw it, sorted with the other renderers and camera canvases by sorting layer, then order.
/// Its quad is rebuilt only when the sprite, colour or flips change.
/// </summary>
public sealed class SpriteRenderer : Behaviour, IPropertyBlockRenderer, EnabledRenderers<SpriteRenderer>.IMember
{
    private static readonly EnabledRenderers<SpriteRenderer> s_enabled = new();
    private static Material? s_defaultMaterial;

    private Sprite? _sprite;
    private Color _color = Color.white;
    private bool _flipX;
    private bool _flipY;
    private int _sortingLayerID;

    /// <summary>
    /// One array reused by every rebuild: whoever holds the result of Quad sees its contents change
    /// after a later rebuild.
    /// </summary>
    [NonSerialized] private readonly UIVertex[] _quad = new UIVertex[6];
    /// <summary>
    /// Starts true so that the first read of Quad builds the vertices even if no setter has run.
    /// </summary>
    [NonSerialized] private bool _dirty = true;
    [NonSerialized] internal int RegistrationOrder;
    [NonSerialized] private RendererProperties _properties;
    private static int s_registrations;

    /// <summary>
    /// Created on first use and then shared, so changing it affects every renderer without a
    /// material of its own.
    /// </summary>
    public static Material defaultSpriteMaterial =>
        s_defaultMaterial ??= new Material(Shader.Find(Shader.DefaultSpriteShaderName) ?? Shader.Register(Shader.DefaultSpriteShaderName)) { Name = "Default Sprite Material" };

    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            _dirty = true;
        }
    }

    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            _dirty = true;
        }
    }

    public bool flipX
    {
        get => _flipX;
        set
        {
            _flipX = value;
            _dirty = true;
        }
    }

    public bool flipY
    {
        get => _flipY;
        set
        {
            _flipY = value;
            _dirty = true;
        }
    }

    /// <summary>The material to draw with; null draws with "Sprites/Default".</summary>
    public Material? material { get; set; }

    public Material sharedMaterial => material ?? defaultSpriteMaterial;

    public bool HasPropertyBlock() => _properties.Has;

    public void GetPropertyBlock(MaterialPropertyBlock properties) => _properties.CopyTo(properties);

    public void SetPropertyBlock(MaterialPropertyBlock? properties) => _properties.Set(properties);

    internal MaterialPropertyBlock? PropertyBlock => _properties.Block;

    public int sortingLayerID
    {
        get => _sortingLayerID;
        // Takes any number unchecked; an id without a layer reads back as an empty name.
        set => _sortingLayerID = value;
    }

    public string sortingLayerName
    {
        get => SortingLayer.IDToName(_sortingLayerID);
        // An unknown name throws before the assignment, so the old layer stays.
        set => _sortingLayerID = SortingLayer.RequireID(value, "Sprite renderer", Name, nameof(value));
    }

    public int sortingOrder { get; set; }

    /// <summary>The sprite's rectangle in the renderer's own space.</summary>
    public Rect localBounds
    {
        get
        {
            if (_sprite is null)
                return default;
            var size = _sprite.size;
            var pivot = _sprite.pivot;
            // The pivot lands on the local origin: 200x100 texels at 100 per unit give size (2,
            // 1), and pivot (0.5, 0.5) puts the minimum corner at (-1, -0.5).
            return new Rect(-pivot * size, size);
        }
    }

    internal static EnabledRenderers<SpriteRenderer> Enabled => s_enabled;

    [NonSerialized] private int _enabledSlot = -1;

    int EnabledRenderers<SpriteRenderer>.IMember.EnabledSlot
    {
        get => _enabledSlot;
        set => _enabledSlot = value;
    }

    /// <summary>The quad in the renderer's space, rebuilt when something changed.</summary>
    internal UIVertex[] Quad
    {
        get
        {
            if (_dirty)
                BuildQuad();
            return _quad;
        }
    }

    private void BuildQuad()
    {
        _dirty = false;
        var r = localBounds;
        // Without a sprite the bounds are empty, so all corners coincide and these fallback
        // coordinates show nothing.
        var uv = _sprite?.outerUV ?? new Vector4(0f, 0f, 1f, 1f);
        // Flips swap texture coordinates, not positions, so the picture mirrors inside the same
        // rectangle and localBounds stays valid: u from 0.25 to 0.5 becomes 0.5 to 0.25.
        float u0 = _flipX ? uv.Z : uv.X, u1 = _flipX ? uv.X : uv.Z;
        float v0 = _flipY ? uv.W : uv.Y, v1 = _flipY ? uv.Y : uv.W;
        var c = (Color32)_color;
        var bl = Vertex(r.xMin, r.yMin, u0, v0, c);
        var tl = Vertex(r.xMin, r.yMax, u0, v1, c);
        var tr = Vertex(r.xMax, r.yMax, u1, v1, c);
        var br = Vertex(r.xMax, r.yMin, u1, v0, c);
        // Two triangles share the bl-tr diagonal, both wound clockwise with y up.
        _quad[0] = bl;
        _quad[1] = tl;
        _quad[2] = tr;
        _quad[3] = tr;
        _quad[4] = br;
        _quad[5] = bl;
    }

    private static UIVertex Vertex(float x, float y, float u, float v, Color32 c)
    {
        // Fields not assigned below keep the values of simpleVert.
        var vert = UIVertex.simpleVert;
        vert.position = new Vector3(x, y, 0f);
        vert.uv0 = new Vector4(u, v, 0f, 0f);
        vert.color = c;
        return vert;
    }

    protected override void OnEnable()
    {
        // Enabling again takes a new, higher number, so the order follows the latest enable, not
        // creation.
        RegistrationOrder = s_registrations++;
        s_enabled.Add(this);
    }

    protected override void OnDisable() => s_enabled.Remove(this);

    /// <summary>
    /// Numbering restarts together with emptying the registry, so new numbers do not mix with
    /// earlier ones there.
    /// </summary>
    internal static void ResetAll()
    {
        s_enabled.Clear();
        s_registrations = 0;
    }
}

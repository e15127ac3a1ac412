using Platform.Scene;
using Platform.Services;
using Platform.UI;

namespace Platform.Rendering;

/// <summary>
/// Base of the renderers that rebuild a mesh every frame (particles, trails). Cameras whose culling mask holds the
/// object's layer draw it in the world, sorted with sprites and camera canvases by sorting layer, then order; a
/// <see cref="UIRenderer"/> on the same object draws it inside its canvas instead. The mesh is in the object's own
/// space, made from what the late update phase left.
/// </summary>
public abstract class Renderer : Behaviour, IPropertyBlockRenderer, EnabledRenderers<Renderer>.IMember
{
    private static readonly EnabledRenderers<Renderer> s_enabled = new();
    private static int s_registrations;

    private Texture2D? _texture;

    [NonSerialized] internal int RegistrationOrder;
    [NonSerialized] private RendererProperties _properties;
    [NonSerialized] private bool _textureMissingLogged;

    /// <summary>The material to draw with; null draws with "Sprites/Default".</summary>
    public Material? material { get; set; }

    public Material sharedMaterial => material ?? SpriteRenderer.defaultSpriteMaterial;

    /// <summary>The texture the quads sample; null draws them plain white.</summary>
    public Texture2D? texture
    {
        get => _texture;
        set
        {
            _texture = value;
            _textureMissingLogged = false;
        }
    }

    public bool HasPropertyBlock() => _properties.Has;

    public void GetPropertyBlock(MaterialPropertyBlock properties) => _properties.CopyTo(properties);

    public void SetPropertyBlock(MaterialPropertyBlock? properties) => _properties.Set(properties);

    internal MaterialPropertyBlock? PropertyBlock => _properties.Block;

    public int sortingLayerID { get; set; }

    public string sortingLayerName
    {
        get => SortingLayer.IDToName(sortingLayerID);
        set => sortingLayerID = SortingLayer.RequireID(value, GetType().Name, Name, nameof(value));
    }

    public int sortingOrder { get; set; }

    internal static EnabledRenderers<Renderer> Enabled => s_enabled;

    [NonSerialized] private int _enabledSlot = -1;

    int EnabledRenderers<Renderer>.IMember.EnabledSlot
    {
        get => _enabledSlot;
        set => _enabledSlot = value;
    }

    /// <summary>The mesh to draw this frame (a triangle list in the object's space) and its vertex count; 0 draws nothing.</summary>
    internal int Mesh(out UIVertex[] vertices)
    {
        vertices = [];
        if (_texture is { IsDestroyed: true })
        {
            if (!_textureMissingLogged)
            {
                _textureMissingLogged = true;
                PlatformLog.Error($"{GetType().Name} '{Name}': its texture '{_texture.Name}' is missing; nothing is drawn.");
            }
            return 0;
        }
        return BuildMesh(out vertices);
    }

    private protected abstract int BuildMesh(out UIVertex[] vertices);

    /// <summary>True when a <see cref="UIRenderer"/> on the object draws this renderer inside a canvas.</summary>
    internal bool DrawnByCanvas => sceneObject.GetComponent<UIRenderer>() is { isActiveAndEnabled: true };

    protected override void OnEnable()
    {
        RegistrationOrder = s_registrations++;
        s_enabled.Add(this);
    }

    protected override void OnDisable() => s_enabled.Remove(this);

    internal static void ResetAll()
    {
        s_enabled.Clear();
        s_registrations = 0;
    }
}

using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Draws the particle system or trail (<see cref="Renderer"/>) of its object inside its canvas: in sibling order
/// with the other graphics, clipped by masks and faded by opacity groups like them, and no longer by cameras.
/// The renderer's mesh changes every frame, so nothing is rebuilt here; pointer hits pass through by default.
/// </summary>
public sealed class UIRenderer : Graphic
{
    [NonSerialized] private Rendering.Renderer? _source;
    [NonSerialized] private UIVertex[] _vertices = [];
    [NonSerialized] private int _count;

    public UIRenderer() => raycastTarget = false;

    /// <summary>The renderer this element draws, or null when the object has none.</summary>
    public Rendering.Renderer? source
    {
        get
        {
            if (_source is null || _source.IsDestroyed)
                _source = OwnerOrNull?.GetComponent<Rendering.Renderer>();
            return _source;
        }
    }

    public override Texture2D mainTexture => source?.texture ?? whiteTexture;

    public override Material defaultMaterial => source?.material ?? defaultGraphicMaterial;

    internal override UIVertex[] MeshArray
    {
        get
        {
            Refresh();
            return _vertices;
        }
    }

    internal override int MeshCount
    {
        get
        {
            Refresh();
            return _count;
        }
    }

    internal override void GetSection(int index, out Texture2D texture, out int start, out int count)
    {
        texture = mainTexture;
        start = 0;
        count = MeshCount;
    }

    protected override void OnPopulateMesh(VertexHelper vh) => vh.Clear();

    private void Refresh()
    {
        if (source is { isActiveAndEnabled: true } r)
        {
            _count = r.Mesh(out _vertices);
        }
        else
        {
            _vertices = [];
            _count = 0;
        }
    }
}

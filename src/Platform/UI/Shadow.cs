using System.Numerics;
using Platform.Mathematics;

namespace Platform.UI;

/// <summary>Draws a copy of its element's mesh under it, offset by <see cref="effectDistance"/> in <see cref="effectColor"/>.</summary>
public class Shadow : BaseMeshEffect
{
    private static readonly List<UIVertex> s_stream = [];

    private Color _effectColor = new(0f, 0f, 0f, 0.5f);
    private Vector2 _effectDistance = new(1f, -1f);
    private bool _useGraphicAlpha = true;

    public Color effectColor
    {
        get => _effectColor;
        set
        {
            _effectColor = value;
            graphic?.SetVerticesDirty();
        }
    }

    public Vector2 effectDistance
    {
        get => _effectDistance;
        set
        {
            _effectDistance = value;
            graphic?.SetVerticesDirty();
        }
    }

    /// <summary>The copy's alpha is multiplied by each vertex's own alpha.</summary>
    public bool useGraphicAlpha
    {
        get => _useGraphicAlpha;
        set
        {
            _useGraphicAlpha = value;
            graphic?.SetVerticesDirty();
        }
    }

    public override void ModifyMesh(VertexHelper vh)
    {
        ArgumentNullException.ThrowIfNull(vh);
        if (!isActiveAndEnabled)
            return;
        var stream = s_stream;
        vh.GetUIVertexStream(stream);
        var originalCount = stream.Count;
        ApplyCopies(stream, originalCount);
        vh.Clear();
        vh.AddUIVertexTriangleStream(stream);
        stream.Clear();
    }

    /// <summary>Puts the copies before the original vertices (which are the last <paramref name="originalCount"/>).</summary>
    protected virtual void ApplyCopies(List<UIVertex> stream, int originalCount) => ApplyShadow(stream, originalCount, _effectDistance.X, _effectDistance.Y);

    /// <summary>Inserts one offset copy of the last <paramref name="originalCount"/> vertices before the first of them.</summary>
    protected void ApplyShadow(List<UIVertex> stream, int originalCount, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(stream);
        var originalStart = stream.Count - originalCount;
        var copyStart = originalStart;
        for (var i = 0; i < originalCount; i++)
            stream.Insert(copyStart + i, default);
        var c = (Color32)_effectColor;
        for (var i = 0; i < originalCount; i++)
        {
            var v = stream[copyStart + originalCount + i];
            v.position += new Vector3(x, y, 0f);
            var shadow = c;
            if (_useGraphicAlpha)
                shadow.a = (byte)(shadow.a * v.color.a / 255);
            v.color = shadow;
            stream[copyStart + i] = v;
        }
    }
}

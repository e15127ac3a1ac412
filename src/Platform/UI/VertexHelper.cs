using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Mathematics;

namespace Platform.UI;

/// <summary>
/// The mesh of one UI element while it is being built: vertices and triangles that index them.
/// Graphics fill it in <see cref="Graphic.OnPopulateMesh"/>; mesh modifiers read it as a triangle
/// stream (three vertices per triangle, six per quad) and may replace it. An image quad added
/// with <see cref="AddUIVertexQuad"/> as bottom-left, top-left, top-right, bottom-right streams as
/// bottom-left, top-left, top-right, top-right, bottom-right, bottom-left.
/// </summary>
public sealed class VertexHelper
{
    private readonly List<UIVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int currentVertCount => _vertices.Count;

    public int currentIndexCount => _indices.Count;

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    public void AddVert(Vector3 position, Color32 color, Vector4 uv0)
    {
        var v = UIVertex.simpleVert;
        v.position = position;
        v.color = color;
        v.uv0 = uv0;
        _vertices.Add(v);
    }

    public void AddVert(Vector3 position, Color32 color, Vector2 uv0) => AddVert(position, color, new Vector4(uv0, 0f, 0f));

    public void AddVert(UIVertex v) => _vertices.Add(v);

    public void AddTriangle(int idx0, int idx1, int idx2)
    {
        var n = _vertices.Count;
        if ((uint)idx0 >= (uint)n || (uint)idx1 >= (uint)n || (uint)idx2 >= (uint)n)
            throw new ArgumentOutOfRangeException(nameof(idx0), $"Triangle ({idx0}, {idx1}, {idx2}) refers past the {n} vertices of the mesh.");
        _indices.Add(idx0);
        _indices.Add(idx1);
        _indices.Add(idx2);
    }

    /// <summary>Adds four vertices (bottom-left, top-left, top-right, bottom-right) as two triangles.</summary>
    public void AddUIVertexQuad(ReadOnlySpan<UIVertex> quad)
    {
        if (quad.Length != 4)
            throw new ArgumentException($"A quad has four vertices, got {quad.Length}.", nameof(quad));
        var start = _vertices.Count;
        for (var i = 0; i < 4; i++)
            _vertices.Add(quad[i]);
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>Adds a triangle stream; each three vertices make one triangle.</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> verts)
    {
        ArgumentNullException.ThrowIfNull(verts);
        if (verts.Count % 3 != 0)
            throw new ArgumentException($"A triangle stream holds a multiple of three vertices, got {verts.Count}.", nameof(verts));
        var start = _vertices.Count;
        _vertices.AddRange(verts);
        for (var i = 0; i < verts.Count; i++)
            _indices.Add(start + i);
    }

    /// <summary>Adds indexed vertices and their triangles.</summary>
    public void AddUIVertexStream(List<UIVertex> verts, List<int> indices)
    {
        ArgumentNullException.ThrowIfNull(verts);
        ArgumentNullException.ThrowIfNull(indices);
        var start = _vertices.Count;
        _vertices.AddRange(verts);
        foreach (var i in indices)
        {
            if ((uint)i >= (uint)verts.Count)
                throw new ArgumentOutOfRangeException(nameof(indices), $"Index {i} refers past the {verts.Count} vertices given.");
            _indices.Add(start + i);
        }
    }

    /// <summary>The vertices as stored, for a mesh effect that changes them in place (a vertex is large to copy).</summary>
    public Span<UIVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>The triangles' vertex indices, three a triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    /// <summary>Replaces <paramref name="stream"/> with this mesh as a triangle stream.</summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        stream.Clear();
        var verts = CollectionsMarshal.AsSpan(_vertices);
        foreach (var i in CollectionsMarshal.AsSpan(_indices))
            stream.Add(verts[i]);
    }

    public void PopulateUIVertex(ref UIVertex vertex, int i) => vertex = _vertices[i];

    public void SetUIVertex(UIVertex vertex, int i) => _vertices[i] = vertex;

    /// <summary>The triangle stream length this mesh would give.</summary>
    internal int StreamLength => _indices.Count;

    /// <summary>Writes the triangle stream into <paramref name="target"/>, growing it when needed.</summary>
    internal int WriteStream(ref UIVertex[] target)
    {
        var n = _indices.Count;
        if (target.Length < n)
            target = new UIVertex[Math.Max(n, target.Length * 2)];
        var verts = CollectionsMarshal.AsSpan(_vertices);
        var idx = CollectionsMarshal.AsSpan(_indices);
        for (var i = 0; i < n; i++)
            target[i] = verts[idx[i]];
        return n;
    }
}

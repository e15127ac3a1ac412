using Platform.Mathematics;

namespace Platform.Skeletal;

/// <summary>What a slot draws: a picture of the atlas placed by one bone (a region) or bent by several (a mesh).</summary>
public abstract class Attachment
{
    protected Attachment(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>The atlas region's name (the attachment's name when the JSON gives no path).</summary>
    public string Path { get; }

    public Color Color { get; init; } = Color.white;

    /// <summary>How many vertices <see cref="ComputeWorldVertices"/> writes (twice as many floats).</summary>
    public abstract int VertexCount { get; }

    /// <summary>Texture coordinates within the region, 0..1, as u, v pairs in vertex order.</summary>
    public abstract ReadOnlySpan<float> Uvs { get; }

    /// <summary>Vertex indices, three per triangle.</summary>
    public abstract ReadOnlySpan<int> Triangles { get; }

    /// <summary>Writes the vertices in skeleton space as x, y pairs; the bones' world transforms must be up to date.</summary>
    public abstract void ComputeWorldVertices(Slot slot, Span<float> vertices);

    public override string ToString() => Name;
}

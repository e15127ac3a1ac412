namespace Platform.Skeletal;

/// <summary>
/// Triangles of a sprite atlas region whose vertices follow either the slot's bone (plain vertices) or a
/// weighted blend of several bones (each vertex placed in each bone's space, the placements mixed by weight).
/// </summary>
public sealed class MeshAttachment : Attachment
{
    private readonly float[] _uvs;
    private readonly int[] _triangles;
    private readonly float[]? _vertices;
    private readonly int[]? _influenceCounts;
    private readonly int[]? _influenceBones;
    private readonly float[]? _influences;

    /// <summary>A mesh on the slot's bone: <paramref name="vertices"/> are x, y pairs in that bone's space.</summary>
    public MeshAttachment(string name, string path, float[] uvs, int[] triangles, float[] vertices)
        : base(name, path)
    {
        _uvs = uvs;
        _triangles = triangles;
        _vertices = vertices;
    }

    /// <summary>
    /// A weighted mesh: vertex i has <paramref name="influenceCounts"/>[i] influences, taken in turn from
    /// <paramref name="influenceBones"/> (bone indices) and <paramref name="influences"/> (x, y in that bone's
    /// space, weight).
    /// </summary>
    public MeshAttachment(string name, string path, float[] uvs, int[] triangles, int[] influenceCounts, int[] influenceBones, float[] influences)
        : base(name, path)
    {
        _uvs = uvs;
        _triangles = triangles;
        _influenceCounts = influenceCounts;
        _influenceBones = influenceBones;
        _influences = influences;
    }

    public bool IsWeighted => _influenceCounts is not null;
    public override int VertexCount => _uvs.Length / 2;
    public override ReadOnlySpan<float> Uvs => _uvs;
    public override ReadOnlySpan<int> Triangles => _triangles;

    public override void ComputeWorldVertices(Slot slot, Span<float> vertices)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (_vertices is not null)
        {
            var bone = slot.Bone;
            for (var i = 0; i < _vertices.Length; i += 2)
                (vertices[i], vertices[i + 1]) = bone.LocalToWorld(_vertices[i], _vertices[i + 1]);
            return;
        }

        var bones = slot.Skeleton.BoneArray;
        var influence = 0;
        for (var v = 0; v < _influenceCounts!.Length; v++)
        {
            float x = 0f, y = 0f;
            for (var n = 0; n < _influenceCounts[v]; n++, influence++)
            {
                var (wx, wy) = bones[_influenceBones![influence]].LocalToWorld(_influences![influence * 3], _influences[influence * 3 + 1]);
                var weight = _influences[influence * 3 + 2];
                x += wx * weight;
                y += wy * weight;
            }

            vertices[v * 2] = x;
            vertices[v * 2 + 1] = y;
        }
    }
}

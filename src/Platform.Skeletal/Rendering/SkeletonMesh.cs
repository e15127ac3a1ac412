using System.Numerics;
using Platform.Mathematics;
using Platform.UI;

namespace Platform.Skeletal;

/// <summary>
/// Turns a posed skeleton into vertices and triangles: every slot in draw order with an attachment adds the
/// attachment's vertices (skeleton space times a scale, texture coordinates inside its atlas picture, colour
/// tint × slot × attachment) and its triangles. Allocates nothing once its scratch buffer is large enough.
/// </summary>
internal sealed class SkeletonMesh
{
    private float[] _world = new float[64];

    /// <summary>Receives the mesh; triangles index every vertex added so far, counted from 0.</summary>
    public interface ISink
    {
        void AddVertex(in UIVertex vertex);

        void AddTriangle(int a, int b, int c);
    }

    public void Write<TSink>(Skeleton skeleton, SkeletonDataAsset asset, Color tint, float scale, ref TSink sink)
        where TSink : struct, ISink
    {
        var drawOrder = skeleton.DrawOrderBuffer;
        var first = 0;
        for (var s = 0; s < drawOrder.Length; s++)
        {
            var slot = drawOrder[s];
            if (slot.Attachment is not { } attachment)
                continue;
            var color = tint * slot.Color * attachment.Color;
            if (color.a <= 0f)
                continue;
            var count = attachment.VertexCount;
            if (_world.Length < count * 2)
                _world = new float[Math.Max(count * 2, _world.Length * 2)];
            attachment.ComputeWorldVertices(slot, _world);
            var rect = asset.UvRect(attachment);
            var uvs = attachment.Uvs;
            Color32 c32 = color;
            var vertex = UIVertex.simpleVert;
            vertex.color = c32;
            for (var i = 0; i < count; i++)
            {
                vertex.position = new Vector3(_world[i * 2] * scale, _world[i * 2 + 1] * scale, 0f);
                // Attachment v runs down the picture; texture v runs up.
                vertex.uv0 = new Vector4(rect.X + uvs[i * 2] * (rect.Z - rect.X), rect.W - uvs[i * 2 + 1] * (rect.W - rect.Y), 0f, 0f);
                sink.AddVertex(vertex);
            }

            var triangles = attachment.Triangles;
            for (var t = 0; t + 2 < triangles.Length; t += 3)
                sink.AddTriangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
            first += count;
        }
    }
}

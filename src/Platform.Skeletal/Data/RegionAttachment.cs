/*
 * Turns a rectangle's size, scale, rotation and offset into four corners in bone space, then
 * through the slot bone's world matrix into skeleton space. The corners, texture coordinates and
 * triangle indices share one vertex order, so a change to one needs the others changed too.
 */
namespace Platform.Skeletal;

/// <summary>A rectangle of a sprite atlas drawn by a slot, placed relative to the slot's bone.</summary>
public sealed class RegionAttachment(string name, string path) : Attachment(name, path)
{
    private static readonly float[] s_uvs = [0f, 1f, 1f, 1f, 1f, 0f, 0f, 0f];
    private static readonly int[] s_triangles = [0, 1, 2, 2, 3, 0];

    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;
    public float Width { get; init; }
    public float Height { get; init; }

    public override int VertexCount => 4;
    public override ReadOnlySpan<float> Uvs => s_uvs;
    public override ReadOnlySpan<int> Triangles => s_triangles;

    /// <summary>Writes the four corners (bottom-left, bottom-right, top-right, top-left) placed by the slot's bone.</summary>
    public override void ComputeWorldVertices(Slot slot, Span<float> vertices)
    {
        ArgumentNullException.ThrowIfNull(slot);
        var bone = slot.Bone;
        var radians = Rotation * MathF.PI / 180f;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        // The rectangle is centred on X, Y: a Width of 10 with ScaleX 2 gives corners 10 to either
        // side before rotation.
        var halfW = Width * 0.5f * ScaleX;
        var halfH = Height * 0.5f * ScaleY;
        Span<float> corners = [-halfW, -halfH, halfW, -halfH, halfW, halfH, -halfW, halfH];
        for (var i = 0; i < 8; i += 2)
        {
            // Scale is already in the corners, so the order is scale, rotate, then offset.
            var lx = X + corners[i] * cos - corners[i + 1] * sin;
            var ly = Y + corners[i] * sin + corners[i + 1] * cos;
            vertices[i] = bone.A * lx + bone.B * ly + bone.WorldX;
            vertices[i + 1] = bone.C * lx + bone.D * ly + bone.WorldY;
        }
    }
}

using Platform.Mathematics;

namespace Platform.Skeletal;

/// <summary>A rectangle of a sprite atlas drawn by a slot, placed relative to the slot's bone.</summary>
public sealed class RegionAttachment
{
    public RegionAttachment(string name, string path)
    {
        Name = name;
        Path = path;
    }

    public string Name { get; }

    /// <summary>The atlas region's name (the attachment's name when the JSON gives no path).</summary>
    public string Path { get; }

    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;
    public float Width { get; init; }
    public float Height { get; init; }
    public Color Color { get; init; } = Color.white;

    /// <summary>
    /// Writes the four corners in world space (bottom-left, bottom-right, top-right, top-left) as x, y pairs
    /// into <paramref name="vertices"/>, which must hold 8 floats.
    /// </summary>
    public void ComputeWorldVertices(Bone bone, Span<float> vertices)
    {
        var radians = Rotation * MathF.PI / 180f;
        var cos = MathF.Cos(radians);
        var sin = MathF.Sin(radians);
        var halfW = Width * 0.5f * ScaleX;
        var halfH = Height * 0.5f * ScaleY;
        Span<float> corners = [-halfW, -halfH, halfW, -halfH, halfW, halfH, -halfW, halfH];
        for (var i = 0; i < 8; i += 2)
        {
            var lx = X + corners[i] * cos - corners[i + 1] * sin;
            var ly = Y + corners[i] * sin + corners[i + 1] * cos;
            vertices[i] = bone.A * lx + bone.B * ly + bone.WorldX;
            vertices[i + 1] = bone.C * lx + bone.D * ly + bone.WorldY;
        }
    }

    public override string ToString() => Name;
}

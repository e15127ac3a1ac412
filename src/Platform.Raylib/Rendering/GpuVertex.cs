using System.Numerics;
using Platform.Mathematics;

namespace Platform.Raylib.Rendering;

/// <summary>A vertex ready for the GPU: target pixels (y up), texture coordinate and final colour.</summary>
internal struct GpuVertex
{
    public Vector2 position;
    public Vector2 uv;
    public Color32 color;

    public GpuVertex(Vector2 position, Vector2 uv, Color32 color)
    {
        this.position = position;
        this.uv = uv;
        this.color = color;
    }
}

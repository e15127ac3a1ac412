using System.Numerics;
using System.Runtime.InteropServices;
using Platform.Mathematics;

namespace Platform.Text;

/// <summary>One corner of a glyph quad: position in layout units, colour and atlas coordinates.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct TextVertex
{
    public Vector3 position;
    public Color32 color;
    public Vector2 uv;

    public TextVertex(Vector3 position, Color32 color, Vector2 uv)
    {
        this.position = position;
        this.color = color;
        this.uv = uv;
    }
}

using Platform.UI;

namespace Vireo.UI;

/// <summary>
/// A perspective distortion for text: later glyphs shrink from the top (<see cref="yOffsetUp"/>) and bottom
/// (<see cref="yOffsetDown"/>), slant by <see cref="xOffsetAngle"/> and spread by <see cref="xOffset"/>. The text's
/// bounds are measured again at every rebuild, so a text that got shorter is not distorted with its old bounds.
/// </summary>
public sealed class TextDefalutPerspective : BaseMeshEffect
{
    private const float StartDown = 10000000f;
    private const float StartUp = -10000000f;

    public float yOffsetDown;
    public float yOffsetUp;
    public float xOffset;

    /// <summary>Slant in radians.</summary>
    public float xOffsetAngle;

    /// <summary>When true the effect leaves the text alone.</summary>
    public bool reverse;

    public float fontHight;
    public float fontWidth;
    public float fontDown = StartDown;
    public float fontUp = StartUp;

    public override void ModifyMesh(VertexHelper vh)
    {
        if (!isActiveAndEnabled)
            return;
        var stream = ListPoolExt<UIVertex>.Get();
        try
        {
            vh.GetUIVertexStream(stream);
            if (stream.Count == 0)
                return;
            Measure(stream);
            if (reverse || fontHight <= 0f)
                return;
            Distort(stream);
            vh.Clear();
            vh.AddUIVertexTriangleStream(stream);
        }
        finally
        {
            ListPoolExt<UIVertex>.Release(stream);
        }
    }

    private void Measure(List<UIVertex> stream)
    {
        fontDown = StartDown;
        fontUp = StartUp;
        fontWidth = 0f;
        for (var i = 0; i < stream.Count; i++)
        {
            var y = stream[i].position.Y;
            fontDown = MathF.Min(fontDown, y);
            fontUp = MathF.Max(fontUp, y);
            // Glyph quads: top-left, top-right, bottom-right, bottom-right, bottom-left, top-left.
            if (i % 6 == 0 && i + 1 < stream.Count)
                fontWidth = MathF.Max(fontWidth, stream[i + 1].position.X - stream[i].position.X);
        }
        fontHight = fontUp - fontDown;
    }

    private void Distort(List<UIVertex> stream)
    {
        var slant = MathF.Tan(xOffsetAngle) * fontHight;
        var n = 0;
        float down = 0f, up = 0f;
        for (var i = 0; i < stream.Count; i++)
        {
            if (i % 6 == 0)
            {
                n++;
                down = Math.Clamp(n * yOffsetDown, 0f, 1f) * fontHight;
                up = Math.Clamp(n * yOffsetUp, 0f, 1f) * fontHight;
            }
            var v = stream[i];
            var t = Math.Clamp((fontUp - v.position.Y) / fontHight, 0f, 1f);
            v.position.X += slant * (1f - t) + xOffset * fontWidth * n;
            v.position.Y += down * t - up * (1f - t);
            stream[i] = v;
        }
    }
}

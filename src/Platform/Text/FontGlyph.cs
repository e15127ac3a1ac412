using System.Numerics;
using Platform.Rendering;

namespace Platform.Text;

/// <summary>
/// A glyph rasterised at one pixel size: where its bitmap lies in an atlas page and where it is
/// drawn relative to the pen on the baseline, in pixels (y up). Glyphs without ink (spaces) have
/// no texture.
/// </summary>
public readonly struct FontGlyph
{
    internal FontGlyph(int codepoint, int pixelSize, Texture2D? texture, int atlasX, int atlasY, int width, int height, int left, int top, float advance)
    {
        this.codepoint = codepoint;
        this.pixelSize = pixelSize;
        this.texture = texture;
        this.atlasX = atlasX;
        this.atlasY = atlasY;
        this.width = width;
        this.height = height;
        this.left = left;
        this.top = top;
        this.advance = advance;
    }

    public int codepoint { get; }
    public int pixelSize { get; }

    /// <summary>The atlas page holding the bitmap, or null for a glyph without ink.</summary>
    public Texture2D? texture { get; }

    /// <summary>The bitmap's bottom-left texel in the atlas page.</summary>
    public int atlasX { get; }
    public int atlasY { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>From the pen to the bitmap's left edge, in pixels.</summary>
    public int left { get; }

    /// <summary>From the baseline up to the bitmap's top edge, in pixels.</summary>
    public int top { get; }

    /// <summary>How far the pen moves after this glyph, in pixels.</summary>
    public float advance { get; }

    /// <summary>The bitmap's texture coordinates in its page as it is now: bottom-left (u, v) and top-right.</summary>
    public (Vector2 min, Vector2 max) GetUV()
    {
        if (texture is null)
            return (Vector2.Zero, Vector2.Zero);
        float w = texture.width, h = texture.height;
        return (new Vector2(atlasX / w, atlasY / h), new Vector2((atlasX + width) / w, (atlasY + height) / h));
    }
}

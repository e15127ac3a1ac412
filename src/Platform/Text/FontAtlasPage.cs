using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Text;

/// <summary>One atlas texture of a font and the packer that fills it; it grows until its maximum size.</summary>
internal sealed class FontAtlasPage
{
    private const int GlyphPadding = 1;
    private readonly ShelfPacker _packer;
    private readonly int _maxSize;

    public FontAtlasPage(string name, int initialSize, int maxSize)
    {
        Texture = new Texture2D(initialSize, initialSize) { Name = name, filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        _packer = new ShelfPacker(initialSize, initialSize, GlyphPadding, similarHeightsOnly: true);
        _maxSize = maxSize;
    }

    public Texture2D Texture { get; }

    /// <summary>
    /// Places a w x h bitmap, doubling the page when full. Returns false when the page is at its
    /// largest and still has no room; <paramref name="grew"/> tells that earlier coordinates changed scale.
    /// </summary>
    public bool TryPlace(int w, int h, out int x, out int y, out bool grew)
    {
        grew = false;
        while (!_packer.TryPack(w, h, out x, out y))
        {
            var size = Texture.width * 2;
            if (size > _maxSize)
                return false;
            Texture.Resize(size, size, keepPixels: true);
            _packer.Grow(size, size);
            grew = true;
        }
        return true;
    }

    /// <summary>Writes 8-bit coverage (top row first) as white with that alpha.</summary>
    public void Write(int x, int y, int w, int h, ReadOnlySpan<byte> coverage)
    {
        var pixels = Texture.PixelSpan;
        var stride = Texture.width;
        for (var row = 0; row < h; row++)
        {
            var target = pixels.Slice((y + h - 1 - row) * stride + x, w);
            var source = coverage.Slice(row * w, w);
            for (var i = 0; i < w; i++)
                target[i] = new Color32(255, 255, 255, source[i]);
        }
    }
}

using System.Runtime.InteropServices;
using Platform.Mathematics;
using Platform.Scene;
using StbImageSharp;

namespace Platform.Rendering;

/// <summary>
/// An RGBA32 image held in memory. Row 0 is the bottom row, so texture coordinate (0, 0) is the
/// bottom-left texel, matching y-up UI space. Pixel writes land in memory at once; <see cref="Apply"/>
/// bumps <see cref="version"/>, which tells the renderer to upload the texture again.
/// Main thread only.
/// </summary>
public sealed class Texture2D : EngineObject
{
    private Color32[] _pixels;
    private int _width;
    private int _height;

    public Texture2D(int width, int height)
    {
        CheckSize(width, height);
        _width = width;
        _height = height;
        _pixels = new Color32[width * height];
    }

    public int width => _width;
    public int height => _height;
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Counts applied changes; a renderer re-uploads when it differs from the one it uploaded.</summary>
    public int version { get; private set; }

    /// <summary>The pixels, bottom row first, for the renderer to upload.</summary>
    public ReadOnlySpan<Color32> pixels => _pixels;

    /// <summary>The pixels as bytes R, G, B, A, bottom row first.</summary>
    public ReadOnlySpan<byte> GetRawTextureData() => MemoryMarshal.AsBytes(_pixels.AsSpan());

    /// <summary>A texture from pixels given bottom row first.</summary>
    public static Texture2D FromPixels(int width, int height, ReadOnlySpan<Color32> pixels, string name = "")
    {
        var texture = new Texture2D(width, height) { Name = name };
        if (pixels.Length != width * height)
            throw new ArgumentException($"Texture '{name}' is {width}x{height} and needs {width * height} pixels, got {pixels.Length}.", nameof(pixels));
        pixels.CopyTo(texture._pixels);
        texture.Apply();
        return texture;
    }

    /// <summary>Decodes a PNG or JPEG image (also BMP, TGA, GIF's first frame) into a texture.</summary>
    public static Texture2D Decode(ReadOnlySpan<byte> encoded, string name = "")
    {
        if (encoded.IsEmpty)
            throw new InvalidDataException($"Image '{name}' is empty.");
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(encoded.ToArray(), ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"Image '{name}' could not be decoded: {e.Message}", e);
        }
        if (image is null || image.Data is null || image.Width <= 0 || image.Height <= 0)
            throw new InvalidDataException($"Image '{name}' could not be decoded.");

        var texture = new Texture2D(image.Width, image.Height) { Name = name };
        var source = MemoryMarshal.Cast<byte, Color32>(image.Data.AsSpan());
        // Decoders give the top row first; keep the bottom row first.
        for (var row = 0; row < image.Height; row++)
            source.Slice(row * image.Width, image.Width).CopyTo(texture._pixels.AsSpan((image.Height - 1 - row) * image.Width, image.Width));
        texture.Apply();
        return texture;
    }

    public Color32 GetPixel(int x, int y)
    {
        ThrowIfDestroyed();
        CheckInside(x, y, 1, 1);
        return _pixels[y * _width + x];
    }

    public void SetPixel(int x, int y, Color32 color)
    {
        ThrowIfDestroyed();
        CheckInside(x, y, 1, 1);
        _pixels[y * _width + x] = color;
    }

    /// <summary>A copy of all pixels, bottom row first.</summary>
    public Color32[] GetPixels32()
    {
        ThrowIfDestroyed();
        return (Color32[])_pixels.Clone();
    }

    /// <summary>A copy of a block of pixels, bottom row first.</summary>
    public Color32[] GetPixels32(int x, int y, int blockWidth, int blockHeight)
    {
        ThrowIfDestroyed();
        CheckInside(x, y, blockWidth, blockHeight);
        var block = new Color32[blockWidth * blockHeight];
        for (var row = 0; row < blockHeight; row++)
            _pixels.AsSpan((y + row) * _width + x, blockWidth).CopyTo(block.AsSpan(row * blockWidth));
        return block;
    }

    /// <summary>Replaces all pixels (bottom row first).</summary>
    public void SetPixels32(ReadOnlySpan<Color32> pixels)
    {
        ThrowIfDestroyed();
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException($"Texture '{Name}' is {_width}x{_height} and needs {_pixels.Length} pixels, got {pixels.Length}.", nameof(pixels));
        pixels.CopyTo(_pixels);
    }

    /// <summary>Writes a block of pixels (bottom row first) with its bottom-left corner at (x, y).</summary>
    public void SetPixels32(int x, int y, int blockWidth, int blockHeight, ReadOnlySpan<Color32> pixels)
    {
        ThrowIfDestroyed();
        CheckInside(x, y, blockWidth, blockHeight);
        if (pixels.Length != blockWidth * blockHeight)
            throw new ArgumentException($"A {blockWidth}x{blockHeight} block needs {blockWidth * blockHeight} pixels, got {pixels.Length}.", nameof(pixels));
        for (var row = 0; row < blockHeight; row++)
            pixels.Slice(row * blockWidth, blockWidth).CopyTo(_pixels.AsSpan((y + row) * _width + x, blockWidth));
    }

    /// <summary>Replaces all pixels (bottom row first) from float colours, clamped to 0..1.</summary>
    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        ThrowIfDestroyed();
        if (pixels.Length != _pixels.Length)
            throw new ArgumentException($"Texture '{Name}' is {_width}x{_height} and needs {_pixels.Length} pixels, got {pixels.Length}.", nameof(pixels));
        for (var i = 0; i < pixels.Length; i++)
            _pixels[i] = pixels[i];
    }

    /// <summary>A copy of all pixels as float colours, bottom row first.</summary>
    public Color[] GetPixels()
    {
        ThrowIfDestroyed();
        var colors = new Color[_pixels.Length];
        for (var i = 0; i < colors.Length; i++)
            colors[i] = _pixels[i];
        return colors;
    }

    /// <summary>Fills the whole texture with one colour.</summary>
    public void Fill(Color32 color)
    {
        ThrowIfDestroyed();
        _pixels.AsSpan().Fill(color);
    }

    /// <summary>Publishes the pixel changes made since the last call to the renderer.</summary>
    public void Apply()
    {
        ThrowIfDestroyed();
        version++;
    }

    /// <summary>
    /// Changes the size. With <paramref name="keepPixels"/> the old image stays at the bottom-left
    /// corner (the rest is transparent); otherwise every pixel is cleared. Applies at once.
    /// </summary>
    public void Resize(int newWidth, int newHeight, bool keepPixels = false)
    {
        ThrowIfDestroyed();
        CheckSize(newWidth, newHeight);
        var resized = new Color32[newWidth * newHeight];
        if (keepPixels)
        {
            int w = Math.Min(_width, newWidth), h = Math.Min(_height, newHeight);
            for (var row = 0; row < h; row++)
                _pixels.AsSpan(row * _width, w).CopyTo(resized.AsSpan(row * newWidth));
        }
        _pixels = resized;
        _width = newWidth;
        _height = newHeight;
        Apply();
    }

    internal Span<Color32> PixelSpan => _pixels;

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (long)width * height > 64L * 1024 * 1024)
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture of {width}x{height} pixels is not possible.");
    }

    private void CheckInside(int x, int y, int w, int h)
    {
        if (x < 0 || y < 0 || w < 0 || h < 0 || x + w > _width || y + h > _height)
            throw new ArgumentOutOfRangeException(nameof(x), $"The block ({x}, {y}, {w}x{h}) is outside texture '{Name}' of {_width}x{_height}.");
    }
}

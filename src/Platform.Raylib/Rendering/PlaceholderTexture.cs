using Platform.Mathematics;
using Platform.Rendering;

namespace Platform.Raylib.Rendering;

/// <summary>
/// The magenta and black checker drawn where an image could not be decoded or uploaded, so the
/// fault is plain to see on screen.
/// </summary>
public static class PlaceholderTexture
{
    public const int Size = 64;
    public const int Cell = 8;
    public static readonly Color32 Magenta = new(255, 0, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0, 255);

    public static Texture2D Create(string name = "Placeholder")
    {
        var pixels = new Color32[Size * Size];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
                pixels[y * Size + x] = ((x / Cell) + (y / Cell)) % 2 == 0 ? Magenta : Black;
        }
        return Texture2D.FromPixels(Size, Size, pixels, name);
    }

    /// <summary>Decodes an image; when it cannot be decoded, logs an error naming it and gives the placeholder.</summary>
    public static Texture2D DecodeOrPlaceholder(ReadOnlySpan<byte> encoded, string name)
    {
        try
        {
            return Texture2D.Decode(encoded, name);
        }
        catch (InvalidDataException e)
        {
            WindowLog.Error($"Texture '{name}' could not be decoded ({e.Message}); a placeholder is drawn instead.");
            return Create(name);
        }
    }
}

using Platform.Rendering;

namespace Platform.Content;

/// <summary>
/// How a picture becomes a sprite, from its ".sprite.json" sidecar or the defaults: the rectangle in texels
/// (the whole image when absent), the pivot (fractions of the rectangle), borders left, bottom, right, top in
/// texels, and texels per unit.
/// </summary>
public sealed record SpriteSettings
{
    /// <summary>x, y, width, height in texels from the bottom-left; null for the whole image.</summary>
    public float[]? Rect { get; init; }

    public float[] Pivot { get; init; } = [0.5f, 0.5f];

    public float[] Border { get; init; } = [0f, 0f, 0f, 0f];

    public float PixelsPerUnit { get; init; } = 100f;

    public FilterMode FilterMode { get; init; } = FilterMode.Bilinear;

    /// <summary>A problem with the shape of the values, or null when they are usable.</summary>
    public string? Check()
    {
        if (Rect is { Length: not 4 })
            return $"'rect' needs 4 numbers (x, y, width, height), got {Rect.Length}";
        if (Pivot is not { Length: 2 })
            return "'pivot' needs 2 numbers (x, y)";
        if (Border is not { Length: 4 })
            return "'border' needs 4 numbers (left, bottom, right, top)";
        if (!(PixelsPerUnit > 0))
            return $"'pixelsPerUnit' must be above 0, got {PixelsPerUnit}";
        return null;
    }
}

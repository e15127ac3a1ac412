using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// A rectangle of a texture drawn as a picture: the rectangle in texels, a pivot (0..1 of the
/// rectangle), borders for nine-slicing (left, bottom, right, top in texels) and the texels per
/// world unit. Immutable once created.
/// </summary>
public sealed class Sprite : EngineObject
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    public Texture2D texture { get; }

    /// <summary>The picture's rectangle in the texture, in texels, y up.</summary>
    public Rect rect { get; }

    /// <summary>Where the picture lies in <see cref="texture"/>; the same as <see cref="rect"/> (sprites are not trimmed).</summary>
    public Rect textureRect => rect;

    /// <summary>The pivot as a fraction of the rectangle: (0.5, 0.5) is the centre.</summary>
    public Vector2 pivot { get; }

    /// <summary>Border sizes in texels: x left, y bottom, z right, w top.</summary>
    public Vector4 border { get; }

    public float pixelsPerUnit { get; }

    /// <summary>The size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>The outer texture-coordinate rectangle: u min, v min, u max, v max.</summary>
    public Vector4 outerUV => new(
        rect.xMin / texture.width, rect.yMin / texture.height,
        rect.xMax / texture.width, rect.yMax / texture.height);

    /// <summary>The texture-coordinate rectangle inside the borders: u min, v min, u max, v max.</summary>
    public Vector4 innerUV => new(
        (rect.xMin + border.X) / texture.width, (rect.yMin + border.Y) / texture.height,
        (rect.xMax - border.Z) / texture.width, (rect.yMax - border.W) / texture.height);

    /// <summary>Makes a sprite of a rectangle of <paramref name="texture"/>.</summary>
    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var label = name ?? texture.Name;
        if (rect.width <= 0 || rect.height <= 0 || rect.xMin < 0 || rect.yMin < 0 || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"Sprite '{label}': rectangle {rect} is not inside texture '{texture.Name}' of {texture.width}x{texture.height}.");
        if (!(pixelsPerUnit > 0))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"Sprite '{label}': pixels per unit must be above 0, got {pixelsPerUnit}.");
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > rect.width || border.Y + border.W > rect.height)
            throw new ArgumentOutOfRangeException(nameof(border), $"Sprite '{label}': borders {border} do not fit its {rect.width}x{rect.height} rectangle.");
        return new Sprite(texture, rect, pivot, pixelsPerUnit, border) { Name = label };
    }

    /// <summary>A sprite of the whole texture with its pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f));
}

using System.Numerics;
using Platform.Mathematics;
using Platform.Scene;

namespace Platform.Rendering;

/// <summary>
/// A set of sprites, usually sharing one texture, found by name. Its <see cref="tag"/> names it
/// when sprites ask for their atlas late (see <see cref="SpriteAtlasManager"/>).
/// </summary>
public sealed class SpriteAtlas : EngineObject
{
    private readonly Dictionary<string, Sprite> _byName = new(StringComparer.Ordinal);
    private readonly List<Sprite> _sprites = [];

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites, string? tag = null)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        Name = name;
        this.tag = tag ?? name;
        foreach (var sprite in sprites)
        {
            ArgumentNullException.ThrowIfNull(sprite);
            if (!_byName.TryAdd(sprite.Name, sprite))
                throw new ArgumentException($"Sprite atlas '{name}' has two sprites named '{sprite.Name}'.", nameof(sprites));
            _sprites.Add(sprite);
        }
    }

    /// <summary>The name a late-binding request uses for this atlas; the atlas name unless given.</summary>
    public string tag { get; set; }

    public int spriteCount => _sprites.Count;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name)
    {
        ThrowIfDestroyed();
        return name is not null && _byName.TryGetValue(name, out var sprite) ? sprite : null;
    }

    /// <summary>The sprites in the order they were given.</summary>
    public IReadOnlyList<Sprite> GetSprites() => _sprites;

    public bool CanBindTo(Sprite? sprite) => sprite is not null && _byName.TryGetValue(sprite.Name, out var own) && ReferenceEquals(own, sprite);

    /// <summary>
    /// Packs the pictures of <paramref name="sources"/> into one new texture with
    /// <paramref name="padding"/> transparent texels around each, and makes an atlas of sprites
    /// with the same names, pivots, borders and pixels per unit. The texture is the smallest
    /// power-of-two square (up to <paramref name="maxSize"/>) that holds them all.
    /// </summary>
    public static SpriteAtlas Pack(string name, IReadOnlyList<Sprite> sources, int padding = 2, int maxSize = 4096, string? tag = null)
    {
        ArgumentNullException.ThrowIfNull(sources);
        if (padding < 0)
            throw new ArgumentOutOfRangeException(nameof(padding), $"Sprite atlas '{name}': padding must not be negative, got {padding}.");
        if (sources.Count == 0)
            throw new ArgumentException($"Sprite atlas '{name}' has no pictures to pack.", nameof(sources));

        var order = Enumerable.Range(0, sources.Count)
            .OrderByDescending(i => (int)sources[i].rect.height)
            .ThenByDescending(i => (int)sources[i].rect.width)
            .ToArray();
        var places = new (int X, int Y)[sources.Count];
        var size = 32;
        while (!TryPlaceAll(sources, order, size, padding, places))
        {
            size *= 2;
            if (size > maxSize)
                throw new InvalidOperationException($"Sprite atlas '{name}': the pictures do not fit into {maxSize}x{maxSize} texels.");
        }

        var texture = new Texture2D(size, size) { Name = name };
        var packed = new Sprite[sources.Count];
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            int sx = (int)source.rect.x, sy = (int)source.rect.y, w = (int)source.rect.width, h = (int)source.rect.height;
            var block = source.texture.GetPixels32(sx, sy, w, h);
            texture.SetPixels32(places[i].X, places[i].Y, w, h, block);
            packed[i] = Sprite.Create(texture, new Rect(places[i].X, places[i].Y, w, h), source.pivot, source.pixelsPerUnit, source.border, source.Name);
        }
        texture.Apply();
        return new SpriteAtlas(name, packed, tag);
    }

    /// <summary>Packs whole textures; each sprite takes its texture's name and a centred pivot.</summary>
    public static SpriteAtlas Pack(string name, IReadOnlyList<Texture2D> images, int padding = 2, int maxSize = 4096, string? tag = null)
    {
        ArgumentNullException.ThrowIfNull(images);
        var sprites = images.Select(t => Sprite.Create(t, new Rect(0, 0, t.width, t.height), new Vector2(0.5f, 0.5f), 100f, default, t.Name)).ToArray();
        return Pack(name, sprites, padding, maxSize, tag);
    }

    private static bool TryPlaceAll(IReadOnlyList<Sprite> sources, int[] order, int size, int padding, (int X, int Y)[] places)
    {
        var packer = new ShelfPacker(size, size, padding, similarHeightsOnly: false);
        foreach (var i in order)
        {
            if (!packer.TryPack((int)sources[i].rect.width, (int)sources[i].rect.height, out var x, out var y))
                return false;
            places[i] = (x, y);
        }
        return true;
    }
}

using Platform.Rendering;
using Rl = Raylib_cs;

namespace Platform.Raylib.Rendering;

/// <summary>
/// GPU copies of textures: uploaded on first use, uploaded again when the texture's version
/// changes, released once the texture is destroyed. A texture that cannot be uploaded is reported
/// once and drawn as the placeholder checker. Main thread, with a GL context.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _released = [];
    private readonly Texture2D _placeholderSource = PlaceholderTexture.Create();
    private uint _placeholderId;

    public int Count => _entries.Count;

    public int UploadsThisFrame { get; private set; }

    /// <summary>The GL id to sample <paramref name="texture"/> with; the white texture for null.</summary>
    public uint Resolve(Texture2D? texture)
    {
        if (texture is null)
            return Rl.Rlgl.GetTextureIdDefault();
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.version && !texture.IsDestroyed)
                entry = Reupload(texture, entry);
            else if (entry.Filter != texture.filterMode || entry.Wrap != texture.wrapMode)
                entry = ApplySampling(texture, entry);
            return entry.Id;
        }
        if (texture.IsDestroyed)
            return Rl.Rlgl.GetTextureIdDefault();
        entry = Upload(texture);
        _entries.Add(texture, entry);
        return entry.Id;
    }

    public bool IsUploaded(Texture2D texture) => _entries.ContainsKey(texture);

    /// <summary>Frees the GPU copies of destroyed textures. Called once per frame after drawing.</summary>
    public void ReleaseDestroyed()
    {
        UploadsThisFrame = 0;
        foreach (var (texture, entry) in _entries)
        {
            if (texture.IsDestroyed)
                _released.Add(texture);
        }
        foreach (var texture in _released)
        {
            Unload(_entries[texture]);
            _entries.Remove(texture);
        }
        _released.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Unload(entry);
        _entries.Clear();
        if (_placeholderId != 0)
            Rl.Rlgl.UnloadTexture(_placeholderId);
        _placeholderId = 0;
    }

    private Entry Upload(Texture2D texture)
    {
        var id = Load(texture);
        if (id == 0)
        {
            WindowLog.Error($"Texture '{texture.Name}' ({texture.width}x{texture.height}) could not be uploaded; a placeholder is drawn instead.");
            return new Entry(PlaceholderId(), texture.version, texture.width, texture.height, texture.filterMode, texture.wrapMode, Owned: false);
        }
        UploadsThisFrame++;
        return ApplySampling(texture, new Entry(id, texture.version, texture.width, texture.height, (FilterMode)(-1), (TextureWrapMode)(-1), Owned: true));
    }

    private unsafe Entry Reupload(Texture2D texture, Entry entry)
    {
        if (entry.Owned && entry.Width == texture.width && entry.Height == texture.height)
        {
            fixed (void* p = texture.pixels)
                Rl.Rlgl.UpdateTexture(entry.Id, 0, 0, texture.width, texture.height, Rl.PixelFormat.UncompressedR8G8B8A8, p);
            UploadsThisFrame++;
            entry = entry with { Version = texture.version };
            _entries[texture] = entry;
            return ApplySampling(texture, entry);
        }
        Unload(entry);
        entry = Upload(texture);
        _entries[texture] = entry;
        return entry;
    }

    private Entry ApplySampling(Texture2D texture, Entry entry)
    {
        if (!entry.Owned)
            return entry;
        var gpu = new Rl.Texture2D { Id = entry.Id, Width = entry.Width, Height = entry.Height, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
        Rl.Raylib.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? Rl.TextureFilter.Point : Rl.TextureFilter.Bilinear);
        Rl.Raylib.SetTextureWrap(gpu, texture.wrapMode switch
        {
            TextureWrapMode.Repeat => Rl.TextureWrap.Repeat,
            TextureWrapMode.Mirror => Rl.TextureWrap.MirrorRepeat,
            _ => Rl.TextureWrap.Clamp,
        });
        entry = entry with { Filter = texture.filterMode, Wrap = texture.wrapMode };
        if (_entries.ContainsKey(texture))
            _entries[texture] = entry;
        return entry;
    }

    private static unsafe uint Load(Texture2D texture)
    {
        fixed (void* p = texture.pixels)
            return Rl.Rlgl.LoadTexture(p, texture.width, texture.height, Rl.PixelFormat.UncompressedR8G8B8A8, 1);
    }

    private uint PlaceholderId()
    {
        if (_placeholderId == 0)
            _placeholderId = Load(_placeholderSource);
        return _placeholderId;
    }

    private static void Unload(Entry entry)
    {
        if (entry.Owned)
            Rl.Rlgl.UnloadTexture(entry.Id);
    }

    private readonly record struct Entry(uint Id, int Version, int Width, int Height, FilterMode Filter, TextureWrapMode Wrap, bool Owned);
}

using Platform.Rendering;
using Rl = Raylib_cs;

namespace Platform.Raylib.Rendering;

/// <summary>
/// GPU copies of textures: uploaded on first use, uploaded again when the texture's version
/// changes, released once the texture is destroyed, or when nothing drew it for
/// <see cref="IdleFramesBeforeRelease"/> frames (so a texture that was dropped without being
/// destroyed does not stay in memory; drawing it again uploads it again). A texture that cannot
/// be uploaded is reported and drawn as the placeholder checker. Main thread, with a GL context.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    public const int IdleFramesBeforeRelease = 600;

    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _released = [];
    private readonly Texture2D _placeholderSource = PlaceholderTexture.Create();
    private uint _placeholderId;
    private int _frame;

    public int Count => _entries.Count;

    public int UploadsThisFrame { get; private set; }

    /// <summary>The GL id to sample <paramref name="texture"/> with; the white texture for null.</summary>
    public uint Resolve(Texture2D? texture)
    {
        if (texture is null)
            return Rl.Rlgl.GetTextureIdDefault();
        if (_entries.TryGetValue(texture, out var entry))
        {
            entry.LastUsed = _frame;
            if (entry.Version != texture.version && !texture.IsDestroyed)
                Reupload(texture, entry);
            else if (entry.Filter != texture.filterMode || entry.Wrap != texture.wrapMode)
                ApplySampling(texture, entry);
            return entry.Id;
        }
        if (texture.IsDestroyed)
            return Rl.Rlgl.GetTextureIdDefault();
        entry = new Entry { LastUsed = _frame };
        Upload(texture, entry);
        _entries.Add(texture, entry);
        return entry.Id;
    }

    public bool IsUploaded(Texture2D texture) => _entries.ContainsKey(texture);

    /// <summary>Frees the GPU copies of destroyed and long-unused textures. Once per frame, after drawing.</summary>
    public void EndFrame()
    {
        UploadsThisFrame = 0;
        foreach (var (texture, entry) in _entries)
        {
            if (texture.IsDestroyed || _frame - entry.LastUsed > IdleFramesBeforeRelease)
                _released.Add(texture);
        }
        foreach (var texture in _released)
        {
            Unload(_entries[texture]);
            _entries.Remove(texture);
        }
        _released.Clear();
        _frame++;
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

    private void Upload(Texture2D texture, Entry entry)
    {
        var id = Load(texture);
        entry.Version = texture.version;
        entry.Width = texture.width;
        entry.Height = texture.height;
        if (id == 0)
        {
            WindowLog.Error($"Texture '{texture.Name}' ({texture.width}x{texture.height}) could not be uploaded; a placeholder is drawn instead.");
            entry.Id = PlaceholderId();
            entry.Owned = false;
            entry.Filter = texture.filterMode;
            entry.Wrap = texture.wrapMode;
            return;
        }
        UploadsThisFrame++;
        entry.Id = id;
        entry.Owned = true;
        ApplySampling(texture, entry);
    }

    private unsafe void Reupload(Texture2D texture, Entry entry)
    {
        if (entry.Owned && entry.Width == texture.width && entry.Height == texture.height)
        {
            fixed (void* p = texture.pixels)
                Rl.Rlgl.UpdateTexture(entry.Id, 0, 0, texture.width, texture.height, Rl.PixelFormat.UncompressedR8G8B8A8, p);
            UploadsThisFrame++;
            entry.Version = texture.version;
            ApplySampling(texture, entry);
            return;
        }
        // A new size (a font atlas that grew) needs a new GPU texture.
        Unload(entry);
        Upload(texture, entry);
    }

    private static void ApplySampling(Texture2D texture, Entry entry)
    {
        entry.Filter = texture.filterMode;
        entry.Wrap = texture.wrapMode;
        if (!entry.Owned)
            return;
        var gpu = new Rl.Texture2D { Id = entry.Id, Width = entry.Width, Height = entry.Height, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
        Rl.Raylib.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? Rl.TextureFilter.Point : Rl.TextureFilter.Bilinear);
        Rl.Raylib.SetTextureWrap(gpu, texture.wrapMode switch
        {
            TextureWrapMode.Repeat => Rl.TextureWrap.Repeat,
            TextureWrapMode.Mirror => Rl.TextureWrap.MirrorRepeat,
            _ => Rl.TextureWrap.Clamp,
        });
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
        entry.Owned = false;
    }

    private sealed class Entry
    {
        public uint Id { get; set; }

        public int Version { get; set; }

        public int Width { get; set; }

        public int Height { get; set; }

        public FilterMode Filter { get; set; }

        public TextureWrapMode Wrap { get; set; }

        public bool Owned { get; set; }

        public int LastUsed { get; set; }
    }
}

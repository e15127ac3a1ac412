using Platform.Lua;
using Platform.Rendering;
using Vireo;

namespace Ext;

/// <summary>
/// Loads the sprite atlases named in <see cref="loadAtlas"/> at creation, registers those of
/// <see cref="loadAtlasClever"/>, keeps every atlas by name for the run and answers the platform's atlas requests.
/// A request that cannot be answered yet waits for the atlas it asked for: a later <see cref="LoadAtlasSync"/> of
/// that atlas answers it, and no other atlas does.
/// <para>Call order (main thread): Awake (loads and registers) → Start (<see cref="Install"/>) → OnDestroy (releases its loaders).</para>
/// </summary>
[LuaExport]
public sealed class SpriteAtlasLoader : VBehaviour
{
    private static readonly Dictionary<string, SpriteAtlas> _spritesMap = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<Action<SpriteAtlas>>> _pendingRequests = new(StringComparer.Ordinal);
    private static bool _installed;

    /// <summary>Atlas paths (without ".spriteatlas") loaded at creation, in order.</summary>
    public List<string> loadAtlas = [];

    /// <summary>Atlases registered at creation without loading.</summary>
    public List<SpriteAtlas?> loadAtlasClever = [];

    [NonSerialized] private readonly List<AssetFileLoader> _loaders = [];

    /// <summary>The loaders of <see cref="loadAtlas"/> this component holds.</summary>
    [LuaHide]
    public IReadOnlyList<AssetFileLoader> loaders => _loaders;

    public bool IsApplicationQuit { get; private set; }

    /// <summary>Answers the platform's atlas requests from now on; a second call does nothing.</summary>
    public static void Install()
    {
        if (_installed)
            return;
        SpriteAtlasManager.atlasRequested += OnAtlasRequested;
        _installed = true;
    }

    /// <summary>Stops answering atlas requests; a later <see cref="Install"/> answers them again.</summary>
    public static void Uninstall()
    {
        SpriteAtlasManager.atlasRequested -= OnAtlasRequested;
        _installed = false;
    }

    /// <summary>
    /// Loads <paramref name="path"/> + ".spriteatlas" now and keeps the atlas under the path's last part (which it is
    /// renamed to), answering the requests that wait for it; the loader, or null when there is no such atlas.
    /// </summary>
    public static AssetFileLoader? LoadAtlasSync(string path)
    {
        var loader = VResourceModule.LoadBundle(path + ".spriteatlas");
        if (loader.Asset is not SpriteAtlas atlas)
        {
            Log.Error("Not found SpriteAtlas:" + path);
            loader.Release();
            return null;
        }
        var name = path[(path.LastIndexOf('/') + 1)..];
        atlas.Name = name;
        _spritesMap[name] = atlas;
        AnswerWaiting(name, atlas);
        if (atlas.tag != name)
            AnswerWaiting(atlas.tag, atlas);
        Log.Info("Load atlas {0} ok.", path);
        return loader;
    }

    /// <summary>The sprite <paramref name="name"/> of the atlas kept as <paramref name="tag"/>, or null.</summary>
    public static Sprite? GetSprite(string tag, string name) =>
        _spritesMap.TryGetValue(tag, out var atlas) && !atlas.IsDestroyed ? atlas.GetSprite(name) : null;

    /// <summary>The first sprite named <paramref name="name"/> among the kept atlases, in the order they were kept.</summary>
    public static Sprite? GetSprite(string name)
    {
        foreach (var atlas in _spritesMap.Values)
        {
            if (!atlas.IsDestroyed && atlas.GetSprite(name) is { } sprite)
                return sprite;
        }
        return null;
    }

    /// <summary>"atlas/sprite" asks that atlas; any other path is a sprite name searched in every atlas.</summary>
    public static Sprite? GetSpriteEx(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var parts = path.Split('/');
        return parts.Length == 2 ? GetSprite(parts[0], parts[1]) : GetSprite(path);
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var path in loadAtlas)
        {
            if (LoadAtlasSync(path) is { } loader)
                _loaders.Add(loader);
        }
        foreach (var atlas in loadAtlasClever)
        {
            if (atlas is null)
                Log.Error("atlas missing: {0}", Name);
            else
                _spritesMap[atlas.Name] = atlas;
        }
    }

    protected override void Start() => Install();

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        IsApplicationQuit = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (IsApplicationQuit)
            return;
        foreach (var loader in _loaders)
            loader.Release();
        _loaders.Clear();
    }

    internal static void ResetForTests()
    {
        Uninstall();
        _spritesMap.Clear();
        _pendingRequests.Clear();
    }

    private static void OnAtlasRequested(string tag, Action<SpriteAtlas> answer)
    {
        if (Find(tag) is { } atlas)
        {
            answer(atlas);
            return;
        }
        if (!_pendingRequests.TryGetValue(tag, out var waiting))
            _pendingRequests[tag] = waiting = [];
        waiting.Add(answer);
    }

    private static SpriteAtlas? Find(string tag)
    {
        if (_spritesMap.TryGetValue(tag, out var atlas) && !atlas.IsDestroyed)
            return atlas;
        foreach (var kept in _spritesMap.Values)
        {
            if (kept.tag == tag && !kept.IsDestroyed)
                return kept;
        }
        return null;
    }

    private static void AnswerWaiting(string tag, SpriteAtlas atlas)
    {
        if (!_pendingRequests.Remove(tag, out var waiting))
            return;
        foreach (var answer in waiting)
            answer(atlas);
    }
}

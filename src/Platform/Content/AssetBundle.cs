using System.IO.Hashing;
using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// An opened bundle: a table of named assets over the bundle's bytes. Assets are decoded on first load through
/// the kind registry and the same object is returned until it is destroyed. A name is looked up in lower case
/// as the full asset name ("lua/main.txt"), else as a unique file name ("main.txt"), else as a unique file name
/// without extension ("main"). Loading and unloading are safe from any thread; asynchronous operations run
/// on worker threads and are polled through their request objects.
/// </summary>
public sealed class AssetBundle : EngineObject, IAssetResolver
{
    private static readonly Lock s_openLock = new();
    private static readonly List<AssetBundle> s_open = [];

    private readonly Lock _lock = new();
    private readonly BundleEntry[] _entries;
    private readonly Dictionary<string, int> _byFullName;
    private readonly Dictionary<string, List<int>> _byShortName;
    private readonly string[] _dependencies;
    private readonly AssetKindRegistry _kinds;
    private readonly Dictionary<int, EngineObject> _loaded = [];
    private readonly int _dataStart;
    private byte[] _data;

    private AssetBundle(byte[] data, BundleReader.Table table, AssetKindRegistry kinds)
    {
        _data = data;
        _kinds = kinds;
        _entries = table.Entries;
        _dependencies = table.Dependencies;
        _dataStart = table.DataStart;
        Name = table.BundleName;
        _byFullName = new Dictionary<string, int>(_entries.Length, StringComparer.Ordinal);
        _byShortName = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        for (var i = 0; i < _entries.Length; i++)
        {
            var name = _entries[i].Name;
            _byFullName.Add(name, i);
            var fileName = name[(name.LastIndexOf('/') + 1)..];
            AddShortName(fileName, i);
            var dot = fileName.LastIndexOf('.');
            if (dot > 0)
                AddShortName(fileName[..dot], i);
        }
        lock (s_openLock)
            s_open.Add(this);
    }

    /// <summary>
    /// Where references of this bundle's templates and scenes to assets of other bundles go; the open bundles by
    /// default. The bundle layer sets its own before loading assets that refer to other bundles.
    /// </summary>
    public IAssetResolver assetResolver { get; set; } = LoadedBundleResolver.Instance;

    /// <summary>The bundles opened and not yet unloaded, in the order they were opened.</summary>
    public static AssetBundle[] GetAllLoadedAssetBundles()
    {
        lock (s_openLock)
            return [.. s_open];
    }

    /// <summary>
    /// The open bundle of that name (lower-cased), also found without its extension ("ui/icons" finds
    /// "ui/icons.k"); the most recently opened when several match. Null when none is open.
    /// </summary>
    public static AssetBundle? FindLoaded(string bundleName)
    {
        ArgumentNullException.ThrowIfNull(bundleName);
        var key = bundleName.ToLowerInvariant();
        lock (s_openLock)
        {
            for (var i = s_open.Count - 1; i >= 0; i--)
            {
                if (s_open[i].Name == key)
                    return s_open[i];
            }
            for (var i = s_open.Count - 1; i >= 0; i--)
            {
                var name = s_open[i].Name;
                var dot = name.LastIndexOf('.');
                if (dot > name.LastIndexOf('/') && name[..dot] == key)
                    return s_open[i];
            }
        }
        return null;
    }

    /// <summary>Resolves references made by this bundle's assets: its own assets, else through <see cref="assetResolver"/>.</summary>
    EngineObject? IAssetResolver.ResolveAsset(string bundleName, string assetName, Type type)
    {
        if (bundleName.Length == 0 || IsSelf(bundleName))
            return LoadAsset(assetName, type);
        return assetResolver.ResolveAsset(bundleName, assetName, type);
    }

    private bool IsSelf(string bundleName)
    {
        var key = bundleName.ToLowerInvariant();
        if (key == Name)
            return true;
        var dot = Name.LastIndexOf('.');
        return dot > Name.LastIndexOf('/') && Name[..dot] == key;
    }

    /// <summary>Opens a bundle from its plain (deciphered) bytes, which it keeps without copying.</summary>
    /// <param name="bundleName">Name for errors until the bundle's own name is read.</param>
    /// <exception cref="AssetBundleException">The bytes are not a readable bundle.</exception>
    public static AssetBundle LoadFromMemory(byte[] binary, string? bundleName = null, AssetKindRegistry? kinds = null)
    {
        ArgumentNullException.ThrowIfNull(binary);
        var table = BundleReader.Read(binary, bundleName ?? "(bundle in memory)");
        return new AssetBundle(binary, table, kinds ?? AssetKindRegistry.Default);
    }

    /// <summary>Opens a plain bundle file.</summary>
    /// <exception cref="AssetBundleException">The file cannot be read or is not a readable bundle.</exception>
    public static AssetBundle LoadFromFile(string path, AssetKindRegistry? kinds = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new AssetBundleException(path, $"the file cannot be read: {ex.Message}", ex);
        }
        return LoadFromMemory(bytes, path, kinds);
    }

    /// <summary>Opens a bundle on a worker thread; poll the request.</summary>
    public static AssetBundleCreateRequest LoadFromMemoryAsync(byte[] binary, string? bundleName = null, AssetKindRegistry? kinds = null)
    {
        ArgumentNullException.ThrowIfNull(binary);
        var request = new AssetBundleCreateRequest();
        _ = Task.Run(() =>
        {
            try
            {
                request.Complete(LoadFromMemory(binary, bundleName, kinds), null);
            }
            catch (AssetBundleException ex)
            {
                request.Complete(null, ex.Message);
            }
        });
        return request;
    }

    /// <summary>The full lower-case names of all assets, in table order.</summary>
    public string[] GetAllAssetNames()
    {
        ThrowIfDestroyed();
        return [.. _entries.Select(e => e.Name)];
    }

    /// <summary>The bundles this one depends on, as stored by the content tool.</summary>
    public string[] GetDependencies()
    {
        ThrowIfDestroyed();
        return [.. _dependencies];
    }

    /// <summary>The table entry of every asset, for tools.</summary>
    public IReadOnlyList<BundleEntry> Entries
    {
        get
        {
            ThrowIfDestroyed();
            return Array.AsReadOnly(_entries);
        }
    }

    public bool Contains(string name)
    {
        ThrowIfDestroyed();
        return Resolve(name, null) >= 0;
    }

    /// <summary>The named asset, or null when the bundle has none of that name.</summary>
    /// <exception cref="AssetBundleException">The asset's data is damaged or its kind is not registered.</exception>
    public EngineObject? LoadAsset(string name) => LoadAsset(name, typeof(EngineObject));

    /// <summary>The named asset of type <typeparamref name="T"/>, or null when there is none.</summary>
    public T? LoadAsset<T>(string name)
        where T : EngineObject => (T?)LoadAsset(name, typeof(T));

    /// <summary>The named asset whose type is <paramref name="type"/> or derives from it, or null.</summary>
    public EngineObject? LoadAsset(string name, Type type)
    {
        ThrowIfDestroyed();
        var index = Resolve(name, type);
        return index < 0 ? null : LoadEntry(index);
    }

    /// <summary>Loads the named asset on a worker thread (or at once for kinds that decode on the calling thread).</summary>
    public AssetBundleRequest LoadAssetAsync(string name) => LoadAssetAsync(name, typeof(EngineObject));

    public AssetBundleRequest LoadAssetAsync<T>(string name)
        where T : EngineObject => LoadAssetAsync(name, typeof(T));

    public AssetBundleRequest LoadAssetAsync(string name, Type type)
    {
        ThrowIfDestroyed();
        var request = new AssetBundleRequest();
        int index;
        try
        {
            index = Resolve(name, type);
        }
        catch (AssetBundleException ex)
        {
            request.Complete(null, ex.Message);
            return request;
        }
        if (index < 0)
        {
            request.Complete(null, null);
            return request;
        }
        if (_kinds.TryGet(_entries[index].Kind, out var kind) && !kind.DecodesOnAnyThread)
            Run(request, index);
        else
            _ = Task.Run(() => Run(request, index));
        return request;
    }

    /// <summary>
    /// The assets already taken out of this bundle from the content file <paramref name="contentPath"/>: its relative
    /// path, which the content tool makes the entry's name (lower-cased here).
    /// </summary>
    public EngineObject[] GetLoadedAssetsOf(string contentPath)
    {
        ArgumentNullException.ThrowIfNull(contentPath);
        var key = contentPath.Replace('\\', '/').ToLowerInvariant();
        var found = new List<EngineObject>();
        lock (_lock)
        {
            foreach (var (index, asset) in _loaded)
            {
                if (IsAlive(asset) && _entries[index].Name == key)
                    found.Add(asset);
            }
        }
        return [.. found];
    }

    /// <summary>Every asset of the bundle, decoded.</summary>
    public EngineObject[] LoadAllAssets()
    {
        ThrowIfDestroyed();
        var assets = new EngineObject[_entries.Length];
        for (var i = 0; i < assets.Length; i++)
            assets[i] = LoadEntry(i);
        return assets;
    }

    /// <summary>
    /// Closes the bundle. With <paramref name="unloadAllLoadedObjects"/> every asset taken out of it is destroyed;
    /// without, those assets stay usable. A second call does nothing.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        List<(int Index, EngineObject Asset)> taken;
        lock (_lock)
        {
            if (IsDestroyed)
                return;
            IsDestroyed = true;
            taken = [.. _loaded.Select(pair => (pair.Key, pair.Value))];
            _loaded.Clear();
            _data = [];
        }
        lock (s_openLock)
            s_open.Remove(this);
        if (!unloadAllLoadedObjects)
            return;
        foreach (var (index, asset) in taken)
        {
            if (_kinds.TryGet(_entries[index].Kind, out var kind))
                kind.Destroy(asset);
        }
    }

    private void AddShortName(string shortName, int index)
    {
        if (!_byShortName.TryGetValue(shortName, out var list))
            _byShortName[shortName] = list = [];
        list.Add(index);
    }

    private int Resolve(string name, Type? type)
    {
        ArgumentNullException.ThrowIfNull(name);
        var key = name.ToLowerInvariant();
        if (_byFullName.TryGetValue(key, out var index))
            return Fits(index, type) ? index : -1;
        if (!_byShortName.TryGetValue(key, out var candidates))
            return -1;
        var fitting = candidates.Where(i => Fits(i, type)).ToList();
        if (fitting.Count > 1)
        {
            var names = string.Join(", ", fitting.Select(i => $"'{_entries[i].Name}'"));
            throw new AssetBundleException(Name, $"the name '{name}' is ambiguous: it matches {names}; use the full asset name");
        }
        return fitting.Count == 1 ? fitting[0] : -1;
    }

    private bool Fits(int index, Type? type)
    {
        if (type is null || type == typeof(EngineObject))
            return true;
        return _kinds.TryGet(_entries[index].Kind, out var kind) && type.IsAssignableFrom(kind.AssetType);
    }

    private void Run(AssetBundleRequest request, int index)
    {
        try
        {
            request.Complete(LoadEntry(index), null);
        }
        catch (Exception ex) when (ex is AssetBundleException or ObjectDestroyedException)
        {
            request.Complete(null, ex.Message);
        }
    }

    private EngineObject LoadEntry(int index)
    {
        var entry = _entries[index];
        byte[] data;
        lock (_lock)
        {
            ThrowIfDestroyed();
            if (_loaded.TryGetValue(index, out var cached) && IsAlive(cached))
                return cached;
            data = _data;
        }
        if (!_kinds.TryGet(entry.Kind, out var kind))
            throw new AssetBundleException(Name, $"asset '{entry.Name}' has the kind '{entry.Kind}', which is not registered (known kinds: {string.Join(", ", _kinds.KindIds)})");

        var bytes = new ReadOnlyMemory<byte>(data, _dataStart + entry.Offset, entry.Length);
        if (Crc32.HashToUInt32(bytes.Span) != entry.Checksum)
            throw new AssetBundleException(Name, $"asset '{entry.Name}': its bytes do not match their checksum (the file is damaged)");
        EngineObject asset;
        try
        {
            asset = kind.Decode(new AssetDecodeContext(Name, entry.Name, bytes, this));
        }
        catch (Exception ex) when (ex is not (AssetBundleException or ObjectDestroyedException or OutOfMemoryException))
        {
            // A decoder's own failure (damaged image data, a component that throws while it is made...) is still
            // this bundle's: one error that names the asset and the real cause.
            var cause = ex is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : ex;
            throw new AssetBundleException(Name, $"asset '{entry.Name}' cannot be loaded: {cause.GetType().Name}: {cause.Message}", cause);
        }
        if (!kind.AssetType.IsInstanceOfType(asset))
            throw new AssetBundleException(Name, $"asset '{entry.Name}': the kind '{entry.Kind}' made a {asset.GetType().Name}, not a {kind.AssetType.Name}");
        asset.Name = ShortName(entry.Name);

        lock (_lock)
        {
            if (!IsDestroyed)
            {
                if (_loaded.TryGetValue(index, out var raced) && IsAlive(raced))
                {
                    kind.Destroy(asset);
                    return raced;
                }
                _loaded[index] = asset;
                return asset;
            }
        }
        kind.Destroy(asset);
        throw new AssetBundleException(Name, $"asset '{entry.Name}': the bundle was unloaded while the asset was loading");
    }

    private static string ShortName(string fullName)
    {
        var fileName = fullName[(fullName.LastIndexOf('/') + 1)..];
        var dot = fileName.LastIndexOf('.');
        return dot > 0 ? fileName[..dot] : fileName;
    }
}

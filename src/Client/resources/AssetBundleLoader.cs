using System.Collections;
using Platform.Content;
using Platform.Scene;
using Platform.Services;

namespace Vireo;

/// <summary>
/// A content bundle by URL (relative to the bundle folder, lower-cased): first every dependency the platform
/// manifest names, each awaited in order, then the bundle's bytes (<see cref="HotBytesLoader"/>), deciphered and
/// opened by a <see cref="VAssetBundleParser"/>. Its result is the bundle. Disposal releases the dependencies and
/// destroys every asset taken out of the bundle. Shared by URL; main thread only.
/// </summary>
public sealed class AssetBundleLoader : AbstractResourceLoader
{
    private static bool _hasPreloadAssetBundleManifest;
    private static AssetBundle? _mainAssetBundle;
    private static AssetBundleManifest? _assetBundleManifest;

    private readonly List<EngineObject> _loadedAssets = [];
    private AssetBundleLoader[] _depLoaders = [];
    private LoaderMode _mode;

    /// <summary>Run with the URL of every new bundle loader.</summary>
    public static Action<string>? NewAssetBundleLoaderEvent { get; set; }

    /// <summary>Run with the loader when its bundle's bytes cannot be read.</summary>
    public static Action<AssetBundleLoader>? AssetBundlerLoaderErrorEvent { get; set; }

    /// <summary>The platform manifest, once loaded.</summary>
    public static AssetBundleManifest? Manifest => _assetBundleManifest;

    public VAssetBundleParser? BundleParser { get; private set; }

    public string RelativeResourceUrl { get; private set; } = "";

    public AssetBundle? Bundle => ResultObject as AssetBundle;

    /// <summary>The bundle <paramref name="url"/> (relative to the bundle folder; lower-cased here).</summary>
    public static AssetBundleLoader Load(string url, LoaderDelgate? callback = null, LoaderMode mode = LoaderMode.Async) =>
        AutoNew<AssetBundleLoader>((url ?? "").ToLowerInvariant(), callback, false, mode);

    /// <summary>Unloads the platform manifest bundle with its assets; the next bundle load reads it again.</summary>
    public static void ClearPreloadAssetBundleManifest()
    {
        _mainAssetBundle?.Unload(true);
        _mainAssetBundle = null;
        _assetBundleManifest = null;
        _hasPreloadAssetBundleManifest = false;
    }

    /// <summary>Remembers an asset taken out of this bundle, destroyed with it; false when already remembered.</summary>
    public bool PushLoadedAsset(EngineObject asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        if (_loadedAssets.Contains(asset))
            return false;
        _loadedAssets.Add(asset);
        return true;
    }

    public override void Init(string url, params object?[] args)
    {
        base.Init(url, args);
        _mode = args is [LoaderMode mode, ..] ? mode : LoaderMode.Async;
        RelativeResourceUrl = url;
        NewAssetBundleLoaderEvent?.Invoke(url);
        VResourceModule.LogRequest("AssetBundle", url);
        StartLoaderRoutine(CoLoad(url));
    }

    public override void Release()
    {
        if (Application.IsEditor && Url.Contains("Arial", StringComparison.Ordinal))
            Log.Error("要释放Arial字体！！错啦！！builtinextra:{0}", Url);
        base.Release();
    }

    protected override void DoDispose()
    {
        base.DoDispose();
        BundleParser?.Dispose(false);
        foreach (var dependency in _depLoaders)
            dependency.Release();
        _depLoaders = [];
        foreach (var asset in _loadedAssets)
            DestroyAsset(asset);
        _loadedAssets.Clear();
    }

    private IEnumerator CoLoad(string url)
    {
        if (!PreloadManifest())
        {
            Log.Error("[AssetBundleLoader]No platform manifest, cannot load the bundle: {0}", url);
            OnFinish(null);
            yield break;
        }

        _depLoaders = [.. DependenciesOf(url).Select(dependency => Load(dependency, null, _mode))];
        foreach (var dependency in _depLoaders)
        {
            while (!dependency.IsCompleted)
                yield return null;
        }

        var bytesLoader = HotBytesLoader.Load(VResourceModule.BundlesPathRelative + url, _mode);
        while (!bytesLoader.IsCompleted)
            yield return null;
        if (!bytesLoader.IsSuccess || bytesLoader.Bytes is null)
        {
            AssetBundlerLoaderErrorEvent?.Invoke(this);
            Log.Error("[AssetBundleLoader]Error Load Bytes AssetBundle: {0}", url);
            bytesLoader.Release();
            OnFinish(null);
            yield break;
        }

        var bytes = bytesLoader.Bytes;
        Progress = 0.5f;
        bytesLoader.Release();
        BundleParser = new VAssetBundleParser(url, bytes);
        while (!BundleParser.IsFinished)
        {
            if (IsReadyDisposed)
            {
                OnFinish(null);
                yield break;
            }
            Progress = 0.5f + 0.5f * BundleParser.Progress;
            yield return null;
        }
        Progress = 1f;
        var bundle = BundleParser.Bundle;
        if (bundle is null)
            Log.Error("[AssetBundleLoader]The bundle is absent after opening: {0}", url);
        OnFinish(bundle);
    }

    private static IEnumerable<string> DependenciesOf(string url)
    {
        var manifest = _assetBundleManifest!;
        // A bundle the manifest does not list has no known dependencies; its own bytes still decide the load.
        return manifest.Contains(url) ? manifest.GetAllDependencies(url) : [];
    }

    // The manifest bundle is plain: it is opened straight from its bytes.
    private static bool PreloadManifest()
    {
        if (_hasPreloadAssetBundleManifest)
            return true;
        var path = VResourceModule.BundlesPathRelative + VResourceModule.BuildPlatformName;
        var bytesLoader = HotBytesLoader.Load(path, LoaderMode.Sync);
        var bytes = bytesLoader.Bytes;
        bytesLoader.Release();
        if (bytes is null)
        {
            Log.Error("Assert Failed! The platform manifest bundle is missing: {0}", path);
            return false;
        }
        try
        {
            _mainAssetBundle = AssetBundle.LoadFromMemory(bytes, path);
            _assetBundleManifest = _mainAssetBundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.ASSET_NAME);
        }
        catch (AssetBundleException e)
        {
            Log.Error("Assert Failed! The platform manifest bundle {0} cannot be read: {1}", path, e.Message);
        }
        if (_assetBundleManifest is null)
        {
            if (_mainAssetBundle is not null)
                Log.Error("Assert Failed! The platform manifest bundle {0} holds no '{1}'", path, AssetBundleManifest.ASSET_NAME);
            _mainAssetBundle?.Unload(true);
            _mainAssetBundle = null;
            return false;
        }
        _hasPreloadAssetBundleManifest = true;
        return true;
    }

    private static void DestroyAsset(EngineObject asset)
    {
        if (asset is ContentAsset content)
            content.Release();
        else
            EngineObject.DestroyImmediate(asset);
    }
}

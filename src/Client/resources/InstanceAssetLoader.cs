using System.Collections;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// An active copy of the asset at a URL, loaded asynchronously; always a new loader. Also the preload helpers that
/// keep an asset loaded. Disposal releases the asset and destroys the copy. Main thread only.
/// </summary>
public sealed class InstanceAssetLoader : AbstractResourceLoader
{
    private AssetFileLoader? _assetFileLoader;

    public EngineObject? InstanceAsset { get; private set; }

    public override float Progress
    {
        get => _assetFileLoader?.Progress ?? base.Progress;
        protected set => base.Progress = value;
    }

    public static InstanceAssetLoader Load(string url, LoaderDelgate? callback = null) =>
        AutoNew<InstanceAssetLoader>(url, callback, true);

    /// <summary>Loads the asset and keeps it referenced for the rest of the run; the callback gets the outcome.</summary>
    public static void Preload(string path, Action<bool>? callback = null) =>
        AssetFileLoader.Load(path, (isOk, _) => callback?.Invoke(isOk));

    /// <summary>A routine that loads the asset, waits until it is completed and calls back with its success.</summary>
    public static IEnumerator CoPreload(string path, Action<bool>? callback = null)
    {
        var loader = AssetFileLoader.Load(path);
        while (!loader.IsCompleted)
            yield return null;
        callback?.Invoke(!loader.IsError);
    }

    public override void Init(string url, params object?[] args)
    {
        base.Init(url, args);
        StartLoaderRoutine(CoLoad(url));
    }

    protected override void DoDispose()
    {
        base.DoDispose();
        _assetFileLoader?.Release();
        _assetFileLoader = null;
        if (InstanceAsset is { } copy)
            EngineObject.Destroy(copy);
        InstanceAsset = null;
    }

    private IEnumerator CoLoad(string url)
    {
        _assetFileLoader = AssetFileLoader.Load(url);
        while (!_assetFileLoader.IsCompleted)
            yield return null;
        if (IsReadyDisposed)
        {
            OnFinish(null);
            yield break;
        }
        if (!_assetFileLoader.IsSuccess)
        {
            Log.Error("[InstanceAssetLoader]Error on assetfilebridge loaded... {0}", url);
            OnFinish(null);
            yield break;
        }
        InstanceAsset = AssetCopies.Make(_assetFileLoader.Asset, url, "InstanceAssetLoader");
        OnFinish(InstanceAsset);
    }
}

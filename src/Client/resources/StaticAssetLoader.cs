/*
 * Polls an AssetFileLoader each frame until it completes, then finishes with a deactivated copy
 * made by AssetCopies. The copy is held only as ResultObject, which TheAsset reads and DoDispose
 * destroys, while the asset's own loader stays referenced until disposal.
 */
using System.Collections;
using Platform.Scene;

namespace Vireo;

/// <summary>
/// An inactive copy of the asset at a path (a template), made when the asset arrives; always a new loader.
/// Disposal destroys the copy and releases the asset. Main thread only.
/// </summary>
public sealed class StaticAssetLoader : AbstractResourceLoader
{
    private AssetFileLoader? _assetFileLoader;
    private LoaderMode _mode;

    public EngineObject? TheAsset => ResultObject as EngineObject;

    public override float Progress
    {
        get => _assetFileLoader?.Progress ?? base.Progress;
        protected set => base.Progress = value;
    }

    public static StaticAssetLoader Load(string path, LoaderDelgate? callback = null, LoaderMode mode = LoaderMode.Async) =>
        AutoNew<StaticAssetLoader>(path, callback, true, mode);

    public override void Init(string url, params object?[] args)
    {
        base.Init(url, args);
        if (string.IsNullOrEmpty(url))
            Log.Error("StaticAssetLoader 空资源路径!");
        _mode = args is [LoaderMode mode, ..] ? mode : LoaderMode.Async;
        StartLoaderRoutine(CoLoad(url));
    }

    protected override void DoDispose()
    {
        base.DoDispose();
        // The copy goes first, before the asset it was made from is released.
        if (ResultObject is EngineObject copy)
            EngineObject.Destroy(copy);
        _assetFileLoader?.Release();
        _assetFileLoader = null;
    }

    private IEnumerator CoLoad(string path)
    {
        _assetFileLoader = AssetFileLoader.Load(path, null, _mode);
        while (!_assetFileLoader.IsCompleted)
            yield return null;
        var copy = AssetCopies.Make(_assetFileLoader.Asset, path, "StaticAssetLoader");
        // Done before OnFinish, so that callbacks receive the template already inactive. A
        // component is switched off through its scene object; a copy of another kind, or null, is
        // passed on as it is.
        if (copy is SceneObject instance)
            instance.SetActive(false);
        else if (copy is Component component)
            component.sceneObject.SetActive(false);
        OnFinish(copy);
    }
}

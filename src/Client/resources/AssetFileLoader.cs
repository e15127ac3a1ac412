using System.Collections;
using Platform.Content;
using Platform.Scene;
using Platform.Services;
using Platform.Timing;

namespace Vireo;

/// <summary>
/// One asset by path: the bundle of the path (bundle extension appended) through an <see cref="AssetBundleLoader"/>,
/// then the asset named like the path's file, taken out synchronously or over frames by mode. With the configuration
/// value IsLoadAssetBundle at 0 the asset comes from the program's built-in resources instead. Its result is the
/// asset; a scene bundle's result is the resource module component. Shared by path; main thread only.
/// </summary>
public sealed class AssetFileLoader : AbstractResourceLoader
{
    /// <summary>Kind id of scene content in bundles.</summary>
    public const string SCENE_KIND = "scene";

    private AssetBundleLoader? _bundleLoader;
    private LoaderMode _mode;

    /// <summary>Loading from bundles (configuration IsLoadAssetBundle non-zero), read when the load starts.</summary>
    public bool IsLoadAssetBundle { get; private set; }

    /// <summary>In the editor with IsEditorLoadAsset non-zero: assets would come from the project, not bundles.</summary>
    public static bool IsEditorLoadAsset =>
        Application.IsEditor && ReadFlag(AppEngine.GetConfig("Vireo", "IsEditorLoadAsset"));

    public EngineObject? Asset => ResultObject as EngineObject;

    public override float Progress
    {
        get => _bundleLoader?.Progress ?? base.Progress;
        protected set => base.Progress = value;
    }

    /// <summary>The asset at <paramref name="path"/> (asset path without the bundle extension).</summary>
    public static AssetFileLoader Load(string path, LoaderDelgate? callback = null, LoaderMode mode = LoaderMode.Async)
    {
        path ??= "";
        if (!IsEditorLoadAsset)
            path += AppEngine.GetConfig(VireoDefaultConfigs.AssetBundleExt);
        return AutoNew<AssetFileLoader>(path, callback, false, mode);
    }

    public override void Init(string url, params object?[] args)
    {
        base.Init(url, args);
        _mode = args is [LoaderMode mode, ..] ? mode : LoaderMode.Async;
        StartLoaderRoutine(CoLoad(url));
    }

    protected override void DoDispose()
    {
        base.DoDispose();
        _bundleLoader?.Release();
        _bundleLoader = null;
        if (!IsLoadAssetBundle && ResultObject is ContentAsset resource)
            resource.Release();
    }

    private IEnumerator CoLoad(string path)
    {
        var startTime = Time.realtimeSinceStartup;
        IsLoadAssetBundle = ReadFlag(AppEngine.GetConfig("Vireo", "IsLoadAssetBundle"));
        if (IsEditorLoadAsset)
        {
            Log.Error("[AssetFileLoader]IsEditorLoadAsset loads from the project folder, which only the editor has: {0}", path);
            OnFinish(null);
            yield break;
        }
        if (!IsLoadAssetBundle)
        {
            OnFinish(LoadBuiltIn(path));
            yield break;
        }

        _bundleLoader = AssetBundleLoader.Load(path, null, _mode);
        while (!_bundleLoader.IsCompleted)
        {
            if (IsReadyDisposed)
            {
                ReleaseBundleLoader();
                OnFinish(null);
                yield break;
            }
            yield return null;
        }
        if (!_bundleLoader.IsSuccess || _bundleLoader.Bundle is not { } bundle)
        {
            Log.Error("[AssetFileLoader]Load BundleLoader Failed(Error) when Finished: {0}", path);
            ReleaseBundleLoader();
            OnFinish(null);
            yield break;
        }

        if (IsSceneBundle(bundle))
        {
            OnFinish(VResourceModule.Instance);
            yield break;
        }

        var assetName = Path.GetFileNameWithoutExtension(path).ToLowerInvariant();
        EngineObject? asset = null;
        string? failure = null;
        if (_mode == LoaderMode.Sync)
        {
            try
            {
                asset = bundle.LoadAsset(assetName);
            }
            catch (AssetBundleException e)
            {
                failure = e.Message;
            }
        }
        else
        {
            var request = bundle.LoadAssetAsync(assetName);
            while (!request.isDone)
                yield return null;
            asset = request.asset;
            failure = request.error;
        }

        if (asset is null)
        {
            Log.Error("Asset is NULL: {0}", failure is null ? path : $"{path} ({failure})");
            OnFinish(null);
            yield break;
        }
        _bundleLoader.PushLoadedAsset(asset);
        VResourceModule.LogLoadTime("AssetFileBridge", path, startTime);
        asset.Name = $"{asset.Name}~{Url}";
        OnFinish(asset);
    }

    private static EngineObject? LoadBuiltIn(string path)
    {
        var withoutExtension = Path.ChangeExtension(path, null) ?? path;
        EngineObject? asset = null;
        try
        {
            asset = BuiltInResources.Load(withoutExtension);
        }
        catch (IOException e)
        {
            Log.Error("[AssetFileLoader]Cannot read the built-in resource {0}: {1}", withoutExtension, e.Message);
            return null;
        }
        if (asset is null)
            Log.Error("Asset is NULL(from Resources Folder): {0}", path);
        return asset;
    }

    private void ReleaseBundleLoader()
    {
        _bundleLoader?.Release();
        _bundleLoader = null;
    }

    // Scene bundles hold the scene's content and no asset to take out; the scene is opened by name.
    private static bool IsSceneBundle(AssetBundle bundle)
    {
        var entries = bundle.Entries;
        return entries.Count > 0 && entries.All(entry => entry.Kind == SCENE_KIND);
    }

    private static bool ReadFlag(string? value) =>
        int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var number) && number != 0;
}

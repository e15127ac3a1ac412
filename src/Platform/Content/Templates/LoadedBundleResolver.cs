/*
 * Looks the bundle up afresh on each call: one that is not open throws AssetBundleException, while
 * for an open one the result is whatever its LoadAsset returns for that name and type.
 */
using Platform.Scene;

namespace Platform.Content;

/// <summary>Resolves asset references against the bundles that are open now (<see cref="AssetBundle.GetAllLoadedAssetBundles"/>).</summary>
public sealed class LoadedBundleResolver : IAssetResolver
{
    public static LoadedBundleResolver Instance { get; } = new();

    public EngineObject? ResolveAsset(string bundleName, string assetName, Type type)
    {
        var bundle = AssetBundle.FindLoaded(bundleName)
            ?? throw new AssetBundleException(bundleName, "the bundle is not loaded; load it (and its dependencies) before what refers to it");
        return bundle.LoadAsset(assetName, type);
    }
}

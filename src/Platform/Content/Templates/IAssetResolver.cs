using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// Finds the assets templates and scenes refer to, by bundle and asset name. The bundle layer passes one to
/// the bundles it opens (<see cref="AssetBundle.assetResolver"/>); the default looks in the open bundles.
/// </summary>
public interface IAssetResolver
{
    /// <summary>The asset of that bundle and name (lower-cased lookup, as bundles do) of <paramref name="type"/>, or null.</summary>
    /// <exception cref="AssetBundleException">The bundle is not available or the asset is damaged.</exception>
    EngineObject? ResolveAsset(string bundleName, string assetName, Type type);
}

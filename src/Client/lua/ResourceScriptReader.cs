using Platform.Content;
using Vireo;

namespace Verso;

/// <summary>
/// Reads scripts through the resource module: package files with <see cref="VResourceModule.LoadSyncFromStreamingAssets"/>,
/// text assets with the synchronous bundle load (writable-data copy first, bundle extension appended, dependencies
/// from the manifest). Main thread.
/// </summary>
public sealed class ResourceScriptReader : ILuaScriptReader
{
    public byte[] ReadPackageFile(string relativePath) => VResourceModule.LoadSyncFromStreamingAssets(relativePath);

    public byte[] ReadBundleText(string assetPath)
    {
        var loader = VResourceModule.LoadBundle(assetPath);
        try
        {
            if (loader.Asset is TextAsset text)
                return text.bytes;
            var relative = VResourceModule.BundlesPathRelative
                + BundleNaming.FileNameOf(assetPath, AppEngine.GetConfig(VireoDefaultConfigs.AssetBundleExt) ?? "");
            var where = VResourceModule.GetResourceFullPath(relative, false, false);
            if (where is null)
                throw new FileNotFoundException(
                    $"no content bundle '{relative}' (looked in '{VResourceModule.DocumentResourcesPathWithoutFileProtocol}{relative}' and '{VResourceModule.ProductPathWithoutFileProtocol}{relative}')",
                    relative);
            throw new IOException(loader.Asset is null
                ? $"the content bundle '{where}' did not load (missing, corrupt or without the text asset '{assetPath}'; see the loader's error above)"
                : $"the content bundle '{where}' holds a {loader.Asset.GetType().Name}, not a text asset");
        }
        finally
        {
            loader.Release();
        }
    }
}

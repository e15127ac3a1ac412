/*
 * Serves script bytes to LuaModule's script lookup, either as a plain package file or as a text
 * asset inside an enciphered bundle. Both routes end in ReadAll, and a bundle is loaded from
 * memory, read once and unloaded within the same call, so no state is kept between calls. Missing
 * files, denied access and bundle load errors surface as IOException, the type the lookup catches
 * to try its next place or to name the script.
 */
using Platform.Content;
using Platform.Services;
using Vireo;

namespace Verso;

/// <summary>
/// Reads scripts straight from the content folders: the bundle "{BundlesFolder}/{platform}/{asset}{ext}" from the
/// writable-data folder when a copy is there, else from the package content folder, deciphered with
/// <see cref="AES.Decrypt(byte[])"/>. Main thread.
/// </summary>
public sealed class BundleScriptReader : ILuaScriptReader
{
    public byte[] ReadPackageFile(string relativePath)
    {
        var path = Path.Combine(ApplicationPaths.StreamingAssetsPath, relativePath);
        if (!File.Exists(path))
            throw new FileNotFoundException("Not exist StreamingAssets path: " + path, path);
        return ReadAll(path);
    }

    public byte[] ReadBundleText(string assetPath)
    {
        var ext = AppEngine.GetConfig(VireoDefaultConfigs.AssetBundleExt) ?? BundleNaming.DEFAULT_EXTENSION;
        // Only a null setting takes the default: on Android with no folder configured this gives
        // "Bundles/Android/".
        var folder = (AppEngine.GetConfig(VireoDefaultConfigs.StreamingBundlesFolderName) ?? "Bundles") + "/" + BuildPlatformName() + "/";
        var relative = folder + BundleNaming.FileNameOf(assetPath, ext);
        var writable = Path.Combine(ApplicationPaths.PersistentDataPath, relative);
        var package = Path.Combine(ApplicationPaths.StreamingAssetsPath, relative);
        // Existence alone decides: once a writable copy is found, the package copy is not tried,
        // even if loading then fails.
        var file = File.Exists(writable) ? writable : File.Exists(package) ? package : null;
        if (file is null)
            throw new FileNotFoundException($"No content bundle '{relative}' (looked in '{writable}' and '{package}').", package);

        AssetBundle bundle;
        try
        {
            bundle = AssetBundle.LoadFromMemory(AES.Decrypt(ReadAll(file)), file);
        }
        catch (AssetBundleException e)
        {
            throw new IOException($"The content bundle '{file}' is corrupt: {e.Message}", e);
        }
        try
        {
            // Assets are looked up in lower case, so the entry script's "Main.txt" is requested as
            // "main.txt".
            var asset = bundle.LoadAsset<TextAsset>(assetPath.ToLowerInvariant())
                ?? throw new IOException($"The content bundle '{file}' holds no text asset '{assetPath.ToLowerInvariant()}'.");
            return asset.bytes;
        }
        catch (AssetBundleException e)
        {
            throw new IOException($"The content bundle '{file}' is corrupt: {e.Message}", e);
        }
        finally
        {
            // Runs after the bytes to return are evaluated, and on failure too, so repeated reads
            // don't leave bundles loaded.
            bundle.Unload(true);
        }
    }

    /// <summary>The bundle folder name of the platform: "Android", "iOS", "Windows", "MacOS" or "Linux".</summary>
    public static string BuildPlatformName() => Application.Platform switch
    {
        RuntimePlatform.Android => "Android",
        RuntimePlatform.IPhonePlayer => "iOS",
        RuntimePlatform.WindowsPlayer or RuntimePlatform.WindowsEditor => "Windows",
        RuntimePlatform.MacPlayer or RuntimePlatform.MacEditor => "MacOS",
        _ => "Linux",
    };

    private static byte[] ReadAll(string path)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var bytes = new byte[stream.Length];
            // Fills the whole array or throws EndOfStreamException, itself an IOException, if the
            // file shrinks meanwhile; an empty file gives an empty array.
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (UnauthorizedAccessException e)
        {
            // UnauthorizedAccessException does not derive from IOException, so unconverted it
            // would slip past callers catching only the latter.
            throw new IOException($"'{path}' cannot be read: {e.Message}", e);
        }
    }
}

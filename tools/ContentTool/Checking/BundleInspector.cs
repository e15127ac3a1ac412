/*
 * Prints the contents of one bundle file as text, and also supplies LoadManifest, through which
 * the output verifier gets its manifest. Failures to open the bundle or load the manifest come out
 * as ContentToolException.
 */
using Platform.Content;

namespace ContentTool.Checking;

/// <summary>Lists a bundle's assets (name, kind, size) and dependencies; for a manifest bundle also every bundle it lists.</summary>
public static class BundleInspector
{
    public static void Inspect(string path, TextWriter output)
    {
        var bundle = BundleFiles.Open(path, Path.GetFileName(path));
        try
        {
            output.WriteLine($"bundle {bundle.Name}");
            output.WriteLine($"assets ({bundle.Entries.Count}):");
            foreach (var entry in bundle.Entries)
                output.WriteLine($"  {entry.Name}\t{entry.Kind}\t{entry.Length} bytes");
            var dependencies = bundle.GetDependencies();
            output.WriteLine($"dependencies ({dependencies.Length}):");
            foreach (var dependency in dependencies)
                output.WriteLine($"  {dependency}");

            // A manifest bundle is recognised by the kind of its assets, not by its file name, so
            // a renamed one is still listed in full.
            if (bundle.Entries.Any(e => e.Kind == ManifestAssetKind.Instance.KindId))
            {
                var manifest = LoadManifest(bundle, path);
                var listed = manifest.GetAllAssetBundles();
                output.WriteLine($"manifest lists {listed.Length} bundle(s):");
                foreach (var name in listed)
                {
                    var all = manifest.GetAllDependencies(name);
                    // After the arrow stand all the dependencies the manifest gives for the
                    // bundle, not just the direct ones.
                    output.WriteLine(all.Length == 0 ? $"  {name}" : $"  {name} <- {string.Join(", ", all)}");
                }
            }
        }
        finally
        {
            // Runs also when loading the manifest throws, so the bundle does not stay open.
            bundle.Unload(true);
        }
    }

    /// <summary>
    /// A missing asset (null) and a bundle error both become a ContentToolException with the path,
    /// so callers have one exception type to catch.
    /// </summary>
    internal static AssetBundleManifest LoadManifest(AssetBundle bundle, string path)
    {
        try
        {
            return bundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.ASSET_NAME)
                ?? throw new ContentToolException($"{path}: holds no manifest asset '{AssetBundleManifest.ASSET_NAME}'.");
        }
        catch (AssetBundleException ex)
        {
            throw new ContentToolException($"{path}: {ex.Problem}", ex);
        }
    }
}

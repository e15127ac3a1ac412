/*
 * Compares a built output folder with its own manifest and content index and returns the problems
 * as text, with an empty list when none were found. The manifest comes first, since the rest of
 * the bundle check takes its names from it; if it is missing or cannot be loaded, that is the one
 * problem returned. Then each listed bundle is opened and decoded, the folder is searched for
 * bundle files the manifest lacks, and the index is compared with the files. Helpers report by
 * throwing ContentToolException or by adding to the shared list.
 */
using ContentTool.Building;
using Platform.Content;

namespace ContentTool.Checking;

/// <summary>
/// Checks a built output folder: the manifest opens; every bundle it lists exists, deciphers, opens, has the
/// listed name and dependencies, and every asset decodes; no bundle file is left out of the manifest; the content
/// index matches the files. Collects every problem instead of stopping at the first.
/// </summary>
public sealed class OutputVerifier(ToolOptions options)
{
    public IReadOnlyList<string> Verify(string outputFolder)
    {
        var problems = new List<string>();
        var manifestPath = Path.Combine(outputFolder, options.Platform);
        if (!File.Exists(manifestPath))
            return [$"{manifestPath}: the platform manifest bundle is missing."];

        AssetBundleManifest manifest;
        try
        {
            var manifestBundle = BundleFiles.Open(manifestPath, options.Platform);
            manifest = BundleInspector.LoadManifest(manifestBundle, manifestPath);
        }
        catch (ContentToolException ex)
        {
            return [ex.Message];
        }

        foreach (var name in manifest.GetAllAssetBundles())
        {
            var path = ContentBuilder.BundlePath(outputFolder, name);
            if (!File.Exists(path))
            {
                problems.Add($"{path}: the manifest lists the bundle '{name}' but its file is missing.");
                continue;
            }
            // Caught per bundle, so a broken one adds its message and the loop goes on with the
            // next.
            try
            {
                CheckBundle(outputFolder, path, name, manifest);
            }
            catch (ContentToolException ex)
            {
                problems.Add(ex.Message);
            }
        }

        var listed = manifest.GetAllAssetBundles().ToHashSet(StringComparer.Ordinal);
        // The reverse of the loop above: from files on disk to the manifest. The relative path is
        // given forward slashes first, because the manifest names use them, and the comparison is
        // case-sensitive.
        foreach (var file in Directory.EnumerateFiles(outputFolder, "*" + options.BundleExtension, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var name = Path.GetRelativePath(outputFolder, file).Replace(Path.DirectorySeparatorChar, '/');
            if (!listed.Contains(name))
                problems.Add($"{file}: the bundle file is not listed in the manifest '{options.Platform}'.");
        }

        CheckIndex(outputFolder, problems);
        return problems;
    }

    /// <summary>
    /// Stops at its first failed test, so a bundle adds at most one problem per run, and a second
    /// fault shows up only once the first is gone.
    /// </summary>
    private static void CheckBundle(string outputFolder, string path, string name, AssetBundleManifest manifest)
    {
        var bundle = BundleFiles.Open(path, name);
        var dependencies = new List<AssetBundle>();
        try
        {
            if (bundle.Name != name)
                throw new ContentToolException($"{path}: the bundle calls itself '{bundle.Name}', but the manifest lists it as '{name}'.");
            // Both lists are sorted, so a different order of the same dependencies is not a
            // problem.
            var stored = bundle.GetDependencies().Order(StringComparer.Ordinal);
            var listed = manifest.GetDirectDependencies(name).Order(StringComparer.Ordinal);
            if (!stored.SequenceEqual(listed, StringComparer.Ordinal))
                throw new ContentToolException($"{path}: the bundle depends on [{string.Join(", ", stored)}] but the manifest says [{string.Join(", ", listed)}].");
            // Templates refer to assets of the dependencies, so those are opened first, as the game does.
            foreach (var dependency in manifest.GetAllDependencies(name))
            {
                var dependencyPath = ContentBuilder.BundlePath(outputFolder, dependency);
                if (!File.Exists(dependencyPath))
                    throw new ContentToolException($"{path}: the dependency '{dependency}' has no file.");
                dependencies.Add(BundleFiles.Open(dependencyPath, dependency));
            }
            // Must be set before LoadAllAssets, since decoding a template may ask for assets of
            // other bundles. The loaded assets are not used; that they decode without an exception
            // is the test.
            bundle.assetResolver = new DependencyResolver(dependencies);
            bundle.LoadAllAssets();
        }
        catch (AssetBundleException ex)
        {
            throw new ContentToolException($"{path}: {ex.Problem}", ex);
        }
        finally
        {
            // The bundle goes before the dependencies its assets may refer to, and whatever was
            // opened is unloaded even when a test above threw.
            bundle.Unload(true);
            foreach (var dependency in dependencies)
                dependency.Unload(true);
        }
    }

    private sealed class DependencyResolver(List<AssetBundle> bundles) : IAssetResolver
    {
        public Platform.Scene.EngineObject? ResolveAsset(string bundleName, string assetName, Type type)
        {
            var key = bundleName.ToLowerInvariant();
            // Accepts the exact name or the name plus an extension: 'ui' finds 'ui' or 'ui.x', but
            // neither 'uikit.x', which lacks the dot after the key, nor 'ui.x/y', where a slash
            // follows it.
            var bundle = bundles.Find(b => b.Name == key || b.Name.StartsWith(key + ".", StringComparison.Ordinal) && !b.Name[(key.Length + 1)..].Contains('/'))
                ?? throw new AssetBundleException(bundleName, "the bundle is not among the dependencies in the manifest");
            return bundle.LoadAsset(assetName, type);
        }
    }

    /// <summary>
    /// Adds a problem for each bad line and carries on, but an index that does not parse gives a
    /// single problem, because Parse reads the whole file before the loop starts.
    /// </summary>
    private static void CheckIndex(string outputFolder, List<string> problems)
    {
        var indexPath = Path.Combine(outputFolder, ContentIndex.FILE_NAME);
        if (!File.Exists(indexPath))
        {
            problems.Add($"{indexPath}: the content index is missing.");
            return;
        }
        try
        {
            foreach (var line in ContentIndex.Parse(indexPath))
            {
                var path = ContentBuilder.BundlePath(outputFolder, line.Path);
                if (!File.Exists(path))
                {
                    problems.Add($"{indexPath}: lists '{line.Path}', which does not exist.");
                    continue;
                }
                var bytes = File.ReadAllBytes(path);
                // The checksum is computed only when the sizes agree.
                if (bytes.LongLength != line.Size || DownloadChecksum.Of(bytes) != line.Crc)
                    problems.Add($"{path}: size or checksum differs from the content index ({line.Size} bytes, crc {line.Crc}).");
            }
        }
        catch (ContentToolException ex)
        {
            problems.Add(ex.Message);
        }
    }
}

/*
 * Builds a content folder into bundles in a temporary directory and opens them on demand. Build
 * must run first, since Open takes each bundle's dependencies from the manifest it loads. Opened
 * bundles stay cached until Dispose unloads them and deletes the directory.
 */
using Platform.Content;
using Vireo;

namespace Client.ReelScene;

/// <summary>content/demo built by the content tool into a temporary folder, and the bundles opened from it.</summary>
internal sealed class DemoBundles : IDisposable
{
    private readonly string _output = Directory.CreateTempSubdirectory("vireo-reelscene-").FullName;
    private readonly Dictionary<string, AssetBundle> _open = [];
    /// <summary>
    /// Load order, dependencies before dependants; Dispose walks it backwards so that a bundle goes
    /// before those it relies on.
    /// </summary>
    private readonly List<AssetBundle> _order = [];
    private AssetBundleManifest? _manifest;

    public void Build(string contentFolder)
    {
        var error = new StringWriter();
        if (ContentTool.ContentToolCommand.Run(["build", contentFolder, _output, "--platform", "Linux"], TextWriter.Null, error) != 0)
            throw new InvalidOperationException($"{contentFolder} did not build: {error}");
        var manifestBundle = AssetBundle.LoadFromFile(Path.Combine(_output, "Linux"));
        _manifest = manifestBundle.LoadAsset<AssetBundleManifest>(AssetBundleManifest.ASSET_NAME)
            ?? throw new InvalidOperationException("the build wrote no manifest");
        // Passing false frees the bundle but keeps the manifest object loaded from it.
        manifestBundle.Unload(false);
    }

    /// <summary>Opens <paramref name="bundle"/> after its dependencies (each once).</summary>
    public AssetBundle Open(string bundle)
    {
        if (_open.TryGetValue(bundle, out var open))
            return open;
        var manifest = _manifest ?? throw new InvalidOperationException("Build first.");
        foreach (var dependency in manifest.GetDirectDependencies(bundle))
            Open(dependency);
        // Content bundles are stored enciphered, so they are decrypted in memory; the manifest
        // bundle is loaded straight from its file.
        open = AssetBundle.LoadFromMemory(AES.Decrypt(File.ReadAllBytes(Path.Combine(_output, bundle))), bundle);
        _open[bundle] = open;
        _order.Add(open);
        return open;
    }

    public void Dispose()
    {
        for (var i = _order.Count - 1; i >= 0; i--)
            _order[i].Unload(true);
        Directory.Delete(_output, true);
    }
}

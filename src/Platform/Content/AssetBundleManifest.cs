namespace Platform.Content;

/// <summary>
/// The platform's list of every bundle and its direct dependencies, names relative to the bundle folder.
/// Checked when made: every dependency is a listed bundle and there is no cycle. Read-only, so safe on any thread.
/// </summary>
public sealed class AssetBundleManifest : ContentAsset
{
    /// <summary>Asset name of the manifest inside the platform manifest bundle.</summary>
    public const string ASSET_NAME = "assetbundlemanifest";

    private readonly string[] _bundles;
    private readonly Dictionary<string, string[]> _direct;
    private readonly Dictionary<string, string[]> _all = new(StringComparer.Ordinal);

    /// <param name="manifestName">The manifest bundle's name, used in errors.</param>
    /// <param name="bundles">Each bundle with its direct dependencies, in a stable order.</param>
    public AssetBundleManifest(string manifestName, IEnumerable<KeyValuePair<string, IReadOnlyList<string>>> bundles)
    {
        ArgumentNullException.ThrowIfNull(manifestName);
        ArgumentNullException.ThrowIfNull(bundles);
        Name = manifestName;
        _direct = new Dictionary<string, string[]>(StringComparer.Ordinal);
        var order = new List<string>();
        foreach (var (bundle, dependencies) in bundles)
        {
            if (string.IsNullOrEmpty(bundle))
                throw new AssetBundleException(manifestName, "the manifest lists a bundle with an empty name");
            if (!_direct.TryAdd(bundle, [.. dependencies.Distinct(StringComparer.Ordinal)]))
                throw new AssetBundleException(manifestName, $"the manifest lists the bundle '{bundle}' twice");
            order.Add(bundle);
        }
        _bundles = [.. order];
        foreach (var bundle in _bundles)
        {
            foreach (var dependency in _direct[bundle])
            {
                if (!_direct.ContainsKey(dependency))
                    throw new AssetBundleException(manifestName, $"the bundle '{bundle}' depends on '{dependency}', which the manifest does not list (missing bundle)");
            }
        }
        foreach (var bundle in _bundles)
            _all[bundle] = Collect(bundle);
    }

    public bool Contains(string bundleName) => _direct.ContainsKey(bundleName);

    /// <summary>Every listed bundle, in manifest order.</summary>
    public string[] GetAllAssetBundles()
    {
        ThrowIfDestroyed();
        return [.. _bundles];
    }

    /// <summary>The direct dependencies of <paramref name="bundleName"/>, as listed.</summary>
    public string[] GetDirectDependencies(string bundleName) => [.. Lookup(_direct, bundleName)];

    /// <summary>
    /// All dependencies of <paramref name="bundleName"/>, transitively: each dependency's own dependencies come
    /// before it, in listed order, each once. Loading in this order never waits on a bundle not yet started.
    /// </summary>
    public string[] GetAllDependencies(string bundleName) => [.. Lookup(_all, bundleName)];

    private string[] Lookup(Dictionary<string, string[]> table, string bundleName)
    {
        ThrowIfDestroyed();
        ArgumentNullException.ThrowIfNull(bundleName);
        return table.TryGetValue(bundleName, out var names)
            ? names
            : throw new AssetBundleException(Name, $"the manifest does not list the bundle '{bundleName}'");
    }

    private string[] Collect(string root)
    {
        var result = new List<string>();
        var done = new HashSet<string>(StringComparer.Ordinal);
        var path = new List<string>();
        Visit(root);
        result.Remove(root);
        return [.. result];

        void Visit(string bundle)
        {
            if (done.Contains(bundle))
                return;
            var cycleStart = path.IndexOf(bundle);
            if (cycleStart >= 0)
            {
                var cycle = string.Join(" -> ", path.Skip(cycleStart).Append(bundle));
                throw new AssetBundleException(Name, $"the manifest has a dependency cycle: {cycle}");
            }
            path.Add(bundle);
            foreach (var dependency in _direct[bundle])
                Visit(dependency);
            path.RemoveAt(path.Count - 1);
            done.Add(bundle);
            result.Add(bundle);
        }
    }
}

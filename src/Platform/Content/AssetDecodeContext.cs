namespace Platform.Content;

/// <summary>What a kind's decoder gets: the asset's name, the bundle it comes from, and its stored bytes.</summary>
public readonly struct AssetDecodeContext(string bundleName, string assetName, ReadOnlyMemory<byte> data, IAssetResolver? assets = null)
{
    public string BundleName { get; } = bundleName;

    public string AssetName { get; } = assetName;

    /// <summary>The stored bytes; a view of the bundle's memory, so decoders copy what they keep.</summary>
    public ReadOnlyMemory<byte> Data { get; } = data;

    /// <summary>
    /// Finds assets the decoded asset refers to: a bundle name of null or of this bundle means this bundle,
    /// any other goes to the bundle's <see cref="AssetBundle.assetResolver"/>. Null outside a bundle.
    /// </summary>
    public IAssetResolver? Assets { get; } = assets;

    /// <summary>An error naming the bundle, the asset and <paramref name="problem"/>.</summary>
    public AssetBundleException Error(string problem, Exception? inner = null) =>
        new(BundleName, $"asset '{AssetName}': {problem}", inner);
}

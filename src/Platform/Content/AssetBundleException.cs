namespace Platform.Content;

/// <summary>A bundle or manifest that cannot be read or used; the message names the bundle and what is wrong.</summary>
public sealed class AssetBundleException : Exception
{
    public AssetBundleException(string bundleName, string problem, Exception? inner = null)
        : base($"Bundle '{bundleName}': {problem}", inner)
    {
        BundleName = bundleName;
        Problem = problem;
    }

    public string BundleName { get; }

    public string Problem { get; }
}

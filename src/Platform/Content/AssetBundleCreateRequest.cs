namespace Platform.Content;

/// <summary>The asynchronous opening of a bundle; <see cref="assetBundle"/> is set when done, or null with <see cref="ContentRequest.error"/>.</summary>
public sealed class AssetBundleCreateRequest : ContentRequest
{
    private volatile AssetBundle? _assetBundle;

    internal AssetBundleCreateRequest()
    {
    }

    public AssetBundle? assetBundle => isDone ? _assetBundle : null;

    internal void Complete(AssetBundle? bundle, string? failure)
    {
        _assetBundle = bundle;
        Finish(failure);
    }
}

using Platform.Scene;

namespace Platform.Content;

/// <summary>The asynchronous loading of one asset; <see cref="asset"/> is set when done (null when absent or failed).</summary>
public sealed class AssetBundleRequest : ContentRequest
{
    private volatile EngineObject? _asset;

    internal AssetBundleRequest()
    {
    }

    public EngineObject? asset => isDone ? _asset : null;

    internal void Complete(EngineObject? loaded, string? failure)
    {
        _asset = loaded;
        Finish(failure);
    }
}

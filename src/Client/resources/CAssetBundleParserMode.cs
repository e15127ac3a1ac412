namespace Vireo;

/// <summary>Whether bundle bytes are opened at once or on a worker thread polled each frame.</summary>
public enum CAssetBundleParserMode
{
    Async = 0,
    Sync = 1,
}

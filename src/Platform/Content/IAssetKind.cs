using Platform.Scene;

namespace Platform.Content;

/// <summary>
/// One kind of asset a bundle can hold: its id in the bundle table, its .NET type, the decoder used when a
/// bundle is read and the encoder used by the content tool. New kinds are registered with
/// <see cref="AssetKindRegistry"/>; the bundle format does not change.
/// </summary>
public interface IAssetKind
{
    /// <summary>Short stable id stored in bundle tables, e.g. "text".</summary>
    string KindId { get; }

    Type AssetType { get; }

    /// <summary>
    /// True when <see cref="Decode"/> may run on a worker thread (pure decoding). Kinds that build scene
    /// objects return false, and their asynchronous loads decode on the calling thread.
    /// </summary>
    bool DecodesOnAnyThread => true;

    /// <summary>Builds the asset; throws <see cref="AssetBundleException"/> (see <see cref="AssetDecodeContext.Error"/>) on bad data.</summary>
    EngineObject Decode(in AssetDecodeContext context);

    /// <summary>The stored form of <paramref name="asset"/>, which <see cref="Decode"/> reads back.</summary>
    byte[] Encode(EngineObject asset);

    /// <summary>Destroys an asset taken out of a bundle when the bundle is unloaded with its assets.</summary>
    void Destroy(EngineObject asset)
    {
        if (asset is ContentAsset content)
            content.Release();
    }
}

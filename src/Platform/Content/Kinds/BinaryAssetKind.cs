/*
 * Passes bundle bytes through unchanged: decoding copies the context's memory into a new array for
 * the asset, and encoding returns the asset's own array, not a copy.
 */
using Platform.Scene;

namespace Platform.Content;

/// <summary>Kind "binary": stored as the bytes themselves.</summary>
public sealed class BinaryAssetKind : IAssetKind
{
    public static BinaryAssetKind Instance { get; } = new();

    public string KindId => "binary";

    public Type AssetType => typeof(BinaryAsset);

    public EngineObject Decode(in AssetDecodeContext context) => new BinaryAsset(context.Data.ToArray());

    public byte[] Encode(EngineObject asset) => ((BinaryAsset)asset).bytes;
}

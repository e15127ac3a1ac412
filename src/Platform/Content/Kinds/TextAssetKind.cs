/*
 * Stores a text asset as its raw bytes, so a byte-order mark or invalid UTF-8 comes through
 * unchanged.
 */
using Platform.Scene;

namespace Platform.Content;

/// <summary>Kind "text": stored as the file's bytes.</summary>
public sealed class TextAssetKind : IAssetKind
{
    public static TextAssetKind Instance { get; } = new();

    public string KindId => "text";

    public Type AssetType => typeof(TextAsset);

    /// <summary>
    /// ToArray copies, so the asset owns its bytes.
    /// </summary>
    public EngineObject Decode(in AssetDecodeContext context) => new TextAsset(context.Data.ToArray());

    public byte[] Encode(EngineObject asset) => ((TextAsset)asset).bytes;
}

/*
 * Wraps a file's bytes in a BinaryAsset without looking at them; the empty extension list means it
 * names no file type itself.
 */
using Platform.Content;
using Platform.Scene;

namespace ContentTool.Importing;

/// <summary>Any other file, as opaque bytes.</summary>
public sealed class BinaryImporter : IContentImporter
{
    public string Id => "binary/1";

    public IAssetKind Kind => BinaryAssetKind.Instance;

    public IReadOnlyList<string> Extensions { get; } = [];

    public EngineObject Import(string sourcePath, byte[] bytes) => new BinaryAsset(bytes);
}

using Platform.Content;
using Platform.Scene;

namespace ContentTool.Importing;

/// <summary>Plain texts and tab-separated tables, kept byte for byte.</summary>
public sealed class TextImporter : IContentImporter
{
    public string Id => "text/1";

    public IAssetKind Kind => TextAssetKind.Instance;

    public IReadOnlyList<string> Extensions { get; } = [".txt", ".tsv", ".csv", ".ini", ".xml"];

    public EngineObject Import(string sourcePath, byte[] bytes) => new TextAsset(bytes);
}

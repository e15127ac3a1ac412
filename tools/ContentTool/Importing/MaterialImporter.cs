using Platform.Content;

namespace ContentTool.Importing;

/// <summary>".mat" JSON files: materials, stored as written; their shader and texture references are checked with the templates'.</summary>
public sealed class MaterialImporter : StoredFormImporter
{
    public override string Id => "material/1";

    public override IAssetKind Kind => MaterialKind.Instance;

    public override IReadOnlyList<string> Extensions { get; } = [".mat"];

    public override byte[] ImportStored(string sourcePath, byte[] bytes) => bytes;
}

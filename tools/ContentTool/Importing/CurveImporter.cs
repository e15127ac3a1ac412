/*
 * Hands a ".curve" file's bytes on unchanged as its stored form; this class itself does no parsing
 * of the JSON.
 */
using Platform.Content;

namespace ContentTool.Importing;

/// <summary>".curve" JSON files: animation curves.</summary>
public sealed class CurveImporter : StoredFormImporter
{
    public override string Id => "curve/1";

    public override IAssetKind Kind => CurveKind.Instance;

    public override IReadOnlyList<string> Extensions { get; } = [".curve"];

    public override byte[] ImportStored(string sourcePath, byte[] bytes) => bytes;
}

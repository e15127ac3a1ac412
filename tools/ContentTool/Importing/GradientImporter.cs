/*
 * Stores the file's bytes untouched, so its JSON is first read when the base class decodes them
 * through GradientKind in Import or CheckStored.
 */
using Platform.Content;

namespace ContentTool.Importing;

/// <summary>".gradient" JSON files: colour gradients.</summary>
public sealed class GradientImporter : StoredFormImporter
{
    public override string Id => "gradient/1";

    public override IAssetKind Kind => GradientKind.Instance;

    public override IReadOnlyList<string> Extensions { get; } = [".gradient"];

    public override byte[] ImportStored(string sourcePath, byte[] bytes) => bytes;
}

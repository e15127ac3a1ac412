using Platform.Content;

namespace ContentTool.Importing;

/// <summary>".controller" JSON files: animator controllers with their clips; one with problems stops the build naming them.</summary>
public sealed class AnimatorControllerImporter : StoredFormImporter
{
    public override string Id => "animcontroller/1";

    public override IAssetKind Kind => AnimatorControllerKind.Instance;

    public override IReadOnlyList<string> Extensions { get; } = [".controller"];

    public override byte[] ImportStored(string sourcePath, byte[] bytes) => bytes;
}

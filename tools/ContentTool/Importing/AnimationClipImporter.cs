using Platform.Content;

namespace ContentTool.Importing;

/// <summary>".anim" JSON files: animation clips, checked by decoding them.</summary>
public sealed class AnimationClipImporter : StoredFormImporter
{
    public override string Id => "animclip/1";

    public override IAssetKind Kind => AnimationClipKind.Instance;

    public override IReadOnlyList<string> Extensions { get; } = [".anim"];

    public override byte[] ImportStored(string sourcePath, byte[] bytes) => bytes;
}

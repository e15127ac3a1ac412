using Platform.Content;

namespace ContentTool.Importing;

/// <summary>WAV and Ogg Vorbis sounds, stored as their bytes.</summary>
public sealed class AudioImporter : StoredFormImporter
{
    public override string Id => "audio/1";

    public override IAssetKind Kind => AudioClipKind.Instance;

    public override IReadOnlyList<string> Extensions { get; } = [".wav", ".ogg"];

    public override byte[] ImportStored(string sourcePath, byte[] bytes) => bytes;
}

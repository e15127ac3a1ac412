using Platform.Content;

namespace ContentTool.Importing;

/// <summary>Pictures with a "name.texture.json" sidecar: plain textures, kept encoded, with their sampling settings.</summary>
public sealed class TextureImporter : StoredFormImporter
{
    public const string SIDECAR = ".texture.json";

    public override string Id => "texture/1";

    public override IAssetKind Kind => TextureKind.Instance;

    /// <summary>None: the registry picks this importer for pictures that have the sidecar.</summary>
    public override IReadOnlyList<string> Extensions { get; } = [];

    public override IReadOnlyList<string> ExtraInputs(string sourcePath) => [SidecarOf(sourcePath, SIDECAR)];

    public override byte[] ImportStored(string sourcePath, byte[] bytes)
    {
        var settings = ReadSidecar<TextureSettings>(SidecarOf(sourcePath, SIDECAR)) ?? new TextureSettings();
        return TextureKind.EncodeImage(bytes, settings);
    }
}

/*
 * Hands a picture's bytes and its sprite settings to SpriteKind.EncodeImage, and leaves decoding
 * to the base class. ImporterRegistry.ForFile picks TextureImporter instead when a ".texture.json"
 * sidecar lies beside the picture.
 */
using Platform.Content;

namespace ContentTool.Importing;

/// <summary>PNG and JPEG pictures as sprites, with the settings of a "name.sprite.json" sidecar or the defaults.</summary>
public sealed class SpriteImporter : StoredFormImporter
{
    public const string SIDECAR = ".sprite.json";

    public override string Id => "sprite/1";

    public override IAssetKind Kind => SpriteKind.Instance;

    public override IReadOnlyList<string> Extensions { get; } = [".png", ".jpg", ".jpeg"];

    /// <summary>
    /// The path is listed even when no sidecar exists.
    /// </summary>
    public override IReadOnlyList<string> ExtraInputs(string sourcePath) => [SidecarOf(sourcePath, SIDECAR)];

    public override byte[] ImportStored(string sourcePath, byte[] bytes)
    {
        var sidecar = SidecarOf(sourcePath, SIDECAR);
        var settings = ReadSidecar<SpriteSettings>(sidecar) ?? new SpriteSettings();
        // Check returns null for acceptable settings; otherwise its text is reported against the
        // sidecar, not the picture.
        if (settings.Check() is { } problem)
            throw new ContentToolException($"{sidecar}: {problem}.");
        return SpriteKind.EncodeImage(bytes, settings);
    }
}

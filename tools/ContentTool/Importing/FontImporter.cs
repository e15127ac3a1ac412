/*
 * Hands a font file's bytes on unchanged as its stored form; only the extensions and kind set it
 * apart from similar importers.
 */
using Platform.Content;

namespace ContentTool.Importing;

/// <summary>TrueType and OpenType fonts, stored as their bytes.</summary>
public sealed class FontImporter : StoredFormImporter
{
    public override string Id => "font/1";

    public override IAssetKind Kind => FontKind.Instance;

    public override IReadOnlyList<string> Extensions { get; } = [".ttf", ".otf", ".ttc"];

    public override byte[] ImportStored(string sourcePath, byte[] bytes) => bytes;
}

using Platform.Content;
using Platform.Scene;

namespace ContentTool.Importing;

/// <summary>
/// Turns one kind of content file into an asset of a registered kind. Importers for more kinds (templates,
/// sprites, fonts, sounds) are added to <see cref="ImporterRegistry"/> without changing the bundle format.
/// </summary>
public interface IContentImporter
{
    /// <summary>Short stable id, part of the build cache key (a changed importer rebuilds its bundles).</summary>
    string Id { get; }

    IAssetKind Kind { get; }

    /// <summary>Extensions taken, lower case with the dot.</summary>
    IReadOnlyList<string> Extensions { get; }

    /// <summary>The extension the asset's name carries in the bundle (".lua" files ship as ".txt").</summary>
    string AssetExtension(string sourceExtension) => sourceExtension;

    /// <summary>
    /// Builds the asset; throws <see cref="ContentToolException"/> naming <paramref name="sourcePath"/> on bad content.
    /// Importers that write the stored form directly get the kind's decoding of <see cref="ImportStored"/>.
    /// </summary>
    EngineObject Import(string sourcePath, byte[] bytes) =>
        Kind.Decode(new AssetDecodeContext("(build)", Path.GetFileName(sourcePath), ImportStored(sourcePath, bytes)));

    /// <summary>The bytes stored in the bundle; by default the kind's encoding of <see cref="Import"/>. Implement one of the two.</summary>
    byte[] ImportStored(string sourcePath, byte[] bytes) => Kind.Encode(Import(sourcePath, bytes));

    /// <summary>Other files the asset is made from (sidecars, the images of an atlas folder), for the build cache.</summary>
    IReadOnlyList<string> ExtraInputs(string sourcePath) => [];
}

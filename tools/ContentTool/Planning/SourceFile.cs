using ContentTool.Importing;

namespace ContentTool.Planning;

/// <summary>One content file and the asset it becomes.</summary>
/// <param name="FullPath">The file on disk.</param>
/// <param name="ContentPath">Its path relative to the content folder, with forward slashes, as spelled on disk.</param>
/// <param name="AssetName">The lower-case asset name in its bundle.</param>
public sealed record SourceFile(string FullPath, string ContentPath, string AssetName, IContentImporter Importer);

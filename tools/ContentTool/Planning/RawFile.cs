namespace ContentTool.Planning;

/// <summary>A content file shipped unchanged: <paramref name="OutputPath"/> is its path under the output folder, case kept.</summary>
public sealed record RawFile(string FullPath, string ContentPath, string OutputPath);

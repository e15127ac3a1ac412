namespace ContentTool.Planning;

/// <summary>One bundle to build: its name relative to the bundle folder, its files and its direct dependencies.</summary>
public sealed class BundlePlan(string name, string origin)
{
    public string Name { get; } = name;

    /// <summary>The content path that made this bundle (a file or a folder with "bundle.json"), for messages.</summary>
    public string Origin { get; } = origin;

    public List<SourceFile> Files { get; } = [];

    /// <summary>Content paths named by "bundle.json", resolved by the planner.</summary>
    internal List<(string ContentPath, string SettingsFile)> DependencyPaths { get; } = [];

    public List<string> Dependencies { get; } = [];
}

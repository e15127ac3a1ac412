namespace ContentTool.Building;

/// <summary>What a build did, by bundle name.</summary>
public sealed record BuildResult(IReadOnlyList<string> Built, IReadOnlyList<string> Unchanged, IReadOnlyList<string> Removed)
{
    public int Total => Built.Count + Unchanged.Count;

    /// <summary>What the content holds that builds and loads but shows or does nothing; the build still succeeds.</summary>
    public IReadOnlyList<string> Warnings { get; init; } = [];
}

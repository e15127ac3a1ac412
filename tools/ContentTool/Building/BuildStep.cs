namespace ContentTool.Building;

/// <summary>
/// Where a build is: <see cref="Done"/> of its <see cref="Total"/> bundles and raw files are done and
/// <see cref="Name"/> is the one it turns to (empty once all are done).
/// </summary>
public readonly record struct BuildStep(int Done, int Total, string Name);

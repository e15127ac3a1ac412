namespace Platform.Tests.Services;

/// <summary>
/// Tests that change process-wide platform state (paths, platform flags, the log's console switch,
/// the shared random sequence) run in this collection, alone, so parallel tests never see it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GlobalStateCollection
{
    public const string Name = "Global platform state";
}

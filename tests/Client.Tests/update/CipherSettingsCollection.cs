namespace Client.Tests.update;

/// <summary>Tests that change the process-wide cipher settings run one at a time.</summary>
[CollectionDefinition(nameof(CipherSettingsCollection), DisableParallelization = true)]
public sealed class CipherSettingsCollection;

// The engine world and the remote log queue are process-wide, so tests that use them run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

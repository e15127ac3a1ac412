// The engine world is process-wide (one host at a time), so tests that drive it run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

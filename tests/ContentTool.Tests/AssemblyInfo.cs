// The tool sets the process-wide content key for a run, so its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

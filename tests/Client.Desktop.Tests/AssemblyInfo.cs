// The program runs as a child process that builds content into its own folder: one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

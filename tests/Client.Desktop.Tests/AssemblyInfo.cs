// The program sets process-wide state (platform, folders, the one Lua environment): one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

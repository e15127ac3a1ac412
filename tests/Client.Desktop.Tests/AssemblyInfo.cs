// The program sets process-wide state (platform, folders, the one Lua environment), and child runs build content
// into the program's own folder: one test at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

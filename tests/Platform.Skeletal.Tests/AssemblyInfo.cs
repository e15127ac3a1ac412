// The graphic and renderer tests share the one engine world and its clock: the tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The game keeps its singletons and shared values in statics, as a launch does; tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

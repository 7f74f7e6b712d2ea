// One scene at a time: the engine keeps static state.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

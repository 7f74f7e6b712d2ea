// The host and the preferences are static state of the engine and of SDL, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// The packer reads back through the engine's static resource loaders, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

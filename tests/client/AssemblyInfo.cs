// Scenes share the engine's static state (the current scene, the log), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

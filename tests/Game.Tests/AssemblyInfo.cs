// World.Current, the game's singletons and the log sinks are process-wide, so the game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

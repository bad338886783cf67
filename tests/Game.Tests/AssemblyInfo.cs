// The game's singletons (and the scenes they look in) and the log sinks are process-wide, so the game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

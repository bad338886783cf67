// World.Current, the synchronization context and the log sinks are process-wide, so the engine tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

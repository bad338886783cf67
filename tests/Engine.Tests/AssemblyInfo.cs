// World.Current, the log sinks and the synchronization context are process-wide, so the engine tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

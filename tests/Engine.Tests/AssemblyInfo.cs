// The log sinks and the thread's synchronization context are process-wide, so the engine tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

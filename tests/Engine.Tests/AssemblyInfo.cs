// World.Current and the synchronization context are process-wide, so tests that make worlds run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// World.Current is process-wide, so tests that build worlds must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

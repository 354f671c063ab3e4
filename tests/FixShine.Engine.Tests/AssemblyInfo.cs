// Log is a process-wide sink list, so tests that capture it must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

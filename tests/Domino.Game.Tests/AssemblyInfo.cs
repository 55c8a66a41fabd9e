// Worlds are per thread, but the log switch and R3's default provider are process-wide enough to keep tests in one lane.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

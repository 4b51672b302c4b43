// The runtime is process-wide (time, singletons, the loaded scene), so tests in one assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

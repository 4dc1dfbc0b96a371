// The engine keeps one scene, clock and dispatcher per process, so these tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

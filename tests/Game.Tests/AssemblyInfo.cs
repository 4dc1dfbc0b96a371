// The game keeps static state (hubs, singletons, the shared random generator): its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

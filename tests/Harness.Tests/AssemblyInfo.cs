// Game components keep single instances in statics, so these run one at a time, like the game tests.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

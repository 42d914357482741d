// Game components keep single instances in statics (the icon panel, later the economy and the
// ads), so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

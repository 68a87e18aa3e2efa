// Every world keeps its own class-wide values, yet the road tests that play the real levels still
// come out differently now and then when worlds run side by side (the cause is not found yet), so
// the game tests run one at a time until it is.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = true)]

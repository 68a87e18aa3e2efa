// Every world keeps its own class-wide values and its physics solves contacts in a repeatable
// order, so game tests run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]

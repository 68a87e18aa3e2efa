// Game components keep class-wide values for the whole run, as the game needs; tests of them run
// one at a time and reset those values first.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

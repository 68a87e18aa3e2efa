namespace Gloam.Game.Tests.Robustness.Fuzz;

// One class a shard, so that the runner plays the shards side by side.
public sealed class ContentFuzzShard0() : ContentFuzzTests(0);
public sealed class ContentFuzzShard1() : ContentFuzzTests(1);
public sealed class ContentFuzzShard2() : ContentFuzzTests(2);
public sealed class ContentFuzzShard3() : ContentFuzzTests(3);
public sealed class ContentFuzzShard4() : ContentFuzzTests(4);

namespace Gloam.Game.Tests.Support;

/// <summary>
/// Tests that count the bytes a frame allocates run on their own, after the others: they find
/// garbage in every window they measure while the machine is busy (other worlds beside them are
/// enough), and none when it is quiet.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SteadyFrames
{
    public const string Name = "Steady frames";
}

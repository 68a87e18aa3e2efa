namespace Gloam.Game.Levels;

/// <summary>Dissolves from its first frame and stays, burnt through, where it stood.</summary>
public sealed class DSAvto1 : AutoDissolver
{
    protected override DissolveRow Row => DissolveMembers.DSAvto1;
}

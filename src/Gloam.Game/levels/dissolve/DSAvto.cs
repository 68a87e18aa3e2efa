namespace Gloam.Game.Levels;

/// <summary>Dissolves away from its first frame and is removed after its life time.</summary>
public sealed class DSAvto : AutoDissolver
{
    protected override DissolveRow Row => DissolveMembers.DSAvto;
}

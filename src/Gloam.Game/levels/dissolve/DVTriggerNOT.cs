namespace Gloam.Game.Levels;

/// <summary>Dissolves when the player walks in and stays, burnt through: it has no life time.</summary>
public sealed class DVTriggerNOT : PlayerTriggerDissolver
{
    protected override DissolveRow Row => DissolveMembers.DVTriggerNOT;
}

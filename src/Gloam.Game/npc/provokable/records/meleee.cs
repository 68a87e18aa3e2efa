#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The provokable NPC's melee blows (its <c>meleeAttack</c>): the hostile creature's.</summary>
public sealed class meleee : meleeA;

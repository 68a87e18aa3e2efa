#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The defender's melee blows (its <c>meleeAttack</c>).</summary>
public sealed class meattack : NpcBlows;

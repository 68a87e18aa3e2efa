#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The defender's shots (its <c>rangedAttack</c>); they hurt only NPCs.</summary>
public sealed class raattack : NpcShots;

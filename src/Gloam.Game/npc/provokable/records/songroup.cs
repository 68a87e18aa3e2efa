#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The provokable NPC's sounds (its <c>sounds</c>): the hostile creature's.</summary>
public sealed class songroup : soundgroup;

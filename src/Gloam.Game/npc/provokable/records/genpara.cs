#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The provokable NPC's health, alarm, death and target settings; it sends no death messages.</summary>
public sealed class genpara : general;

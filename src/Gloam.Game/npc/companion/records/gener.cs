#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The companion's health, death, command and target settings (its <c>generalParameters</c>).</summary>
public sealed class gener : AllyGeneral;

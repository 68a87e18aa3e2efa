#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The provokable NPC's movement and senses (its <c>navigationMovement</c>): it comes nearer, to 1.</summary>
public sealed class navigmovi : navmov
{
    public navigmovi() => arrivalDistance = 1f;
}

#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The fleeing NPC's sound volumes (its <c>soundsVolume</c>), fractions 0 to 1.</summary>
public sealed class soundvolo : NpcVolumes
{
    public float fleeVolume = 1f, wanderingVolume = 1f;
}

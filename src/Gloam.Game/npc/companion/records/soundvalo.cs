#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The companion's sound volumes (its <c>soundsVolume</c>), fractions 0 to 1.</summary>
public sealed class soundvalo : NpcVolumes
{
    public float followVolume = 1f, jumpVolume = 1f;
}

#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The defender's sound volumes (its <c>soundsVolume</c>), fractions 0 to 1.</summary>
public sealed class soundparoma : NpcVolumes
{
    public float chaseVolume = 1f, followVolume = 1f;
    public float jumpVolume = 1f, meleeAttackVolume = 1f, rangedAttackVolume = 1f, reloadVolume = 1f;
}

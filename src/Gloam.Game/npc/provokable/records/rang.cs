#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The provokable NPC's shots (its <c>rangedAttack</c>): its projectiles live 2 seconds.</summary>
public sealed class rang : rangedA
{
    public rang() => projectileDestructionTime = 2f;
}

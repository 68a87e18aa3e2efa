/*
 * Sets a melee hostile 6 away from a player with a strike clip worth 25 damage; health below 100
 * after three seconds shows that it closed the distance and struck.
 */
using System.Numerics;
using Gloam.Engine.Navigation;
using Gloam.Game.Npc;

namespace Gloam.Game.Tests.Npc;

public class EngagementTests
{
    [Fact]
    public void A_melee_npc_chases_a_player_in_front_and_strikes_when_in_reach()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 6));
        arena.AddNpc(Vector3.Zero, n =>
        {
            n.meleeAttack.meleeAttackDamage = new() { 25 };
            n.animations.meleeAttackAnim = NpcArena.Clips("Strike");
        });
        arena.Load();
        arena.RunSeconds(3f);
        Assert.True(arena.Health!.health < 100f, $"health {arena.Health.health}");
    }
}

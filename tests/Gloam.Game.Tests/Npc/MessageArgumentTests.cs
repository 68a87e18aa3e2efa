using Gloam.Engine.Core;
using Gloam.Game.Npc;

namespace Gloam.Game.Tests.Npc;

/// <summary>An NPC sends its numbers in one box it writes again: each message must still carry its own.</summary>
public class MessageArgumentTests
{
    [Fact]
    public void Blows_of_different_damage_each_arrive_with_their_own_amount()
    {
        var (arena, _, ally) = FaultTests.AllyFight(n =>
        {
            n.meleeAttack.meleeAttackDamage = new() { 10, 25 };
            n.animations.meleeAttackAnim = new() { NpcArena.Clip("Strike", 0.5f), NpcArena.Clip("Swipe", 0.5f) };
        });
        arena.RunSeconds(6f);
        var amounts = ally.Got.Where(m => m.StartsWith("GotHit ", StringComparison.Ordinal)).Select(m => float.Parse(m["GotHit ".Length..])).ToList();
        // The seeded arena picks both clips, so a box left holding the first amount would show.
        Assert.Contains(10f, amounts);
        Assert.Contains(25f, amounts);
        Assert.All(amounts, a => Assert.True(a is 10f or 25f, $"a blow arrived with {a}"));
        Assert.Equal(100f - amounts.Sum(), ally.health);
    }
}

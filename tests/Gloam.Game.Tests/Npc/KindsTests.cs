/*
 * Puts four NPC kinds through the same checks, with each kind named by a string that Add turns
 * into a component in the arena. The tests then work through the shared base type and the GotHit
 * message, so only the setting of the hit effect has to know the concrete type.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Npc;

/// <summary>What holds for every NPC kind alike.</summary>
public class KindsTests
{
    public static TheoryData<string> Kinds => new() { "companion", "defender", "passive", "provokable" };

    /// <summary>
    /// The last arm takes every other string, so a name added to Kinds needs its own arm or it is
    /// tested as the aggressive kind.
    /// </summary>
    static NpcBody Add(NpcArena arena, string kind, string name) => kind switch
    {
        "companion" => arena.AddKind<AdvancedAiCompanion>(Vector3.Zero, name: name),
        "defender" => arena.AddKind<AdvancedAiDefender>(Vector3.Zero, name: name),
        "passive" => arena.AddKind<AdvancedAiNpcPassive>(Vector3.Zero, name: name),
        _ => arena.AddKind<AdvancedAiNpcAggressive>(Vector3.Zero, name: name),
    };

    static void Hit(NpcBody npc, float amount) => npc.Entity.Send("GotHit", amount, Engine.Messaging.Receiver.Required);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Without_a_target_it_warns_and_still_dies_of_a_blow_below_zero(string kind)
    {
        var arena = new NpcArena();
        var npc = Add(arena, kind, "Lonely");
        arena.Load();
        Assert.Contains(arena.World.Log.Lines, l => l.Text == "You forgot to assign a target transform to your AI: Lonely");
        Hit(npc, 150f);
        arena.Run(1);
        Assert.True(npc.IsGone);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_hit_effect_that_is_no_particle_system_goes_a_second_later_and_every_hit_leaves_its_own(string kind)
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -30));
        var fx = new Entity("Spark");
        var npc = Add(arena, kind, "Npc");
        switch (npc)
        {
            case AdvancedAiCompanion c: c.generalParameters.hitParticleFx = fx; break;
            case AdvancedAiDefender d: d.generalParameters.hitParticleFx = fx; break;
            case AdvancedAiNpcPassive p: p.generalParameters.hitParticleFx = fx; break;
            case AdvancedAiNpcAggressive a: a.generalParameters.hitParticleFx = fx; break;
        }
        arena.Load();
        Hit(npc, 5f);
        arena.RunSeconds(0.5f);
        Hit(npc, 5f);
        // The template was never put in the scene, so the roots found are those the hits left; the
        // list keeps hold of them after removal.
        var sparks = arena.World.Roots.Where(r => r.Name == "Spark").ToList();
        Assert.Equal(2, sparks.Count);
        // The sparks are now 1.1 s and 0.6 s old, either side of the one second limit; the next
        // half second takes the second past it.
        arena.RunSeconds(0.6f);
        Assert.True(sparks[0].IsGone);
        Assert.False(sparks[1].IsGone);
        arena.RunSeconds(0.5f);
        Assert.True(sparks[1].IsGone);
    }
}

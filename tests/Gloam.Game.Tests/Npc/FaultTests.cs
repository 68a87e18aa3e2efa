using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Maths;
using Gloam.Engine.Navigation;
using Gloam.Game.Npc;

namespace Gloam.Game.Tests.Npc;

/// <summary>Faults mended in the hostile creature, one case each.</summary>
public class FaultTests
{
    static NavigationAgent Agent(AdvancedAiEnemy npc) => npc.Entity.Get<NavigationAgent>()!;

    static ClipPlayer Model(AdvancedAiEnemy npc) => npc.Entity.Child("Model")!.Get<ClipPlayer>()!;

    [Theory]
    [InlineData(30f, 45f, 0f)]
    [InlineData(0f, 170f, 60f)]
    [InlineData(-80f, -20f, 10f)]
    [InlineData(0f, 90f, 0f)]
    public void Levelling_keeps_the_heading_and_gives_a_unit_rotation(float x, float y, float z)
    {
        var tilted = MathX.Euler(x, y, z);
        var level = NpcBody.Levelled(tilted);
        Assert.Equal(1f, level.Length(), 4);
        var up = Vector3.Transform(Vector3.UnitY, level);
        Assert.Equal(1f, up.Y, 4);
        var before = Vector3.Transform(Vector3.UnitZ, tilted);
        var after = Vector3.Transform(Vector3.UnitZ, level);
        if (new Vector2(before.X, before.Z).Length() > 0.2f)
            Assert.True(Vector2.Dot(Vector2.Normalize(new(before.X, before.Z)), new(after.X, after.Z)) > 0.5f);
    }

    internal static (NpcArena arena, AdvancedAiEnemy npc, TestAlly ally) AllyFight(Action<AdvancedAiEnemy>? setup = null)
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -30));
        var allyObject = new Entity("Ally") { Layer = NpcArena.AllyLayer };
        allyObject.LocalPosition = new Vector3(0, 0, 1.2f);
        // Allies walk on agents too, which keeps their bodies out of the walkable surface.
        allyObject.Add<NavigationAgent>();
        allyObject.Add(new Engine.Physics.BoxCollider { Center = new Vector3(0, 1, 0) });
        var ally = allyObject.AddGet<TestAlly>();
        arena.Add(allyObject);
        var npc = arena.AddNpc(Vector3.Zero, n =>
        {
            n.meleeAttack.meleeAttackDamage = new() { 30 };
            n.animations.meleeAttackAnim = new() { NpcArena.Clip("Strike", 0.5f) };
            n.meleeAttack.meleeAttacksInterval = 0.2f;
            setup?.Invoke(n);
        });
        arena.Load();
        return (arena, npc, ally);
    }

    [Fact]
    public void An_ally_in_view_is_fought_with_its_position_message_before_each_blow_and_dropped_when_its_health_is_gone()
    {
        var (arena, npc, ally) = AllyFight();
        arena.RunSeconds(3f);
        Assert.Equal(new[] { "GetEnemyPosition", "GotHit 30", "GetEnemyPosition", "GotHit 30", "GetEnemyPosition", "GotHit 30", "GetEnemyPosition", "GotHit 30" }, ally.Got.Take(8));
        var blows = ally.Got.Count;
        arena.RunSeconds(1f);
        // From 100 four blows of 30 leave it at -20: no fifth blow.
        Assert.Equal(blows, ally.Got.Count);
        Assert.Equal(0, arena.World.Log.Count(LogLevel.Error));
    }

    // Mended: an ally removed from the scene stayed the NPC's ally, and its blows went to a gone object.
    [Fact]
    public void A_removed_ally_is_dropped_and_gets_no_more_blows()
    {
        var (arena, npc, ally) = AllyFight(n => n.animations.meleeAttackAnim = new() { NpcArena.Clip("Strike", 1f) });
        arena.RunSeconds(0.6f);
        arena.World.Remove(ally.Entity);
        arena.RunSeconds(2f);
        Assert.Empty(ally.Got);
        Assert.Equal(0, arena.World.Log.Count(LogLevel.Error));
        // Back on the player: it sees it again when it comes in front.
        arena.Player!.Position = new Vector3(0, 0.95f, 4f);
        npc.Entity.Rotation = Quaternion.Identity;
        arena.Run(3);
        Assert.True(Vector3.Distance(Agent(npc).Destination with { Y = 0 }, new Vector3(0, 0, 4f)) < 0.3f);
    }

    // Mended: a dead NPC that is to disappear kept asking its removed agent for distances.
    [Fact]
    public void A_dead_npc_waiting_to_disappear_mid_patrol_leaves_its_removed_agent_alone()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -12));
        arena.Add(ArenaObjects.Group("WP_Group1", new Vector3(6, 0, 0), new Vector3(6, 0, 6)));
        var npc = arena.AddNpc(Vector3.Zero, n =>
        {
            n.patrolMode = AdvancedAiEnemy.patmode.Waypoints;
            n.generalParameters.disappearOnDeath = true;
            n.generalParameters.canRetreat = true;
            n.generalParameters.retreatHealth = -50f;
        });
        arena.Load();
        arena.RunSeconds(0.5f);
        npc.GotHit(100f);
        arena.RunSeconds(1f);
        Assert.Equal(0, arena.World.Log.Count(LogLevel.Error));
        arena.RunSeconds(2f);
        Assert.True(npc.Entity.IsGone);
    }

    // Mended: without a target the hit and death steps reached for the target's position and name.
    [Fact]
    public void Without_a_target_hits_and_death_skip_what_needs_one()
    {
        var arena = new NpcArena();
        var npc = arena.AddNpc(Vector3.Zero, n => n.generalParameters.MessageTargetOnDeath = "Killed");
        arena.Load();
        var other = arena.AddNpcLive(new Vector3(5, 0, 0));
        npc.GotHit(30f);
        npc.GotHit(70f);
        other.GotHit(150f);
        arena.Run(2);
        Assert.Equal(0f, npc.generalParameters.botHealth);
        Assert.Equal(0f, other.generalParameters.botHealth);
        Assert.True(other.IsGone);
        Assert.Equal(0, arena.World.Log.Count(LogLevel.Error));
    }

    // Mended: a hit effect that is no particle system got its removal only while it was the latest.
    [Fact]
    public void Each_hit_effect_goes_a_second_after_its_own_hit()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -30));
        var spark = new Entity("Spark");
        var npc = arena.AddNpc(Vector3.Zero, n => n.generalParameters.hitParticleFx = spark);
        arena.Load();
        npc.GotHit(5f);
        arena.RunSeconds(0.5f);
        npc.GotHit(5f);
        var sparks = arena.World.Roots.Where(r => r.Name == "Spark").ToList();
        Assert.Equal(2, sparks.Count);
        Assert.Equal(1f, sparks[0].Position.Y, 2); // half the agent's 2 m above the floor
        arena.RunSeconds(0.6f);
        Assert.True(sparks[0].IsGone);
        Assert.False(sparks[1].IsGone);
        arena.RunSeconds(0.5f);
        Assert.True(sparks[1].IsGone);
    }

    public static TheoryData<string, Action<AdvancedAiEnemy>, string, float> Inconsistent => new()
    {
        { "fewer damages than clips", n => { n.animations.meleeAttackAnim = NpcArena.Clips("A", "B", "C"); n.meleeAttack.meleeAttackDamage = new(); }, "fewer melee damages", 0.9f },
        { "no damage without clips", n => n.meleeAttack.meleeAttackDamage = new(), "has no melee damage", 0.9f },
        { "fewer sounds than clips", n => { n.animations.meleeAttackAnim = NpcArena.Clips("A", "B", "C"); n.meleeAttack.meleeAttackDamage = new() { 5, 5, 5 }; n.sounds.meleeAttackSfx = new() { NpcArena.Sound("Swish") }; }, "fewer melee sounds", 0.9f },
        { "no ranged clip", n => { n.attackMode = AdvancedAiEnemy.attackM.Ranged; n.rangedAttack.projectileTemplate = AttackTests.Bullet(); }, "has no ranged attack clip", 3f },
        { "no reload clip", n => { n.attackMode = AdvancedAiEnemy.attackM.Ranged; n.animations.rangedAttackAnim = NpcArena.Clip("Shoot", 0.2f); n.rangedAttack.reloadTimes = 0; n.rangedAttack.projectileTemplate = AttackTests.Bullet(); }, "has no reload clip", 3f },
        { "no waypoints", n => n.patrolMode = AdvancedAiEnemy.patmode.Waypoints, "the waypoint group 'WP_Group1' is missing", 3f },
    };

    // Mended: lists shorter than the melee clips, and missing attack or reload clips or waypoints,
    // threw or stalled; now each warns once and skips what it cannot do.
    [Theory]
    [MemberData(nameof(Inconsistent))]
    public void An_inconsistent_npc_warns_once_and_plays_on(string what, Action<AdvancedAiEnemy> setup, string warning, float away)
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, away));
        arena.AddNpc(Vector3.Zero, setup);
        arena.Load();
        arena.RunSeconds(4f);
        var log = arena.World.Log;
        Assert.True(log.Count(LogLevel.Error) == 0, what);
        Assert.Equal(1, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains(warning)));
    }

    // Mended: a hit on the way back from a fight left the agent stopped for good, short of its retreat point.
    [Fact]
    public void A_hit_on_the_way_to_the_retreat_point_only_holds_it_up()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -30));
        var npc = arena.AddNpc(Vector3.Zero, n =>
        {
            n.generalParameters.canRetreat = true;
            n.animations.woundedIdle = NpcArena.Clip("Wounded");
            n.animations.gotHitAnim = NpcArena.Clips("Hit");
        });
        arena.Load();
        npc.GotHit(92f);
        arena.RunSeconds(1.5f);
        var goal = Agent(npc).Destination;
        npc.GotHit(1f);
        Assert.True(Agent(npc).IsStopped);
        arena.RunSeconds(8f);
        Assert.False(Agent(npc).IsStopped);
        Assert.InRange(Vector3.Distance(npc.Entity.Position with { Y = 0 }, goal with { Y = 0 }), 0f, 1.6f);
        Assert.True(Model(npc).IsPlaying("Wounded"));
    }
}

/*
 * Tests of how the AdvancedAiEnemy fights: which attack it picks by distance, when a blow or shot
 * does its damage, and how it reloads. Two tests cover ExampleShoot, the gun the player fires.
 * Each test builds an NpcArena, adds the player and usually an NPC set up in a callback, calls
 * Load, and then advances time in frames or seconds. Results are read from the clips being played,
 * the health values and a ShotCounter that collects the projectiles fired.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;
using Gloam.Game.Npc;

namespace Gloam.Game.Tests.Npc;

public class AttackTests
{
    static ClipPlayer Model(AdvancedAiEnemy npc) => npc.Entity.Child("Model")!.Get<ClipPlayer>()!;

    /// <summary>A small ball to shoot.</summary>
    public static Entity Bullet()
    {
        var b = new Entity("Bullet");
        b.Add(new SphereCollider { Radius = 0.1f });
        return b;
    }

    /// <summary>
    /// Gives an NPC a clip for each action along with its melee damage and a projectile, so that a
    /// test can tell its behaviour from the clip that is playing. The default mode allows both
    /// kinds of attack.
    /// </summary>
    static void Shooter(AdvancedAiEnemy n, AdvancedAiEnemy.attackM mode = AdvancedAiEnemy.attackM.Melee_Ranged)
    {
        n.attackMode = mode;
        n.animations.chasingAnim = NpcArena.Clips("Chase");
        n.animations.meleeAttackAnim = NpcArena.Clips("Strike");
        n.meleeAttack.meleeAttackDamage = new() { 25 };
        n.animations.rangedAttackAnim = NpcArena.Clip("Shoot", 0.4f);
        n.animations.reloadAnim = NpcArena.Clip("Reload", 1f);
        n.rangedAttack.projectileTemplate = Bullet();
    }

    [Theory]
    [InlineData(6.5f, "Chase")]
    [InlineData(3f, "Shoot")]
    [InlineData(0.9f, "Strike")]
    public void Melee_ranged_chases_far_shoots_between_and_strikes_close(float away, string clip)
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, away));
        var npc = arena.AddNpc(Vector3.Zero, n => Shooter(n));
        arena.Load();
        arena.Run(4);
        // All three clips are checked, so the test also fails if two of them play at once.
        var playing = new[] { "Chase", "Shoot", "Strike" }.Where(Model(npc).IsPlaying).ToList();
        Assert.Equal(new[] { clip }, playing);
    }

    [Fact]
    public void A_blow_takes_the_melee_damage_from_the_player_once_a_clip_and_interval()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 1f));
        arena.AddNpc(Vector3.Zero, n =>
        {
            n.meleeAttack.meleeAttackDamage = new() { 25 };
            n.animations.meleeAttackAnim = new() { NpcArena.Clip("Strike", 1f) };
            // Half of a one-second clip puts the damage at about 0.5 s, between the checks at 0.4
            // s and 0.7 s.
            n.meleeAttack.damageTimeNormalized = 0.5f;
        });
        arena.Load();
        arena.RunSeconds(0.4f);
        Assert.Equal(100f, arena.Health!.health);
        arena.RunSeconds(0.3f);
        Assert.Equal(75f, arena.Health.health);
        // The next blow: 0.5 s of clip after the 1 s interval.
        arena.RunSeconds(1.6f);
        // About 2.3 s have passed in all, and exactly one more blow of 25 has landed.
        Assert.Equal(50f, arena.Health.health);
    }

    [Fact]
    public void A_blow_whose_moment_comes_after_the_player_has_stepped_away_does_no_damage()
    {
        var arena = new NpcArena();
        var player = arena.AddPlayer(new Vector3(0, 0, 1f));
        arena.AddNpc(Vector3.Zero, n =>
        {
            n.meleeAttack.meleeAttackDamage = new() { 25 };
            n.animations.meleeAttackAnim = new() { NpcArena.Clip("Strike", 1f) };
        });
        arena.Load();
        arena.RunSeconds(0.3f);
        // The blow has begun but its moment has not come when the player is moved from 1 to 4.5
        // units away.
        player.Position = new Vector3(0, 0.95f, 4.5f);
        arena.RunSeconds(1f);
        Assert.Equal(100f, arena.Health!.health);
    }

    [Fact]
    public void A_shot_flies_along_the_muzzle_at_its_speed_and_takes_its_damage_from_the_player()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 4.5f));
        var counter = new Entity("Counter").AddGet<ShotCounter>();
        arena.Add(counter.Entity);
        arena.AddNpc(Vector3.Zero, n => Shooter(n, AdvancedAiEnemy.attackM.Ranged));
        arena.Load();
        Projectile? shot = null;
        // The first shot is awaited frame by frame, for at most 100 frames, so that its speed is
        // read right after firing and before it hits anything.
        for (var i = 0; i < 100 && shot is null; i++)
        {
            arena.Run(1);
            shot = counter.Shots.FirstOrDefault();
        }
        Assert.NotNull(shot);
        var body = shot!.Entity.Get<RigidBody>()!;
        Assert.False(body.UseGravity);
        Assert.Equal(20f, body.Velocity.Length(), 1);
        Assert.Equal(10f, shot.damage);
        Assert.Equal("SubtractHealth", shot.damageMethodName);
        Assert.Same(arena.Player, shot.playerTarget);
        // At 20 units per second the shot covers 10 units in this time, more than enough for the
        // 4.5 to the player.
        arena.RunSeconds(0.5f);
        Assert.True(NpcArena.Spent(shot));
        Assert.Equal(90f, arena.Health!.health);
    }

    /// <summary>
    /// S stands for a shot and R for the start of a reload. The number is how many shots come
    /// between reloads, so 2 gives SSR repeated and 0 gives reloads alone.
    /// </summary>
    [Theory]
    [InlineData(2, "SSRSSR")]
    [InlineData(1, "SRSRSR")]
    [InlineData(0, "RRRRR")]
    public void The_npc_reloads_after_its_shots_and_with_no_shots_between_reloads_it_never_fires(int reloadTimes, string order)
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 4.5f));
        var counter = new Entity("Counter").AddGet<ShotCounter>();
        arena.Add(counter.Entity);
        var npc = arena.AddNpc(Vector3.Zero, n =>
        {
            Shooter(n, AdvancedAiEnemy.attackM.Ranged);
            n.rangedAttack.reloadTimes = reloadTimes;
            n.rangedAttack.rangedAttackInterval = 0.5f;
        });
        // The health is raised far above what the shots can take, so that the player does not die
        // before the pattern is complete.
        arena.Player!.Get<PlayerHealth>()!.health = 10000;
        arena.Load();
        var seen = "";
        var was = false;
        var shots = 0;
        for (var i = 0; i < 600 && seen.Length < order.Length; i++)
        {
            arena.Run(1);
            var now = Model(npc).IsPlaying("Reload");
            // A reload lasts many frames, so it is counted in the one where its clip begins to
            // play.
            if (now && !was) seen += "R";
            was = now;
            // The index catches up with the counter, so each shot adds one letter even if several
            // were counted in the same frame.
            for (; shots < counter.Count; shots++) seen += "S";
        }
        Assert.Equal(order, seen);
    }

    [Fact]
    public void A_shot_that_runs_out_of_time_goes_after_its_lifetime()
    {
        // The large arena, with the player far off at z = -90, leaves the shot nothing to hit, so
        // that its time runs out first.
        var arena = new NpcArena(size: 200);
        var counter = new Entity("Counter").AddGet<ShotCounter>();
        arena.Add(counter.Entity);
        arena.AddPlayer(new Vector3(0, 0, -90));
        var gun = new Entity("Gun");
        gun.LocalPosition = new Vector3(0, 1.5f, 0);
        var shoot = gun.AddGet<ExampleShoot>();
        shoot.bulletTemplate = Bullet();
        arena.Add(gun);
        arena.Load();
        arena.World.Input.ButtonDown(0);
        arena.Run(1);
        arena.World.Input.ButtonUp(0);
        arena.Run(1);
        var shot = Assert.Single(counter.Shots);
        // The shot must still exist after about 2.3 s and be gone by about 2.6 s, which brackets
        // its lifetime.
        arena.RunSeconds(2.3f);
        Assert.False(NpcArena.Spent(shot));
        arena.RunSeconds(0.3f);
        Assert.True(NpcArena.Spent(shot));
    }

    [Fact]
    public void The_demo_gun_hurts_an_npc_and_never_its_player_and_stops_once_the_player_is_dead()
    {
        var arena = new NpcArena();
        var player = arena.AddPlayer(new Vector3(0, 0, 0));
        var gun = new Entity("Gun");
        gun.LocalPosition = new Vector3(0, 0.6f, 0);
        var shoot = gun.AddGet<ExampleShoot>();
        shoot.bulletTemplate = Bullet();
        // The gun sits on the player itself, so each shot starts at the player's own body and
        // would show at once if it could hurt its owner.
        gun.SetParent(player, false);
        var npc = arena.AddNpc(new Vector3(0, 0, 6), yaw: 180f);
        arena.Load();
        Click(arena);
        arena.RunSeconds(1f);
        Assert.Equal(90f, npc.generalParameters.botHealth);
        Assert.Equal(100f, arena.Health!.health);
        arena.Health.health = 0;
        // The gun gets a frame with the player's health at zero before the next click.
        arena.Run(1);
        Click(arena);
        arena.RunSeconds(1f);
        // The health is unchanged from the first hit, so the second click did no harm.
        Assert.Equal(90f, npc.generalParameters.botHealth);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void With_force_melee_conclude_a_blow_under_way_is_not_cut_short_by_a_shot(bool force)
    {
        var arena = new NpcArena();
        var player = arena.AddPlayer(new Vector3(0, 0, 0.9f));
        var counter = new Entity("Counter").AddGet<ShotCounter>();
        arena.Add(counter.Entity);
        var npc = arena.AddNpc(Vector3.Zero, n =>
        {
            Shooter(n);
            n.animations.meleeAttackAnim = new() { NpcArena.Clip("Strike", 1.5f) };
            n.meleeAttack.forceMeleeConclude = force;
        });
        arena.Load();
        arena.RunSeconds(0.2f);
        Assert.True(Model(npc).IsPlaying("Strike"));
        // At 3.5 units the NPC would rather shoot than strike, and the 1.5 s blow is still under
        // way.
        player.Position = new Vector3(0, 0.95f, 3.5f);
        arena.RunSeconds(0.6f);
        // The count is capped at 1 because what matters is whether the NPC fired, not how often.
        // About 0.8 s in, a forced blow must still be holding the shot back.
        Assert.Equal(force ? 0 : 1, Math.Min(1, counter.Count));
        // By about 2.3 s the blow is over in both cases, so the NPC must have fired even when it
        // was forced to finish.
        arena.RunSeconds(1.5f);
        Assert.True(counter.Count > 0);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so that the gun sees the button go down and
    /// then up.
    /// </summary>
    static void Click(NpcArena arena)
    {
        arena.World.Input.ButtonDown(0);
        arena.Run(1);
        arena.World.Input.ButtonUp(0);
        arena.Run(1);
    }
}

static class EntityAdd
{
    /// <summary>
    /// Returns the new component rather than the entity, so that a test can create an object and
    /// keep its component in one expression.
    /// </summary>
    public static T AddGet<T>(this Entity e) where T : Component, new() => e.Add<T>();
}

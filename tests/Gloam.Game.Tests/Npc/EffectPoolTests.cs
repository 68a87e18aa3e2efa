/*
 * Checks that EffectPool lends copies of an effect entity, takes them back once they have played
 * out and lends them again as new. The first three tests call Take directly; the last two reach
 * the pool through projectile impacts and an NPC's muzzle flash. The timing rests on Sparks, whose
 * copies are over after about 0.3 s, so running 0.6 s is enough for a copy to come back. Reuse is
 * judged by identity: the same Entity object must return.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Rendering;
using Gloam.Game.Npc;

namespace Gloam.Game.Tests.Npc;

public class EffectPoolTests
{
    /// <summary>
    /// With no steady emission, all six particles come from the burst, and with no variation each
    /// lives 0.1 s. Unless it loops, the effect is thus finished soon after its 0.2 s.
    /// </summary>
    static Entity Sparks(string name = "Sparks", bool looping = false)
    {
        var e = new Entity(name);
        e.Add(new ParticleSystem { looping = looping, duration = 0.2f, emissionRate = 0, burst = 6, startLifetime = 0.1f, lifetimeVariation = 0 });
        return e;
    }

    static (NpcArena Arena, EffectPool Pool) Yard()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -20));
        arena.Load();
        return (arena, EffectPool.Of(arena.World));
    }

    [Fact]
    public void A_done_effect_is_switched_off_and_handed_out_again_reset_where_it_is_asked_for()
    {
        var (arena, pool) = Yard();
        var template = Sparks(looping: true);
        var first = pool.Take(template, new Vector3(1, 0, 0), Quaternion.Identity);
        arena.Run(2);
        var ps = first.Get<ParticleSystem>()!;
        Assert.True(ps.ParticleCount > 0);
        // The template loops, so its copy would never finish by itself. Ending the loop on the
        // copy lets it return, and also leaves a changed setting that the next Take has to undo.
        ps.SetLooping(false, withChildren: true);
        arena.RunSeconds(0.6f);
        Assert.False(first.ActiveSelf);
        Assert.False(pool.IsLent(first));

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var again = pool.Take(template, new Vector3(4, 2, 0), turn);
        Assert.Same(first, again);
        Assert.True(again.ActiveInScene);
        Assert.Equal(new Vector3(4, 2, 0), again.Position);
        Assert.Equal(turn, again.Rotation);
        Assert.True(ps.looping);
        Assert.True(ps.IsEmitting);
        // No frame has run since Take, so the count and the time are still zero: particles left
        // from the first use would show here.
        Assert.Equal(0, ps.ParticleCount);
        Assert.Equal(0f, ps.Time);
        Assert.True(pool.IsLent(again));
    }

    [Fact]
    public void A_warm_pool_hands_out_a_copy_without_allocating()
    {
        var (arena, pool) = Yard();
        var template = Sparks();
        // One round trip first, so the reuse path has run once.
        pool.Take(template, Vector3.Zero, Quaternion.Identity);
        arena.RunSeconds(0.6f);
        // The first Take had to make a copy; this one is the reuse that warms the path measured
        // below.
        pool.Take(template, Vector3.Zero, Quaternion.Identity);
        arena.RunSeconds(0.6f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var copy = pool.Take(template, Vector3.One, Quaternion.Identity);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Only the copy just taken is out, so both earlier loans were given back.
        Assert.Equal(1, pool.LentCount);
        Assert.True(copy.ActiveInScene);
    }

    [Fact]
    public void Copies_still_playing_or_gone_are_never_handed_out_and_each_template_keeps_its_own()
    {
        var (arena, pool) = Yard();
        var a = Sparks("A");
        var b = Sparks("B");
        var playing = pool.Take(a, Vector3.Zero, Quaternion.Identity);
        var second = pool.Take(a, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(playing, second);
        var removed = pool.Take(b, Vector3.Zero, Quaternion.Identity);
        // Removed from the world while still lent. The pool must drop it from its loans and must
        // not hand it out again.
        arena.World.Remove(removed);
        arena.RunSeconds(0.6f);
        Assert.Equal(0, pool.LentCount);
        var fresh = pool.Take(b, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(removed, fresh);
        Assert.False(fresh.IsGone);
        // Both copies of A are back by now, and either may be handed out; the test does not fix
        // which.
        Assert.Contains(pool.Take(a, Vector3.Zero, Quaternion.Identity), new[] { playing, second });
    }

    [Fact]
    public void Impacts_of_shots_one_after_another_are_one_pooled_copy_shown_only_while_it_plays()
    {
        var arena = new NpcArena();
        arena.AddWall(new Vector3(0, 0, 5), new Vector3(10, 3, 0.5f));
        arena.AddPlayer(new Vector3(0, 0, -20));
        arena.Load();
        var template = Sparks();
        var seen = new HashSet<Entity>();
        for (var i = 0; i < 3; i++)
        {
            // The shots start at x -1, 0 and 1, about 1.5 before the wall. At speed 20 they arrive
            // well within 0.15 s, while the impact effect is still playing.
            var shot = Projectile.Launch(arena.World, AttackTests.Bullet(), new Vector3(i - 1, 1.5f, 3.5f), Quaternion.Identity, null);
            shot.projectileImpactFx = template;
            shot.Launch(20f);
            arena.RunSeconds(0.15f);
            Assert.NotNull(shot.impact);
            Assert.True(shot.impact!.ActiveInScene);
            Assert.InRange(shot.impact.Position.X, i - 1.01f, i - 0.99f);
            seen.Add(shot.impact);
            arena.RunSeconds(0.6f);
            // Single throws if a second copy was ever seen, so this also checks the reuse on each
            // round.
            Assert.False(seen.Single().ActiveSelf);
        }
        Assert.Single(seen);
    }

    [Fact]
    public void An_npc_firing_again_and_again_reuses_one_muzzle_flash()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 3f));
        var flash = Sparks("Flash");
        arena.AddNpc(Vector3.Zero, n =>
        {
            n.attackMode = AdvancedAiEnemy.attackM.Ranged;
            n.animations.rangedAttackAnim = NpcArena.Clip("Shoot", 0.4f);
            n.animations.reloadAnim = NpcArena.Clip("Reload", 1f);
            n.rangedAttack.projectileTemplate = AttackTests.Bullet();
            n.rangedAttack.projectileFxTemplate = flash;
        });
        arena.Load();
        var flashes = new HashSet<Entity>();
        // Pairs the entity with its flight number, so a projectile entity launched again counts as
        // another shot.
        var shots = new HashSet<(Entity, int)>();
        for (var f = 0; f < 400; f++)
        {
            arena.Run(1);
            foreach (var r in arena.World.Roots)
            {
                // Finished copies may stay among the roots switched off, so only those active in
                // this frame are looked at.
                if (r.IsGone || !r.ActiveInScene) continue;
                if (r.Get<Projectile>() is { } p) shots.Add((r, p.Flight));
                else if (r.Get<ParticleSystem>() is not null) flashes.Add(r);
            }
        }
        Assert.True(shots.Count >= 3, $"{shots.Count} shots");
        // At least three shots but one flash entity shows that the flash was reused and not made
        // anew for each shot.
        Assert.Single(flashes);
    }
}

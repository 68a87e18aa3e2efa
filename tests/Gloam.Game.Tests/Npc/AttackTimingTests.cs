/*
 * Checks that an NPC's blow or shot takes effect in the very frame in which a timed wait of the
 * same length ends, and that repeated attacks allocate nothing. The two timing tests hang an
 * AttackClock on the NPC through Clock, load the arena, run it for the clip's length plus half a
 * second and compare the frame numbers noted. The clock's two sequences share those numbers: Watch
 * notes the beginning and the landing and starts WindUp, which notes the end of the wait. The
 * garbage test uses no clock and measures single frames after a warm-up.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;
using Gloam.Game.Npc;

namespace Gloam.Game.Tests.Npc;

public class AttackTimingTests
{
    /// <summary>
    /// Looks at the end of every frame, once the clips have moved on: notes the frame the attack's
    /// clip begins, starts a timed wait of the attack's wind-up there, and notes the frames the wait
    /// and the attack's effect (a blow taken, a shot made) come in.
    /// </summary>
    sealed class AttackClock : Component
    {
        public ClipPlayer? Model;
        public string Clip = "";
        public float Seconds;
        public Func<bool> Landed = () => false;
        /// <summary>
        /// Minus one means not seen yet. Each number is written once, so later attacks in the same
        /// run leave the first one's frames in place.
        /// </summary>
        public long BeganIn = -1, LandedIn = -1, WaitEndedIn = -1;

        protected override void Start() => StartSequence(Watch());

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                if (BeganIn < 0 && Model!.IsPlaying(Clip))
                {
                    BeganIn = World.Time.FrameCount;
                    // BeganIn is already set here, so a replay of the clip cannot start a second
                    // wait that would overwrite WaitEndedIn.
                    StartSequence(WindUp());
                }
                // Checked in the same pass as the beginning, so an effect already present when the
                // clip is first seen gives LandedIn equal to BeganIn, which the tests' strict
                // comparison rejects.
                if (BeganIn >= 0 && LandedIn < 0 && Landed()) LandedIn = World.Time.FrameCount;
            }
        }

        IEnumerator<Wait> WindUp()
        {
            // A share of 0 gives a wait of zero seconds, and the tests still expect it to end in a
            // later frame than the clip began.
            yield return Wait.Seconds(Seconds);
            WaitEndedIn = World.Time.FrameCount;
        }
    }

    /// <summary>
    /// Call this after the NPC is added, because it looks up the "Model" child and its ClipPlayer
    /// at once. The clip name must match the one given to the NPC, or BeganIn stays at minus one.
    /// </summary>
    static AttackClock Clock(NpcArena arena, AdvancedAiEnemy npc, string clip, float seconds, Func<bool> landed)
    {
        var e = new Entity("Clock");
        var clock = e.Add<AttackClock>();
        clock.Model = npc.Entity.Child("Model")!.Get<ClipPlayer>();
        clock.Clip = clip;
        clock.Seconds = seconds;
        clock.Landed = landed;
        arena.Add(e);
        return clock;
    }

    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(0.7f, 1f / 3f)]
    [InlineData(0.45f, 0.77f)]
    [InlineData(1.3f, 0f)]
    [InlineData(0.5f, 1f)]
    public void A_blow_lands_in_the_frame_a_timed_wait_of_its_share_of_the_clip_would_end(float clipLength, float share)
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 1f));
        var npc = arena.AddNpc(Vector3.Zero, n =>
        {
            n.meleeAttack.meleeAttackDamage = new() { 25 };
            n.animations.meleeAttackAnim = new() { NpcArena.Clip("Strike", clipLength) };
            n.meleeAttack.damageTimeNormalized = share;
        });
        // The wait is the share turned into seconds: a clip of 0.45 with a share of 0.77 gives
        // 0.3465. The first loss of health counts as the landing.
        var clock = Clock(arena, npc, "Strike", share * clipLength, () => arena.Health!.health < 100f);
        arena.Load();
        arena.RunSeconds(clipLength + 0.5f);

        Assert.True(clock.LandedIn > clock.BeganIn && clock.BeganIn > 0, $"began in {clock.BeganIn}, landed in {clock.LandedIn}");
        // Two values of minus one would also be equal, so it is the assertion before this one that
        // proves a blow landed.
        Assert.Equal(clock.WaitEndedIn, clock.LandedIn);
    }

    [Theory]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.9f, 1f / 3f)]
    [InlineData(0.35f, 0.61f)]
    [InlineData(0.6f, 0f)]
    public void A_shot_flies_in_the_frame_a_timed_wait_of_its_share_of_the_clip_would_end(float clipLength, float share)
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 4.5f));
        var npc = arena.AddNpc(Vector3.Zero, n =>
        {
            n.attackMode = AdvancedAiEnemy.attackM.Ranged;
            n.animations.rangedAttackAnim = NpcArena.Clip("Shoot", clipLength);
            n.animations.reloadAnim = NpcArena.Clip("Reload", 1f);
            n.rangedAttack.projectileTemplate = AttackTests.Bullet();
            n.rangedAttack.projectileLaunchTime = share;
        });
        var w = arena.World;
        var clock = Clock(arena, npc, "Shoot", share * clipLength, () => w.FindAll<Projectile>().Any());
        arena.Load();
        arena.RunSeconds(clipLength + 0.5f);

        Assert.True(clock.LandedIn > clock.BeganIn && clock.BeganIn > 0, $"began in {clock.BeganIn}, flew in {clock.LandedIn}");
        Assert.Equal(clock.WaitEndedIn, clock.LandedIn);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Blows_shots_and_reloads_again_and_again_make_no_garbage(bool ranged, bool projectile)
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, ranged ? 4.5f : 1f));
        var npc = arena.AddNpc(Vector3.Zero, n =>
        {
            n.meleeAttack.meleeAttackDamage = new() { 1 };
            n.animations.meleeAttackAnim = new() { NpcArena.Clip("Strike", 0.4f) };
            n.meleeAttack.meleeAttacksInterval = 0.2f;
            if (!ranged) return;
            n.attackMode = AdvancedAiEnemy.attackM.Ranged;
            // Without a projectile the shot's timing is all there is to it; with one, spent shots
            // fly again from the pool.
            if (projectile) n.rangedAttack.projectileTemplate = AttackTests.Bullet();
            n.animations.rangedAttackAnim = NpcArena.Clip("Shoot", 0.3f);
            n.animations.reloadAnim = NpcArena.Clip("Reload", 0.3f);
            n.rangedAttack.rangedAttackInterval = 0.2f;
            n.rangedAttack.reloadTimes = 1;
        });
        // The player has to outlive the warm-up and the measured frames. A float near a million
        // still resolves sixteenths, so losses of whole points are counted exactly.
        arena.Player!.Get<PlayerHealth>()!.health = 1e6f;
        arena.Load();
        // Attacks run before the measuring starts, so allocations made only by the first ones are
        // not counted.
        arena.RunSeconds(3f);
        var model = npc.Entity.Child("Model")!.Get<ClipPlayer>()!;
        var health = arena.Health!;
        float took = health.health;
        bool shot = false, reloaded = false;

        // A window of three seconds holds several blows, or shots and reloads.
        var least = Engine.Diagnostics.SteadyState.LeastAllocated(() =>
        {
            arena.Run(1);
            // Gathered over the frames, since each clip plays in only some of them.
            shot |= model.IsPlaying("Shoot");
            reloaded |= model.IsPlaying("Reload");
        }, calls: 150);

        Assert.Equal(0, least);
        if (ranged) Assert.True(shot && reloaded, $"shot {shot}, reloaded {reloaded}");
        // Shows that attacks really happened, as idle frames could also allocate nothing. Ranged
        // attacks without a projectile are left out, having nothing to hurt the player with.
        if (!ranged || projectile) Assert.True(health.health <= took - 2f, $"{took - health.health} taken");
    }
}

/*
 * Follows the passive NPC through sight, hits, flight, wandering, hearing and death. Most tests
 * build their arena through Scene, which places a player and an NPC at the origin and loads them,
 * then advance frames and read the flight flag, the flee point, the agent and the clips playing on
 * the model. Flight depends on the flee mode, so tests of other behaviour choose a mode or a
 * player position that keeps an unwanted flight from starting. Anything set on the NPC has to be
 * set before the scene loads.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Engine.Navigation;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;
using static Gloam.Game.Npc.AdvancedAiNpcPassive;

namespace Gloam.Game.Tests.Npc;

public class PassiveTests
{
    /// <summary>
    /// The caller's setup runs last, so it can override the mode and clips given here, and before
    /// loading, so the NPC starts with them. Loading already runs one frame.
    /// </summary>
    static (NpcArena arena, AdvancedAiNpcPassive npc, Entity player) Scene(Vector3 playerAt, fleem mode, float yaw = 0f,
        Action<AdvancedAiNpcPassive>? setup = null, int seed = 7)
    {
        var arena = new NpcArena(seed);
        var player = arena.AddPlayer(playerAt);
        var npc = arena.AddKind<AdvancedAiNpcPassive>(Vector3.Zero, n =>
        {
            n.fleeMode = mode;
            n.animations.idleAnim = NpcArena.Clips("Idle");
            n.animations.fleeAnim = NpcArena.Clips("Flee");
            n.animations.wanderingAnim = NpcArena.Clips("Wander");
            n.animations.gotHitAnim = NpcArena.Clips("Hit");
            setup?.Invoke(n);
        }, yaw: yaw, layer: 0);
        arena.Load();
        return (arena, npc, player);
    }

    static ClipPlayer Model(NpcBody npc) => npc.Entity.Child("Model")!.Get<ClipPlayer>()!;

    /// <summary>
    /// The player stands 6 m ahead along Z; turning the NPC by 90 or 180 degrees puts the player
    /// beside or behind it, and On_Hit ignores a player in plain view.
    /// </summary>
    [Theory]
    [InlineData(fleem.On_Sight, 0f, true)]
    [InlineData(fleem.Both, 0f, true)]
    [InlineData(fleem.On_Hit, 0f, false)]
    [InlineData(fleem.On_Sight, 180f, false)]
    [InlineData(fleem.On_Sight, 90f, false)]
    public void It_flees_on_sight_of_the_player_in_front_of_it_as_its_mode_says(fleem mode, float yaw, bool flees)
    {
        var (arena, npc, player) = Scene(new Vector3(0, 0, 6), mode, yaw);
        var start = Vector3.Distance(npc.Entity.Position, player.Position);
        arena.Run(3);
        Assert.Equal(flees, npc.IsFleeing);
        Assert.Equal(flees, Model(npc).IsPlaying("Flee"));
        arena.RunSeconds(1.5f);
        Assert.Equal(flees, Moved(npc, start, player));
    }

    /// <summary>
    /// Either sign is enough: an agent still running shows in its speed, and one that has already
    /// stopped shows in the distance gained.
    /// </summary>
    static bool Moved(NpcBody npc, float start, Entity player) => npc.Entity.Get<NavigationAgent>()!.Velocity.Length() > 0.5f || Vector3.Distance(npc.Entity.Position, player.Position) > start + 1f;

    [Fact]
    public void A_wall_does_not_hide_the_player_from_its_sight()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 7));
        // The wall is 6 m wide and 3 m high and stands squarely between the two, yet the flight
        // must start all the same.
        arena.AddWall(new Vector3(0, 0, 3), new Vector3(6, 3, 0.4f));
        var npc = arena.AddKind<AdvancedAiNpcPassive>(Vector3.Zero, layer: 0);
        arena.Load();
        arena.Run(3);
        Assert.True(npc.IsFleeing);
    }

    [Theory]
    [InlineData(fleem.On_Hit, true)]
    [InlineData(fleem.Both, true)]
    [InlineData(fleem.On_Sight, false)]
    public void A_hit_turns_it_to_the_player_and_then_it_flees_in_the_hit_modes(fleem mode, bool flees)
    {
        // The player is behind it and farther than the view sphere reaches once it has turned.
        var (arena, npc, player) = Scene(new Vector3(0, 0, -14), mode);
        arena.Run(2);
        npc.Entity.Send("Damage", 10f, Receiver.Required);
        // No frame has run since the message, so both the loss of health and the hit clip must
        // come from handling the message itself.
        Assert.Equal(90f, npc.Health);
        Assert.True(Model(npc).IsPlaying("Hit"));
        arena.RunSeconds(0.3f);
        // This early check binds only On_Sight, which must not be fleeing; in the hit modes the
        // flight may or may not have begun.
        Assert.False(npc.IsFleeing && !flees);
        arena.RunSeconds(2f);
        var to = Vector3.Normalize(player.Position - npc.Entity.Position);
        Assert.Equal(flees, npc.IsFleeing);
        // A dot product above 0.85 means facing within about 32 degrees of the player, who was
        // directly behind at the start.
        if (!flees) Assert.True(Vector3.Dot(to, npc.Entity.Forward) > 0.85f);
    }

    [Fact]
    public void A_hit_in_the_middle_of_a_flight_on_sight_holds_it_up_but_it_runs_on_to_its_flee_point()
    {
        // The idle sphere holds the player throughout the flight.
        var (arena, npc, _) = Scene(new Vector3(0, 0, 6), fleem.On_Sight, setup: n => n.navigationParameters.goIdleRadius = 60f);
        arena.Run(3);
        Assert.True(npc.IsFleeing);
        // The hit lands only once the flight is under way; On_Sight starts no flight from a hit,
        // so what follows is the earlier flight resumed.
        npc.GotHit(5f);
        arena.RunSeconds(12f);
        Assert.False(npc.IsFleeing);
        Assert.True(Vector3.Distance(Flat(npc.Entity.Position), Flat(npc.FleePoint)) < 1.5f);
    }

    /// <summary>
    /// Drops the height, so that only the distance along the ground counts.
    /// </summary>
    static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    [Fact]
    public void Leaving_the_idle_sphere_mid_flight_stops_it_idle_with_its_flight_unfinished()
    {
        var (arena, npc, player) = Scene(new Vector3(0, 0, 6), fleem.On_Sight);
        arena.Run(3);
        Assert.True(npc.IsFleeing);
        // Moves the player out of the idle sphere in one step, keeping the height at which the
        // arena placed it.
        player.Position = new Vector3(0, 0.95f, 40);
        arena.Run(3);
        var where = npc.Entity.Position;
        arena.RunSeconds(1f);
        Assert.True(Vector3.Distance(where, npc.Entity.Position) < 0.3f);
        Assert.True(Model(npc).IsPlaying("Idle"));
        // The flag stays set while the NPC stands idle, so it tells of an unfinished flight, not
        // of movement.
        Assert.True(npc.IsFleeing);
    }

    [Fact]
    public void A_wanderer_walks_to_a_point_within_its_radius_pauses_there_and_walks_on()
    {
        // The player stands behind it, inside the idle sphere and out of sight.
        var (arena, npc, _) = Scene(new Vector3(0, 0, -8), fleem.On_Sight, setup: n =>
        {
            n.patrolMode = AdvancedAiNpcPassive.patmode.Dynamic_Wandering;
            n.navigationParameters.wanderingRadius = 4f;
            n.navigationParameters.wanderingIdleInterval = 1f;
            // It must not catch sight of the player as it turns about.
            n.navigationParameters.viewSphereRadius = 0.2f;
        }, yaw: 0f);
        // Wandering uses FleePoint for its goal too. The first entry is whatever the point holds
        // after the first frame, so three entries mean it changed at least twice.
        var points = new List<Vector3>();
        bool walked = false, paused = false;
        for (var i = 0; i < 500; i++)
        {
            arena.Run(1);
            if (points.Count == 0 || points[^1] != npc.FleePoint) points.Add(npc.FleePoint);
            walked |= Model(npc).IsPlaying("Wander");
            // Idling counts only after a walk has been seen, which leaves out the idling at the
            // start, and only in frames where the walk clip is not playing as well.
            paused |= walked && Model(npc).IsPlaying("Idle") && !Model(npc).IsPlaying("Wander");
        }
        Assert.True(walked);
        Assert.True(paused);
        Assert.True(points.Count >= 3);
        Assert.False(npc.IsFleeing);
    }

    [Fact]
    public void A_wanderer_pausing_again_and_again_makes_no_garbage()
    {
        var (arena, npc, _) = Scene(new Vector3(0, 0, -8), fleem.On_Sight, setup: n =>
        {
            n.patrolMode = AdvancedAiNpcPassive.patmode.Dynamic_Wandering;
            n.navigationParameters.wanderingRadius = 4f;
            n.navigationParameters.wanderingIdleInterval = 0.5f;
            n.navigationParameters.viewSphereRadius = 0.2f;
        }, yaw: 0f);
        // Lets the NPC walk and pause for a while first, so that one-time allocations fall outside
        // the measured windows.
        arena.Run(600);
        var pauses = 0;
        var idle = false;

        // Each window is long enough for a walk and a pause.
        var least = Engine.Diagnostics.SteadyState.LeastAllocated(() =>
        {
            arena.Run(1);
            var now = Model(npc).IsPlaying("Idle") && !Model(npc).IsPlaying("Wander");
            // Counts the change into idling, not each idle frame. Without the check on this count,
            // an NPC that never moved would pass as free of garbage.
            if (now && !idle) pauses++;
            idle = now;
        }, calls: 400);

        Assert.Equal(0, least);
        Assert.True(pauses >= 2, $"{pauses} pauses");
    }

    /// <summary>
    /// A blow of 140 leaves health at -40 until the frame runs; a blow of 100 leaves exactly 0.
    /// After that frame the NPC is gone and its agent removed in both cases.
    /// </summary>
    [Theory]
    [InlineData(100f, true)]
    [InlineData(140f, false)]
    public void Damage_to_exactly_zero_kills_at_once_and_below_zero_in_the_next_frame(float damage, bool atOnce)
    {
        var (arena, npc, _) = Scene(new Vector3(0, 0, -30), fleem.On_Hit);
        npc.GotHit(damage);
        Assert.Equal(atOnce ? 0f : 100f - damage, npc.Health);
        arena.Run(1);
        Assert.True(npc.IsGone);
        Assert.Null(npc.Entity.Get<NavigationAgent>());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void It_turns_to_the_players_noise_while_idle_but_does_not_flee_on_hearing(bool noise, bool turns)
    {
        var arena = new NpcArena();
        var player = arena.AddPlayer(new Vector3(0, 0, -8));
        var voice = new SoundSource { playOnEnable = false, clip = NpcArena.Sound("Voice", 30f), Loop = true };
        player.Add(voice);
        var npc = arena.AddKind<AdvancedAiNpcPassive>(Vector3.Zero, n =>
        {
            n.generalParameters.canHear = true;
            // Turning to the noise brings the player into view, and On_Sight or Both could then
            // start a flight; On_Hit keeps sight out of the result.
            n.fleeMode = fleem.On_Hit;
        }, layer: 0);
        arena.Load();
        if (noise) voice.Play();
        arena.RunSeconds(2f);
        var to = Vector3.Normalize(player.Position - npc.Entity.Position);
        Assert.Equal(turns, Vector3.Dot(to, npc.Entity.Forward) > 0.8f);
        Assert.False(npc.IsFleeing);
    }
}

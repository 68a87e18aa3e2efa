/*
 * Covers what the hostile NPC notices and where that sends it: sight, hearing, alarms from its
 * neighbours, patrols, retreat and jumps over links. Each test fills an arena, loads it, runs a
 * few frames and then reads the agent's destination or the clip playing on the model, because
 * these show a decision before the NPC has walked far. Positions are picked so that just one sense
 * can explain the result, for instance a player behind the NPC when hearing is meant. The patrol
 * tests run much longer and record changes of destination.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Npc;

public class PerceptionTests
{
    static NavigationAgent Agent(AdvancedAiEnemy npc) => npc.Entity.Get<NavigationAgent>()!;

    static ClipPlayer Model(AdvancedAiEnemy npc) => npc.Entity.Child("Model")!.Get<ClipPlayer>()!;

    /// <summary>
    /// Compares where the agent is heading, not where it stands, so it holds as soon as the
    /// destination is set. Height is left out because the player's origin sits 0.95 above the
    /// floor.
    /// </summary>
    static bool Goes(AdvancedAiEnemy npc, Vector3 to) =>
        Vector2.Distance(new(Agent(npc).Destination.X, Agent(npc).Destination.Z), new(to.X, to.Z)) < 0.3f;

    [Theory]
    [InlineData(0f, true)]
    [InlineData(180f, false)]
    [InlineData(90f, false)]
    public void The_player_is_seen_only_inside_the_view_sphere_ahead(float yaw, bool seen)
    {
        var arena = new NpcArena();
        var player = arena.AddPlayer(new Vector3(0, 0, 7));
        var npc = arena.AddNpc(Vector3.Zero, n => n.animations.chasingAnim = NpcArena.Clips("Chase"), yaw: yaw);
        arena.Load();
        arena.Run(3);
        Assert.Equal(seen, Model(npc).IsPlaying("Chase"));
        Assert.Equal(seen, Goes(npc, player.Position));
    }

    [Fact]
    public void A_wall_on_the_obstruction_layer_hides_the_player()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 7));
        // Stands between the NPC at 0 and the player at 7, and is wide and high enough to cover
        // the straight line between them.
        arena.AddWall(new Vector3(0, 0, 4), new Vector3(4, 3, 0.3f));
        var npc = arena.AddNpc(Vector3.Zero, n => n.animations.chasingAnim = NpcArena.Clips("Chase"));
        arena.Load();
        arena.Run(5);
        Assert.False(Model(npc).IsPlaying("Chase"));
    }

    /// <summary>
    /// The player is always behind the NPC, so sight can't supply the destination. The second row
    /// is too far off to be heard, and the third is near enough but the NPC isn't listening.
    /// </summary>
    [Theory]
    [InlineData(true, 8f, true)]
    [InlineData(true, 15f, false)]
    [InlineData(false, 8f, false)]
    public void A_listening_npc_hears_a_playing_player_within_hearing_distance_even_behind_it(bool canHear, float away, bool heard)
    {
        var arena = new NpcArena();
        var player = arena.AddPlayer(new Vector3(0, 0, -away));
        var steps = new SoundSource { playOnEnable = false, clip = NpcArena.Sound("Step", 5f) };
        player.Add(steps);
        var npc = arena.AddNpc(Vector3.Zero, n => n.generalParameters.canHear = canHear);
        arena.Load();
        steps.Play();
        arena.Run(3);
        Assert.Equal(heard, Goes(npc, player.Position));
    }

    [Fact]
    public void Another_object_on_the_target_layer_in_view_while_the_player_is_out_of_view_stops_the_patrol()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -8));
        // The box has the target layer but not the Player tag, and the real player is 8 m behind,
        // so only the layer can make the NPC break off its wandering.
        var decoy = new Entity("Decoy") { Layer = NpcArena.TargetLayer };
        decoy.LocalPosition = new Vector3(0, 1, 5);
        decoy.Add(new BoxCollider { Size = new Vector3(0.3f, 0.3f, 0.3f) });
        arena.Add(decoy);
        var npc = arena.AddNpc(Vector3.Zero, n => { n.patrolMode = AdvancedAiEnemy.patmode.Dynamic_Wandering; n.animations.wanderingAnim = NpcArena.Clips("Walk"); });
        arena.Load();
        arena.Run(5);
        Assert.False(Model(npc).IsPlaying("Walk"));
    }

    [Fact]
    public void Waypoints_are_walked_in_order_round_the_loop_with_a_pause_at_each()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -12));
        var points = new[] { new Vector3(4, 0, 0), new Vector3(4, 0, 4), new Vector3(0, 0, 4) };
        arena.Add(ArenaObjects.Group("WP_Group1", points));
        var npc = arena.AddNpc(Vector3.Zero, n => n.patrolMode = AdvancedAiEnemy.patmode.Waypoints);
        arena.Load();
        var visits = new List<(int wp, double at)>();
        for (var i = 0; i < 1200 && visits.Count < 5; i++)
        {
            arena.Run(1);
            var d = Agent(npc).Destination;
            // Gives -1 while the destination is none of the waypoints, so such frames are passed
            // over.
            var wp = Array.FindIndex(points, p => Vector2.Distance(new(p.X, p.Z), new(d.X, d.Z)) < 0.01f);
            // Adds an entry only when the waypoint differs from the last one, so a leg lasting
            // many frames is listed once.
            if (wp >= 0 && (visits.Count == 0 || visits[^1].wp != wp)) visits.Add((wp, arena.World.Time.SinceStart));
        }
        // Five visits to three points prove the wrap back to the first. An entry is made when a
        // destination is set, so each gap holds the walk there and the pause: 4 / 2.5 + 2 = 3.6 s.
        // The way from the third point to the first is a diagonal of about 5.7 m, which makes the
        // last gap about 4.3 s, still within the range.
        Assert.Equal(new[] { 0, 1, 2, 0, 1 }, visits.Select(v => v.wp));
        // Each leg of 4 m at 2.5 m/s is followed by the 2 s pause.
        for (var i = 1; i < visits.Count; i++) Assert.InRange(visits[i].at - visits[i - 1].at, 2.9, 4.6);
    }

    [Fact]
    public void Going_round_its_waypoints_again_and_again_it_makes_no_garbage()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -12));
        var points = new[] { new Vector3(4, 0, 0), new Vector3(4, 0, 4), new Vector3(0, 0, 4) };
        arena.Add(ArenaObjects.Group("WP_Group1", points));
        var npc = arena.AddNpc(Vector3.Zero, n => n.patrolMode = AdvancedAiEnemy.patmode.Waypoints);
        arena.Load();
        // Once round first.
        arena.Run(700);
        var legs = 0;
        var heading = Agent(npc).Destination;

        // A window of five seconds holds a leg and its pause.
        var least = Engine.Diagnostics.SteadyState.LeastAllocated(() =>
        {
            arena.Run(1);
            // A changed destination marks a new leg. The final check needs at least one, since an
            // NPC standing still would make no garbage either.
            if (Agent(npc).Destination != heading) legs++;
            heading = Agent(npc).Destination;
        }, calls: 250);

        Assert.Equal(0, least);
        Assert.True(legs >= 1, $"{legs} legs");
    }

    [Theory]
    [InlineData(8f, true)]
    [InlineData(20f, false)]
    public void A_sighting_alarms_the_hostiles_within_alert_distance(float neighbourAt, bool alarmed)
    {
        var arena = new NpcArena(size: 80);
        var player = arena.AddPlayer(new Vector3(0, 0, 7));
        arena.AddNpc(Vector3.Zero, name: "Seer", setup: n => n.sounds.alertSfx = NpcArena.Sound("Alarm"));
        // Faces away from the player, so a destination at the player can only come from the seer's
        // alarm.
        var other = arena.AddNpc(new Vector3(-neighbourAt, 0, 0), name: "Other", yaw: 180f);
        arena.Load();
        var log = arena.World.Listen();
        arena.Run(3);
        Assert.Equal(alarmed, Goes(other, player.Position));
        // The seer has the player in view for several frames, yet the alarm must sound just once.
        Assert.Single(log.Clips, c => c == "Alarm");
    }

    [Theory]
    [InlineData(8f, true)]
    [InlineData(20f, false)]
    public void A_hit_alarms_the_hostiles_within_alert_distance_and_sends_them_to_the_one_hit(float neighbourAt, bool alarmed)
    {
        var arena = new NpcArena(size: 80);
        arena.AddPlayer(new Vector3(0, 0, -30));
        var hit = arena.AddNpc(new Vector3(0, 0, 3), name: "Hit");
        var other = arena.AddNpc(new Vector3(-neighbourAt, 0, 0), name: "Other");
        arena.Load();
        hit.GotHit(5f);
        // No frame runs between the blow and this check, so the alarm has to go out within the
        // GotHit call. The goal is the NPC that was hit, not the player 30 m away.
        Assert.Equal(alarmed, Goes(other, hit.Entity.Position));
    }

    [Fact]
    public void A_badly_hurt_npc_retreats_once_perceives_nothing_more_and_stands_wounded_at_its_retreat_point()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 4));
        var npc = arena.AddNpc(Vector3.Zero, n =>
        {
            n.generalParameters.canRetreat = true;
            n.animations.retreatAnim = NpcArena.Clip("Flee");
            n.animations.woundedIdle = NpcArena.Clip("Wounded");
        });
        arena.Load();
        arena.Run(2);
        npc.GotHit(92f);
        arena.Run(3);
        // The sphere collider is the zone through which the NPC notices others; once it is off,
        // the player close by can't call it back from its retreat.
        Assert.False(npc.Entity.Get<SphereCollider>()!.Enabled);
        Assert.True(Model(npc).IsPlaying("Flee"));
        var goal = Agent(npc).Destination;
        // The NPC began at the origin and had only a few frames to move, so the distance from
        // there is roughly the length of the retreat.
        Assert.InRange(Vector3.Distance(new Vector3(goal.X, 0, goal.Z), Vector3.Zero), 9f, 14.2f);
        arena.RunSeconds(8f);
        Assert.True(Model(npc).IsPlaying("Wounded"));
        Assert.InRange(Vector3.Distance(npc.Entity.Position, goal), 0f, 1.6f);
    }

    [Fact]
    public void A_hostile_zone_is_told_nothing_of_the_other_hostiles_and_still_of_the_player()
    {
        var arena = new NpcArena();
        var player = arena.AddPlayer(new Vector3(0, 0, 7));
        var a = arena.AddNpc(Vector3.Zero, n => n.animations.chasingAnim = NpcArena.Clips("Chase"), name: "A");
        var b = arena.AddNpc(new Vector3(2, 0, 0), name: "B");
        arena.Load();
        arena.Run(3);
        var physics = arena.World.Physics();
        var zoneA = a.Entity.Get<SphereCollider>()!;
        var zoneB = b.Entity.Get<SphereCollider>()!;
        // Each zone must ignore the other's body, and the two zones each other, while the player's
        // controller stays noticed. The chase at the end shows that this still works in play.
        Assert.True(physics.IsIgnoring(zoneA, b.Entity.Get<CapsuleCollider>()!));
        Assert.True(physics.IsIgnoring(zoneB, a.Entity.Get<CapsuleCollider>()!));
        Assert.True(physics.IsIgnoring(zoneA, zoneB));
        Assert.False(physics.IsIgnoring(zoneA, player.Get<CharacterController>()!));
        Assert.True(Model(a).IsPlaying("Chase"));
    }

    [Fact]
    public void Crossing_an_off_mesh_link_takes_the_jump_speed_and_clip_and_plays_the_jump_sound_once()
    {
        var arena = new NpcArena(size: 0);
        // The floors cover x from -7.5 to -1.5 and from 1.5 to 7.5. That leaves a 3 m gap, which
        // the link has to bridge for the waypoint at x = 6 to be reached.
        arena.AddFloor(new Vector3(-4.5f, 0, 0), 6, 6).AddFloor(new Vector3(4.5f, 0, 0), 6, 6);
        var link = new Entity("Link");
        var l = link.AddGet<NavigationLink>();
        l.StartPoint = new Vector3(-2.5f, 0, 0);
        l.EndPoint = new Vector3(2.5f, 0, 0);
        arena.Add(link);
        arena.Add(ArenaObjects.Group("WP_Group1", new Vector3(6, 0, 1)));
        // Behind the NPC, which faces along +X, so that seeing the player doesn't break off the
        // patrol.
        arena.AddPlayer(new Vector3(-7.2f, 0, -2.5f));
        var npc = arena.AddNpc(new Vector3(-6, 0, 1), n =>
        {
            n.patrolMode = AdvancedAiEnemy.patmode.Waypoints;
            n.animations.jumpAnim = NpcArena.Clip("Jump", 0.7f);
            n.sounds.jumpSfx = NpcArena.Sound("Hop", 0.2f);
        }, yaw: 90f);
        arena.Load();
        var log = arena.World.Listen();
        var onLink = 0;
        var clipOnLink = 0;
        for (var i = 0; i < 500; i++)
        {
            arena.Run(1);
            if (!Agent(npc).IsOnLink) continue;
            onLink++;
            if (Model(npc).IsPlaying("Jump")) clipOnLink++;
            if (onLink > 1) Assert.Equal(2f, Agent(npc).Speed); // the agent steps onto the link after the NPC's frame step
        }
        // The link is 5 m long, about 2.5 s at a speed of 2, so a real crossing takes far more
        // than 30 frames and a brief touch fails.
        Assert.True(onLink > 30, $"{onLink} frames on the link");
        Assert.True(clipOnLink > onLink / 2);
        Assert.Single(log.Clips, c => c == "Hop");
        // Past the link's end at 2.5, so the NPC has landed and walked on.
        Assert.True(npc.Entity.Position.X > 3f);
    }
}

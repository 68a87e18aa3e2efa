/*
 * Checks the NPC that stays neutral until it is provoked, by a hit on itself, a hit on a neighbour
 * or the alarm of a provoked one. Townsman builds such an NPC with layers, named clips and a melee
 * blow of 10, and the tests load the arena, provoke it and read IsNeutral, the clip playing, the
 * agent's destination or the player's health. Some provoke through GotHit, which costs health,
 * others through AlertOnHit with the NPC's own entity, which skips the blow. Further tests cover
 * set-up warnings, record defaults, death and hearing.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Engine.Navigation;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Npc;

public class ProvokableTests
{
    /// <summary>
    /// Each state gets a clip of its own name, so a test can tell the state from what the model
    /// plays. The setup callback runs last and can replace anything set here, as the test of empty
    /// layers does.
    /// </summary>
    static AdvancedAiNpcAggressive Townsman(NpcArena arena, Vector3 at, string name = "Townsman", float yaw = 0f, Action<AdvancedAiNpcAggressive>? setup = null) =>
        arena.AddKind<AdvancedAiNpcAggressive>(at, n =>
        {
            n.layers.targetUniqueLayer = 1 << NpcArena.TargetLayer;
            n.layers.viewObstructionLayer = 1 << NpcArena.WallLayer;
            n.animations.idleAnim = NpcArena.Clips("Idle");
            n.animations.chasingAnim = NpcArena.Clips("Chase");
            n.animations.gotHitAnim = NpcArena.Clips("Hit");
            n.animations.meleeAttackAnim = NpcArena.Clips("Strike");
            n.meleeAttack.meleeAttackDamage = new() { 10f };
            setup?.Invoke(n);
        }, yaw: yaw, name: name, layer: 0);

    static ClipPlayer Model(NpcBody npc) => npc.Entity.Child("Model")!.Get<ClipPlayer>()!;

    /// <summary>
    /// The hit does not provoke at once: the hit clip plays first while the NPC is still neutral,
    /// and it turns hostile during the next 1.5 s. The further 4 s give it time to reach the player
    /// 4 m away and strike.
    /// </summary>
    [Fact]
    public void A_neutral_npc_in_plain_view_never_attacks_and_one_hit_turns_it_hostile_from_its_hit_recovery()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 4));
        var npc = Townsman(arena, Vector3.Zero);
        arena.Load();
        arena.RunSeconds(3f);
        Assert.True(npc.IsNeutral);
        Assert.False(Model(npc).IsPlaying("Chase"));
        Assert.Equal(100f, arena.Health!.health);

        npc.Entity.Send("GotHit", 10f, Receiver.Required);
        Assert.True(Model(npc).IsPlaying("Hit"));
        Assert.True(npc.IsNeutral);
        arena.RunSeconds(1.5f);
        Assert.False(npc.IsNeutral);
        arena.RunSeconds(4f);
        Assert.True(arena.Health!.health < 100f);
    }

    /// <summary>
    /// No frame runs between the hit and the checks, so the neighbour must change inside the GotHit
    /// call itself. At 8 m it turns hostile and heads for the one that was hit, at the origin; at
    /// 20 m it does neither.
    /// </summary>
    [Theory]
    [InlineData(8f, true)]
    [InlineData(20f, false)]
    public void Hitting_one_turns_the_others_within_alert_distance_hostile_at_once_and_sends_them_to_it(float apart, bool provoked)
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, -25));
        var hit = Townsman(arena, Vector3.Zero, "Hit");
        var other = Townsman(arena, new Vector3(apart, 0, 0), "Other");
        arena.Load();
        hit.GotHit(10f);
        // Both outcomes go through the same two checks. HasPath is read first, so the destination
        // counts only when there is a path to it.
        Assert.Equal(!provoked, other.IsNeutral);
        var agent = other.Entity.Get<NavigationAgent>()!;
        Assert.Equal(provoked, agent.HasPath && Vector2.Distance(new(agent.Destination.X, agent.Destination.Z), Vector2.Zero) < 0.5f);
    }

    [Fact]
    public void A_provoked_npc_that_sees_the_player_alarms_the_neutral_ones_within_range()
    {
        var arena = new NpcArena();
        var player = arena.AddPlayer(new Vector3(0, 0, 6));
        var seer = Townsman(arena, Vector3.Zero, "Seer");
        // It faces away and cannot see the player itself.
        var other = Townsman(arena, new Vector3(8, 0, 0), "Other", yaw: 180f);
        arena.Load();
        // Provoked by a hit elsewhere, the seer then sees the player in front of it.
        seer.AlertOnHit(seer.Entity);
        // Provoking the seer leaves the other neutral; it takes the sighting in the following
        // frames to pass the alarm on.
        Assert.True(other.IsNeutral);
        arena.Run(3);
        Assert.False(other.IsNeutral);
        var agent = other.Entity.Get<NavigationAgent>()!;
        // The goal is the player at z = 6, not the seer at the origin, and a tolerance of 0.5
        // keeps the two apart.
        Assert.True(Vector2.Distance(new(agent.Destination.X, agent.Destination.Z), new(player.Position.X, player.Position.Z)) < 0.5f);
    }

    [Fact]
    public void The_hostile_creatures_sighting_alarm_does_not_reach_the_neutral_townsfolk()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 6));
        arena.AddNpc(Vector3.Zero, name: "Hostile");
        // Turned away from the player and 5 m from the hostile creature, it could be roused only
        // by that creature's alarm.
        var townsman = Townsman(arena, new Vector3(5, 0, 0), yaw: 180f);
        arena.Load();
        arena.RunSeconds(2f);
        Assert.True(townsman.IsNeutral);
    }

    [Fact]
    public void With_arrival_distance_1_its_blow_needs_the_player_within_3_in_a_straight_line()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 6));
        var npc = Townsman(arena, Vector3.Zero);
        arena.Load();
        Assert.Equal(1f, npc.navigationMovement.arrivalDistance);
        npc.AlertOnHit(npc.Entity);
        arena.RunSeconds(5f);
        // After 5 s the NPC may be in the middle of a blow or between two, so either sign of an
        // attack counts.
        Assert.True(Model(npc).IsPlaying("Strike") || arena.Health!.health < 100f);
    }

    [Fact]
    public void Set_up_warns_of_empty_layers_in_its_own_words()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 30));
        Townsman(arena, Vector3.Zero, "Baker", setup: n => n.layers = new laye());
        arena.Load();
        var lines = arena.World.Log.Lines.Select(l => l.Text).ToList();
        // IndexOf needs the whole line to match, so the odd bracket belongs to the expected text.
        // A missing line gives -1, so the check below proves that both are there and in this
        // order.
        var view = lines.IndexOf("You did not assign view's obstruction layer to AI: )Baker");
        var target = lines.IndexOf("You did not assign the target's unique layer for AI: Baker");
        Assert.True(view >= 0 && target > view, string.Join(" | ", lines));
    }

    [Fact]
    public void Its_records_keep_their_own_names_and_defaults()
    {
        var n = new AdvancedAiNpcAggressive();
        Assert.Equal(1f, n.navigationMovement.arrivalDistance);
        Assert.Equal(2f, n.rangedAttack.projectileDestructionTime);
        // Each value is written under one name and read back under another, which shows that the
        // two names share one value.
        n.animationParameters.wanderingAnimSpeed = 1.5f;
        n.soundsVolume.AlertVolume = 0.25f;
        Assert.Equal(1.5f, n.animationParameters.wanderAnimSpeed);
        Assert.Equal(0.25f, n.soundsVolume.alertVolume);
    }

    [Fact]
    public void Damage_below_zero_kills_in_the_next_frame_without_a_change_of_layer()
    {
        var arena = new NpcArena();
        arena.AddPlayer(new Vector3(0, 0, 30));
        var npc = Townsman(arena, Vector3.Zero);
        npc.Entity.Layer = 14;
        arena.Load();
        // Health starts at 100 and is not held at zero, so 150 leaves -50. The NPC goes only when
        // the next frame runs.
        npc.GotHit(150f);
        Assert.Equal(-50f, npc.Health);
        arena.Run(1);
        Assert.True(npc.IsGone);
        Assert.Equal(14, npc.Entity.Layer);
    }

    [Fact]
    public void A_neutral_npc_turns_its_head_to_a_noise_while_idle_and_stays_neutral()
    {
        var arena = new NpcArena();
        var player = arena.AddPlayer(new Vector3(0, 0, -8));
        var voice = new Engine.Audio.SoundSource { playOnEnable = false, clip = NpcArena.Sound("Voice", 30f), Loop = true };
        player.Add(voice);
        var npc = Townsman(arena, Vector3.Zero, setup: n => n.generalParameters.canHear = true);
        arena.Load();
        // Started by hand once the scene is loaded, as playOnEnable is off.
        voice.Play();
        arena.RunSeconds(2f);
        var to = Vector3.Normalize(player.Position - npc.Entity.Position);
        // The player is straight behind at first, a dot product of -1. More than 0.8 means that
        // the NPC has turned to within about 37 degrees of it.
        Assert.True(Vector3.Dot(to, npc.Entity.Forward) > 0.8f);
        Assert.True(npc.IsNeutral);
        Assert.Equal(100f, arena.Health!.health);
    }
}

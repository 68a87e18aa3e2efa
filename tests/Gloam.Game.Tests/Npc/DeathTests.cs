/*
 * Checks how an NPC dies: when it happens, which messages go out, and what is left behind as a
 * body, ragdoll, loot or blood. Arena builds and loads a scene whose NPC has 10 health, so a hit
 * of 10 ends at exactly zero and kills at once, while 15 goes below zero and kills in the next
 * frame. The tests read straight after the hit what must happen within it, then run a frame before
 * checking which components or objects are gone.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Messaging;
using Gloam.Engine.Navigation;
using Gloam.Engine.Physics;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Npc;

public class DeathTests
{
    static (NpcArena arena, AdvancedAiEnemy npc) Arena(Action<AdvancedAiEnemy>? setup = null, bool player = true)
    {
        var arena = new NpcArena();
        if (player) arena.AddPlayer(new Vector3(0, 0, -30));
        var npc = arena.AddNpc(Vector3.Zero, n =>
        {
            n.generalParameters.botHealth = 10f;
            n.animations.gotHitAnim = NpcArena.Clips("Hit");
            n.animations.deathAnim = NpcArena.Clips("Die");
            // Runs last, so a test can replace the health and clips set above. One ragdoll test
            // empties the death clips this way.
            setup?.Invoke(n);
        });
        arena.Load();
        return (arena, npc);
    }

    static ClipPlayer Model(AdvancedAiEnemy npc) => npc.Entity.Child("Model")!.Get<ClipPlayer>()!;

    [Theory]
    [InlineData("GotHit")]
    [InlineData("Damage")]
    public void A_hit_to_exactly_zero_kills_within_the_hit(string message)
    {
        var (arena, npc) = Arena();
        npc.Entity.Send(message, 10f, Receiver.Optional);
        Assert.Equal(0f, npc.generalParameters.botHealth);
        // No frame has run yet, so the clip and the layer must have changed inside the message
        // call. Only the removal of the NPC component is left to the next frame.
        Assert.True(Model(npc).IsPlaying("Die"));
        Assert.Equal(Layers.Default, npc.Entity.Layer);
        arena.Run(1);
        Assert.True(npc.IsGone);
    }

    [Fact]
    public void A_hit_below_zero_plays_the_hit_clip_and_the_npc_dies_on_the_next_frame_without_hit_sound_or_alarm()
    {
        var sounds = new List<string>();
        var (arena, npc) = Arena(n => { n.sounds.gotHitSfx = NpcArena.Sound("Ouch"); n.sounds.alertSfx = NpcArena.Sound("Alarm"); });
        // Listening starts before the hit, so a sound played within it would be noted as well.
        var log = arena.World.Listen();
        npc.Entity.Send("GotHit", 15f, Receiver.Optional);
        // 10 less 15 stays at -5 until the next frame, which sets the health to 0 and ends the
        // NPC.
        Assert.Equal(-5f, npc.generalParameters.botHealth);
        Assert.True(Model(npc).IsPlaying("Hit"));
        Assert.False(npc.IsGone);
        arena.Run(1);
        Assert.Equal(0f, npc.generalParameters.botHealth);
        Assert.True(npc.IsGone);
        Assert.DoesNotContain("Ouch", log.Clips);
        Assert.DoesNotContain("Alarm", log.Clips);
    }

    [Fact]
    public void A_body_keeps_no_collider_agent_sound_or_npc_component_and_lies_on_the_default_layer_and_a_second_hit_changes_nothing()
    {
        var (arena, npc) = Arena();
        var e = npc.Entity;
        // Moves the NPC off the default layer first, so that its return there is a visible change.
        e.Layer = 14;
        npc.GotHit(10f);
        arena.Run(1);
        Assert.False(e.IsGone);
        Assert.Null(e.Get<Collider>());
        Assert.Null(e.Get<NavigationAgent>());
        Assert.Null(e.Get<SoundSource>());
        Assert.Null(e.Get<AdvancedAiEnemy>());
        Assert.Equal(Layers.Default, e.Layer);
        // The variable still refers to the component taken off the body. A second hit on it must
        // leave the health at 0, not at -10.
        npc.GotHit(10f);
        Assert.Equal(0f, npc.generalParameters.botHealth);
    }

    [Theory]
    [InlineData("", "", 0, 0)]
    [InlineData("Killed", "", 1, 0)]
    [InlineData("", "Killed", 0, 1)]
    public void Death_broadcasts_the_named_messages_to_the_target_and_to_itself(string toTarget, string toSelf, int targetGets, int selfGets)
    {
        var (arena, npc) = Arena(n => { n.generalParameters.MessageTargetOnDeath = toTarget; n.generalParameters.MessageAiOnDeath = toSelf; });
        var targetChild = new Entity("Hand");
        targetChild.SetParent(arena.Player, false);
        // The logs sit on children of the target and of the NPC, so a message sent only to the
        // parent object would not reach them.
        var onTarget = targetChild.Add<MessageLog>();
        var onSelf = npc.Entity.Child("Model")!.Add<MessageLog>();
        npc.GotHit(10f);
        // Counted without running a frame, so the messages must go out within the hit. With both
        // names empty nothing may arrive and no error may be logged.
        Assert.Equal(targetGets, onTarget.Got.Count(g => g == "Killed"));
        Assert.Equal(selfGets, onSelf.Got.Count(g => g == "Killed"));
        Assert.Equal(0, arena.World.Log.Count(LogLevel.Error));
    }

    [Fact]
    public void An_npc_to_disappear_goes_once_its_death_clip_and_sound_are_over_and_its_delay_has_passed()
    {
        var (arena, npc) = Arena(n =>
        {
            n.generalParameters.disappearOnDeath = true;
            n.generalParameters.disappearDelay = 1f;
            n.animations.deathAnim = new() { NpcArena.Clip("Die", 1f) };
        });
        var e = npc.Entity;
        npc.GotHit(10f);
        arena.Run(1);
        // Unlike a body that stays, this one keeps its NPC component while it waits to disappear.
        // The navigation agent goes at once.
        Assert.NotNull(e.Get<AdvancedAiEnemy>());
        Assert.Null(e.Get<NavigationAgent>());
        // The delay counts from the end of the death clip: 1 second of clip and 1 of delay make 2.
        // The NPC is still there after about 1.6 seconds and gone after about 2.2.
        arena.RunSeconds(1.6f);
        Assert.False(e.IsGone);
        arena.RunSeconds(0.6f);
        Assert.True(e.IsGone);
        Assert.Equal(0, arena.World.Log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, false)]
    public void A_ragdoll_takes_the_npc_place_and_scale_and_plays_a_death_clip_only_when_asked_and_there_is_one(bool playDie, bool withClips, bool plays)
    {
        var ragdoll = new Entity("Ragdoll");
        ragdoll.Add(new BoxCollider());
        ragdoll.Add(new RigidBody());
        var (arena, npc) = Arena(n =>
        {
            n.generalParameters.ragdollifyOnDeath = true;
            n.generalParameters.ragdollPlayDieAnim = playDie;
            n.generalParameters.ragdollTemplate = ragdoll;
            if (!withClips) n.animations.deathAnim = new();
        });
        // Scale and position are changed from the values the NPC started with, so a copy left at
        // the template's own would fail the comparison.
        npc.Entity.LocalScale = new Vector3(2, 2, 2);
        npc.Entity.Position = new Vector3(3, 0, 1);
        npc.GotHit(10f);
        // The template was never added to the world, so the single root of this name is the copy.
        // It exists before another frame has run.
        var copy = Assert.Single(arena.World.Roots, r => r.Name == "Ragdoll" && !r.IsGone);
        Assert.Equal(new Vector3(2, 2, 2), copy.LocalScale);
        Assert.Equal(new Vector3(3, 0, 1), copy.Position);
        arena.Run(1);
        Assert.True(npc.Entity.IsGone);
        var player = copy.Get<ClipPlayer>();
        // The copy may have no ClipPlayer when nothing is to be played, so a missing one counts as
        // not playing.
        Assert.Equal(plays, player is not null && player.IsPlaying(NpcBody.RagdollClipName));
        if (plays) Assert.True(player!.animateWithPhysics);
    }

    [Fact]
    public void Death_leaves_its_object_and_a_blood_decal_on_the_ground()
    {
        var leave = new Entity("Loot");
        var blood = new Entity("Blood");
        var (arena, npc) = Arena(n => { n.generalParameters.leaveGoOnDeath = leave; n.generalParameters.bloodDecalDead = blood; });
        npc.GotHit(10f);
        arena.Run(1);
        var loot = Assert.Single(arena.World.Roots, r => r.Name == "Loot");
        // The NPC dies at the origin, so this is an offset of half a unit along each axis.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), loot.Position);
        var decal = Assert.Single(arena.World.Roots, r => r.Name == "Blood");
        // Compared to two decimals: the decal lies just above the ground at height 0.
        Assert.Equal(0.05f, decal.Position.Y, 2);
    }

    [Fact]
    public void A_ragdolling_npc_without_a_ragdoll_template_just_goes()
    {
        // The template is left unset. The NPC's object must still go, and without an error in the
        // log.
        var (arena, npc) = Arena(n => n.generalParameters.ragdollifyOnDeath = true);
        npc.GotHit(10f);
        arena.Run(1);
        Assert.True(npc.Entity.IsGone);
        Assert.Equal(0, arena.World.Log.Count(LogLevel.Error));
    }
}

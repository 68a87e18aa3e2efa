/*
 * Checks how a companion obeys the F and G keys, takes damage, dies and gives way to a ragdoll.
 * Scene builds and loads an arena with the companion at the origin and the player at a chosen
 * distance along Z. The tests then act on it through Press or through hits, let frames pass and
 * read its state, position and clips. The last test builds its own arena, because Scene puts a
 * player in each one.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Game.Npc;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Npc;

public class CompanionTests
{
    static (NpcArena arena, AdvancedAiCompanion c, Entity player) Scene(float playerZ, Action<AdvancedAiCompanion>? setup = null)
    {
        var arena = new NpcArena();
        var player = arena.AddPlayer(new Vector3(0, 0, playerZ));
        var c = arena.AddKind<AdvancedAiCompanion>(Vector3.Zero, c =>
        {
            c.animations.idleAnim = NpcArena.Clip("Idle");
            c.animations.followAnim = NpcArena.Clip("Follow");
            c.animations.gotHitAnim = NpcArena.Clip("Hit", 0.4f);
            // Runs after the default clips are set, so a test can replace them, and before the
            // arena loads.
            setup?.Invoke(c);
        });
        arena.Load();
        return (arena, c, player);
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so that a later press of the
    /// same key counts as a new one.
    /// </summary>
    static void Press(World w, string key)
    {
        w.Input.KeyDown(key);
        w.Run(1);
        w.Input.KeyUp(key);
        w.Run(1);
    }

    [Theory]
    [InlineData(5f, "F", true)]
    [InlineData(9.5f, "F", true)]
    [InlineData(10.5f, "F", false)]
    [InlineData(20f, "F", false)]
    [InlineData(5f, "G", false)]
    [InlineData(5f, "H", false)]
    public void A_command_reaches_the_companion_only_within_its_command_range(float playerZ, string key, bool follows)
    {
        var (arena, c, _) = Scene(playerZ);
        Press(arena.World, key);
        Assert.Equal(follows, c.IsFollowing);
    }

    [Fact]
    public void A_following_companion_walks_up_to_the_player_stops_beside_them_and_stays_on_G()
    {
        var (arena, c, player) = Scene(8f);
        var model = c.Entity.Child("Model")!.Get<ClipPlayer>()!;
        Press(arena.World, "F");
        arena.RunSeconds(0.5f);
        Assert.True(model.IsPlaying("Follow"));
        arena.RunSeconds(5f);
        var gap = Vector3.Distance(c.Entity.Position, player.Position);
        // The lower bound shows that it stops short of the player instead of walking into them.
        Assert.InRange(gap, 1f, 2.6f);
        Assert.True(model.IsPlaying("Idle"));
        // The player walks off: it walks after them again.
        player.Position += new Vector3(0, 0, 6);
        arena.RunSeconds(0.5f);
        Assert.True(model.IsPlaying("Follow"));
        // The player moved 6 away from a gap of at most 2.6, so they are no more than about 8.6
        // apart and G is still within command range.
        Press(arena.World, "G");
        Assert.False(c.IsFollowing);
        var where = c.Entity.Position;
        arena.RunSeconds(2f);
        Assert.True(Vector3.Distance(where, c.Entity.Position) < 0.5f);
    }

    [Fact]
    public void Commands_are_taken_during_the_hit_reaction()
    {
        var (arena, c, _) = Scene(5f);
        c.Entity.Send("GotHit", 10f, Receiver.Required);
        // The hit clip lasts 0.4 seconds and a press only two frames, so the key arrives while the
        // reaction is still running.
        Press(arena.World, "F");
        Assert.True(c.IsFollowing);
        Assert.Equal(90f, c.Health);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(130f, false)]
    public void Damage_to_exactly_zero_kills_at_once_and_below_zero_in_the_next_frame(float damage, bool atOnce)
    {
        var (arena, c, _) = Scene(5f);
        c.GotHit(damage);
        // Damage of 130 leaves the health at -30 until the next frame, while damage of 100 leaves
        // exactly 0. Either way the companion is gone one frame later.
        Assert.Equal(atOnce ? 0f : 100f - damage, c.Health);
        arena.Run(1);
        Assert.True(c.IsGone);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_ragdoll_replaces_the_dead_companion_and_plays_the_death_clip_when_asked(bool playDieAnim, bool clip)
    {
        var template = new Entity("Ragdoll");
        var (arena, c, _) = Scene(5f, c =>
        {
            c.animations.deathAnim = NpcArena.Clip("Die");
            c.generalParameters.ragdollifyOnDeath = true;
            c.generalParameters.ragdollPlayDieAnim = playDieAnim;
            c.generalParameters.ragdollTemplate = template;
        });
        arena.Add(template);
        var npc = c.Entity;
        c.GotHit(100f);
        arena.Run(1);
        Assert.True(npc.IsGone);
        // The template is in the world too and shares the name, so it is left out by identity. It
        // was made without a ClipPlayer, so one found here was put on the copy.
        var copies = arena.World.FindAll<ClipPlayer>().Where(p => p.Entity.Name.StartsWith("Ragdoll", StringComparison.Ordinal) && p.Entity != template).ToList();
        Assert.Equal(clip, copies.Any(p => p.IsPlaying(NpcBody.RagdollClipName)));
    }

    [Fact]
    public void Without_a_target_the_companion_warns_and_does_nothing()
    {
        var arena = new NpcArena();
        // No player is added, which leaves the companion without a target. Its name ends the
        // warning's text.
        var c = arena.AddKind<AdvancedAiCompanion>(Vector3.Zero, name: "Buddy");
        arena.Load();
        Press(arena.World, "F");
        Assert.False(c.IsFollowing);
        Assert.Contains(arena.World.Log.Lines, l => l.Text == "You forgot to assign a target transform to your AI: Buddy");
    }
}

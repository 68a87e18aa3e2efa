/*
 * Checks when the headless chasers begin and give up a chase, how often they strike, and what they
 * play and report. Meet places a chaser from a template, and Keep holds the player at a fixed
 * distance from it, so the distance under test does not shrink as the chaser advances. Rules
 * common to the three templates run over Kinds; differences in turning, sound and loudness have
 * tests of their own. The last tests cover a missing player, a missing clip and the layering of
 * the strike animation.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;
using Gloam.Game.Creatures.Chasers;
using Gloam.Game.Tests.Creatures.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Creatures.Chasers;

public class ChaserTests
{
    /// <summary>
    /// Template names, not types. Meet reads a HeadlessChaser from whichever is placed, so a
    /// template added here must carry that component or one derived from it.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "HeadlessChaser", "HeadlessChaserMuvi", "HeadlessChaserZvuk" };

    static (CreatureRoom room, HeadlessChaser chaser) Meet(string template = "HeadlessChaser", bool player = true)
    {
        var room = new CreatureRoom(player: player);
        var chaser = room.Place(template, Vector3.Zero).Get<HeadlessChaser>()!;
        return (room, chaser);
    }

    /// <summary>Keeps the player <paramref name="metres"/> from the chaser, along <paramref name="way"/>, for some frames.</summary>
    static void Keep(CreatureRoom room, HeadlessChaser chaser, float metres, int frames, Vector3? way = null)
    {
        var dir = way ?? Vector3.UnitZ;
        for (var i = 0; i < frames; i++)
        {
            // The position is worked out afresh before each frame because the chaser may have
            // moved in the last one. The way should have length 1, or the distance is scaled by
            // it. The player takes the chaser's own height, so the distance is measured level.
            var at = chaser.Entity.Position + dir * metres;
            room.Player.Position = new Vector3(at.X, chaser.Entity.Position.Y, at.Z);
            room.Run(1);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_chase_starts_nearer_than_ten_metres_and_ends_only_beyond_twenty(string kind)
    {
        var (room, chaser) = Meet(kind);

        // The distances straddle two limits: 12 does not start a chase, 9 starts one, 19.5 keeps
        // it and 20.5 ends it. At 15 the answer depends on what went before, which stops the chase
        // flickering on and off at a single limit.
        Keep(room, chaser, 12, 50);
        Assert.False(chaser.chasing, "a player 12 m away is not chased");

        Keep(room, chaser, 9, 1);
        Assert.True(chaser.chasing);

        Keep(room, chaser, 19.5f, 50);
        Assert.True(chaser.chasing, "between 10 and 20 m the chase goes on");

        Keep(room, chaser, 20.5f, 1);
        Assert.False(chaser.chasing);
        Keep(room, chaser, 15, 20);
        Assert.False(chaser.chasing, "and it does not start again until the player is within 10 m");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Within_two_metres_the_player_is_struck_at_once_and_then_every_one_and_a_half_seconds(string kind)
    {
        var (room, chaser) = Meet(kind);

        // 200 frames are 4 seconds: strikes fall near 0, 1.5 and 3, and a fourth would come at
        // 4.5.
        Keep(room, chaser, 1.5f, 200);

        var taken = room.Hurt.Taken;
        Assert.Equal(3, taken.Count);
        Assert.All(taken, t => Assert.Equal(0.5f, t.Amount));
        Assert.True(taken[0].Time <= 0.05, $"the first strike came at {taken[0].Time}");
        // A strike can only fall on a frame, so the gap may exceed 1.5 seconds by up to one frame;
        // the small allowance below it is for rounding.
        Assert.InRange(taken[1].Time - taken[0].Time, 1.5 - 1e-4, 1.5 + GameWorlds.Dt);
        Assert.InRange(taken[2].Time - taken[1].Time, 1.5 - 1e-4, 1.5 + GameWorlds.Dt);
    }

    [Fact]
    public void A_player_beyond_the_reach_of_a_strike_is_never_hurt()
    {
        var (room, chaser) = Meet();

        Keep(room, chaser, 2.5f, 200);

        Assert.True(chaser.chasing);
        Assert.Empty(room.Hurt.Taken);
    }

    [Fact]
    public void The_direct_push_forward_ends_for_good_once_the_chaser_has_been_within_four_metres()
    {
        var (room, chaser) = Meet();
        room.Run(1);
        // Without its agent, the direct push is all that moves it.
        room.W.Remove(chaser.nav);
        // The field is cleared along with the component, so the chaser does not go on steering an
        // agent that has been removed.
        chaser.nav = null;
        room.Player.Position = new Vector3(0, 0, 8);
        // The push covers about 3 metres in these 51 frames, roughly a second. The player is then
        // still 5 metres away, so the four-metre rule has not yet come into play.
        room.Run(51);
        Assert.InRange(chaser.Entity.Position.Z, 2.9f, 3.1f);

        // One frame at 3 metres sets moveSpeed to 0 for good. The player is then put 5 metres off,
        // beyond the four-metre limit again, and the chaser keeps chasing without moving.
        room.Player.Position = chaser.Entity.Position + new Vector3(0, 0, 3);
        room.Run(1);
        Assert.Equal(0, chaser.moveSpeed);

        var stood = chaser.Entity.Position;
        room.Player.Position = stood + new Vector3(0, 0, 5);
        room.Run(50);
        Assert.Equal(stood, chaser.Entity.Position);
        Assert.True(chaser.chasing);
    }

    [Theory]
    [InlineData("HeadlessChaser", true)]
    [InlineData("HeadlessChaserZvuk", true)]
    [InlineData("HeadlessChaserMuvi", false)]
    public void Only_the_turning_chasers_face_a_player_at_their_side(string kind, bool turns)
    {
        var (room, chaser) = Meet(kind);

        // Three metres is near enough to chase and too far to strike, and three seconds leave time
        // for the turn.
        Keep(room, chaser, 3, 150, Vector3.UnitX);

        var facing = Vector3.Dot(chaser.Entity.Forward, Vector3.UnitX);
        // A dot product above 0.95 means facing within about 18 degrees of the player. The other
        // kind must keep exactly the direction it was placed with.
        if (turns) Assert.True(facing > 0.95f, $"facing {facing}");
        else Assert.Equal(Vector3.UnitZ, chaser.Entity.Forward);
        Assert.Equal(0, chaser.Entity.Forward.Y, 4);
    }

    [Fact]
    public void The_chase_sound_starts_once_per_chase_and_stops_when_the_chase_is_given_up()
    {
        var (room, chaser) = Meet("HeadlessChaserZvuk");
        var heard = room.W.Listen();
        var level = ((AIZvuk)chaser).SaundLevel!;

        // Two seconds of unbroken chase must give a single start; a sound begun again on each
        // frame would be counted many times.
        Keep(room, chaser, 9, 100);
        Assert.Equal(1, heard.Clips.Count(c => c == "chaser_chase"));
        Assert.True(level.IsPlaying);

        // A single frame beyond 20 metres is enough to end the chase and silence the source.
        // Returning to 9 is a new chase, hence the second start.
        Keep(room, chaser, 25, 1);
        Assert.False(level.IsPlaying);

        Keep(room, chaser, 9, 10);
        Assert.Equal(2, heard.Clips.Count(c => c == "chaser_chase"));
    }

    [Theory]
    [InlineData("HeadlessChaser", 1f, 0.7f)]
    [InlineData("HeadlessChaser", 0.5f, 0.7f)]
    [InlineData("HeadlessChaser", 0f, 0.7f)]
    [InlineData("HeadlessChaserMuvi", 0.5f, 0.3f)]
    [InlineData("HeadlessChaserMuvi", 0f, 0.3f)]
    public void The_strike_is_heard_at_the_same_loudness_whatever_the_volume_of_its_source(string kind, float sourceVolume, float heardAt)
    {
        var (room, chaser) = Meet(kind);
        chaser.Entity.Get<SoundSource>()!.Volume = sourceVolume;
        var heard = room.W.Listen();

        // Five frames are far less than the 1.5 seconds between strikes, so a single strike is
        // heard.
        Keep(room, chaser, 1.5f, 5);

        var strike = Assert.Single(heard.Heard, h => h.Clip == "chaser_attack");
        Assert.Equal(heardAt, strike.Volume, 3);
        Assert.DoesNotContain(room.Errors, e => e.Contains("volume scale"));
    }

    [Fact]
    public void A_chaser_in_a_level_without_a_player_says_so_once_and_stands_idle()
    {
        var (room, chaser) = Meet(player: false);

        room.Run(100);

        // A hundred frames must leave one line, so the missing player is reported once and not on
        // each update. The line has to carry the chaser's path so that the level's builder can
        // find it.
        var line = Assert.Single(room.Errors);
        Assert.Contains(chaser.Entity.Path, line);
        Assert.Contains("\"Player\"", line);
        Assert.False(chaser.chasing);
    }

    [Fact]
    public void A_chaser_whose_model_lacks_its_strike_clip_says_which_and_still_chases_and_strikes()
    {
        var room = new CreatureRoom();
        var template = room.W.Template("HeadlessChaser");
        var model = template.Child("Model")!.Get<ClipPlayer>()!;
        // The clip is taken from the template before copying, so the chaser already lacks it when
        // it starts.
        model.clips.RemoveAll(c => c.Name == "attack1");
        var chaser = room.W.Copy(template, Vector3.Zero, Quaternion.Identity).Get<HeadlessChaser>()!;

        Keep(room, chaser, 1.5f, 10);

        var line = Assert.Single(room.Errors);
        Assert.Contains("Model", line);
        Assert.Contains("\"attack1\"", line);
        Assert.Single(room.Hurt.Taken);
    }

    [Fact]
    public void The_strike_clip_plays_once_on_its_own_layer_over_the_idle()
    {
        var (room, chaser) = Meet();
        var clips = chaser.anim!.Get<ClipPlayer>()!;

        Keep(room, chaser, 1.5f, 3);

        Assert.True(clips.IsPlaying("attack1"));
        // The strike sits on layer 2 and the idle goes on playing beneath it, so there is a pose
        // to return to when the strike runs out.
        Assert.True(clips.IsPlaying("idle_headless"));
        Assert.Equal(ClipWrap.Once, clips["attack1"]!.Wrap);
        Assert.Equal(2, clips["attack1"]!.Layer);
        Assert.Equal(ClipWrap.Loop, clips["idle_headless"]!.EffectiveWrap);
        // Thirty more frames are 0.6 seconds, longer than the 0.45 the strike lasts and short of
        // the next strike at 1.5.
        Keep(room, chaser, 1.5f, 30);
        Assert.False(clips.IsPlaying("attack1"), "0.9 s at double speed is over");
        Assert.False(chaser.Entity.Get<NavigationAgent>()!.Enabled);
    }
}

/*
 * Runs the ambient ravens and dogs frame by frame in a CreatureRoom and checks when clips change,
 * sounds are heard and entities go. Creature swaps short clips of known length into a template
 * before copying it, so a test can predict times by adding lengths. The tests then step the room
 * themselves or through Watch, and read clip players or the Ear. The last test instead clears one
 * reference on a template and expects a single error and no movement.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Game.Creatures.Ambient;
using Gloam.Game.Tests.Creatures.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Creatures.Ambient;

public class AmbientTests
{
    /// <summary>An ambient creature from its template, with its clips swapped for still ones of the given lengths (by field).</summary>
    static (CreatureRoom room, T chain, Ear ear) Creature<T>(string template, params (string Field, float Length)[] clips) where T : Component
    {
        // The order matters: the clips are set on the template, the Ear starts listening, and the
        // copy is made last. The copy then begins life with the short clips, and a sound made as
        // it starts is not missed.
        var room = new CreatureRoom();
        var t = room.W.Template(template);
        var c = t.Get<T>()!;
        var schema = SceneSchema.For(typeof(T));
        // The keys are field names of the component, not clip names, and the new clip is named
        // after its field. A misspelt field makes Find return nothing and the test stops here with
        // a null reference. ClipWrap.Once lets a clip run out after its length, which the
        // sequences under test wait for.
        foreach (var (field, length) in clips)
            schema.Find(field)!.Set(c, new MotionClip(field, length, ClipWrap.Once));
        var ear = Ear.Listen(room.W);
        var chain = room.W.Copy(t, Vector3.Zero, Quaternion.Identity).Get<T>()!;
        return (room, chain, ear);
    }

    /// <summary>Runs for <paramref name="seconds"/>, noting when each object's default clip changes.</summary>
    static List<(double Time, string Clip)> Watch(CreatureRoom room, Entity? creature, float seconds)
    {
        var seen = new List<(double, string)>();
        var clips = creature!.Get<ClipPlayer>()!;
        string? last = null;
        // The division is rounded because a float such as 1 / 0.02 may land just below 50 and lose
        // a frame if it were cut off.
        for (var i = 0; i < Math.Round(seconds / GameWorlds.Dt); i++)
        {
            room.Run(1);
            var now = clips.clip?.Name;
            if (now is not null && now != last) seen.Add((Math.Round(room.W.Time.SinceStart, 2), now));
            // The name is stored even when it is null, so a clip that stops and starts again is
            // noted a second time.
            last = now;
        }
        return seen;
    }

    [Fact]
    public void The_two_perched_ravens_turn_between_their_idles_and_the_second_rests_each_round()
    {
        var (room, woron, _) = Creature<Woron>("RavenPair", ("WorAnimIdle", 1.0f), ("WorAnimIdle2", 0.5f));
        var first = new List<(double, string)>();
        var second = new List<(double, string)>();
        var a = woron.FirstRaven!.Get<ClipPlayer>()!;
        var b = woron.Woron2!.Get<ClipPlayer>()!;
        string? lastA = null, lastB = null;
        for (var i = 0; i < 400; i++)
        {
            // The loop is written out here rather than using Watch because both ravens must be
            // followed through the same frames; a second Watch would begin where the first had
            // ended.
            room.Run(1);
            var t = Math.Round(room.W.Time.SinceStart, 2);
            if (a.clip!.Name != lastA) first.Add((t, lastA = a.clip.Name));
            if (b.clip!.Name != lastB) second.Add((t, lastB = b.clip.Name));
        }

        // Times are the sum of the lengths after the first frame at 0.02: 1.0 gives 1.02, then 0.5
        // gives 1.52, and so on without a gap.
        Assert.Equal([(0.02, "WorAnimIdle"), (1.02, "WorAnimIdle2"), (1.52, "WorAnimIdle"), (2.52, "WorAnimIdle2"), (3.02, "WorAnimIdle")], first.Take(5));
        // The second raven starts with the other idle: 0.02, then 0.52 after the half-second clip.
        // Its round ends at 1.52 but the next begins at 3.7, so it rests for about 2.18 seconds.
        Assert.Equal([(0.02, "WorAnimIdle2"), (0.52, "WorAnimIdle"), (3.7, "WorAnimIdle2"), (4.2, "WorAnimIdle")], second.Take(4));
    }

    [Fact]
    public void The_perched_raven_caws_after_each_pair_of_idles_over_what_its_sound_source_plays()
    {
        var (room, zad, ear) = Creature<WoronZad>("RavenCaw", ("WorAnimIdle", 1.0f), ("WorAnimIdle2", 0.5f));
        var source = zad.Sound!.Get<SoundSource>()!;
        // A long looping sound occupies the source before the raven caws, so the test can show
        // that a caw neither replaces nor restarts it.
        source.clip = SoundClip.Silent("wind", 30);
        source.Loop = true;
        source.Play();

        room.RunSeconds(6);

        var caws = ear.Heard.Where(h => h.Clip == "caw").ToList();
        Assert.Equal(2, caws.Count);
        // The precision of 1 rounds both sides to a tenth. The first caw follows the idles, 1.0 +
        // 0.5; the second comes a full round and a rest later, 1.5 + 2.18 = 3.68 seconds on.
        Assert.Equal(1.5, caws[0].Time, 1);
        Assert.Equal(5.18, caws[1].Time, 1);
        Assert.All(caws, c => Assert.Equal(0.6f, c.Volume, 3));
        Assert.Single(ear.Heard, h => h.Clip == "wind");
        // Six seconds of play with the position near 6 means that the wind ran through both caws
        // without a restart.
        Assert.InRange(source.Time, 5.9f, 6.1f);
    }

    [Fact]
    public void Two_ravens_take_off_fly_and_are_removed_when_the_first_path_ends_even_if_the_second_is_longer()
    {
        var (room, off, _) = Creature<WoronOff>("RavenFlock", ("WorAnimWzlet", 0.8f), ("WorAnimFliy", 0.4f), ("RUTAnim", 3f), ("RUTAnim2", 5f));
        var flight = Watch(room, off.Woron, 1f);
        Assert.Equal([(0.02, "WorAnimWzlet"), (0.82, "WorAnimFliy")], flight);
        Assert.True(off.WoronRUT2!.Get<ClipPlayer>()!.IsPlaying("RUTAnim2"));

        // The take-off ends at 0.82 and the first path lasts 3 seconds, so removal is due near
        // 3.82. The checks stand at 3.7 and 3.9 seconds, on either side of it, while the second
        // path would need until about 5.82.
        room.RunSeconds(2.7f);
        Assert.False(off.Entity.IsGone);
        room.RunSeconds(0.2f);
        Assert.True(off.Entity.IsGone);
        Assert.True(off.WoronRUT!.IsGone);
        Assert.True(off.WoronRUT2!.IsGone, "the second path goes before its longer clip ends");
    }

    [Fact]
    public void One_raven_takes_off_caws_and_flies_and_only_its_path_is_removed()
    {
        var (room, up, ear) = Creature<WoronZadUP>("RavenTakeOff", ("WorAnimWzlet", 0.8f), ("WorAnimFliy", 0.4f), ("RUTAnim", 3f));

        room.RunSeconds(3.7f);
        var caw = Assert.Single(ear.Heard, h => h.Clip == "caw");
        Assert.Equal(0.82, caw.Time, 1);
        Assert.Equal(0.8f, caw.Volume, 3);
        Assert.False(up.WoronRUT!.IsGone);

        // The same sum as for the flock, 0.82 + 3 = 3.82, falls between the checks at 3.7 and 3.9.
        // Here the raven's path goes and the entity holding the component stays.
        room.RunSeconds(0.2f);
        Assert.True(up.WoronRUT.IsGone);
        Assert.False(up.Entity.IsGone);
    }

    [Fact]
    public void The_two_dogs_wait_walk_their_paths_and_sit_at_the_end()
    {
        var (room, dogs, _) = Creature<Doog1Anim>("StrayDogs", ("DOGWalk", 0.8f), ("DOGSit", 1f), ("DOGSit2", 1f), ("DOGRUTA", 4f), ("DOGRUTA2", 2f));
        var first = dogs.DOG1!.Get<ClipPlayer>()!;
        var second = dogs.DOG2!.Get<ClipPlayer>()!;

        // The checks run at 4.9, 5.1, 6.1, 8.1 and 9.1 seconds. The first dog sets off near 5 and
        // its 4-second path ends near 9; the second starts later, but its 2-second path is over by
        // 8.1, so it sits first.
        room.RunSeconds(4.9f);
        Assert.Null(first.clip);
        room.RunSeconds(0.2f);
        Assert.Equal("DOGWalk", first.clip!.Name);
        Assert.Null(second.clip);
        room.RunSeconds(1f);
        Assert.Equal("DOGWalk", second.clip!.Name);
        room.RunSeconds(2f);
        Assert.Equal("DOGSit2", second.clip!.Name);
        Assert.Equal("DOGWalk", first.clip!.Name);
        room.RunSeconds(1f);
        Assert.Equal("DOGSit", first.clip!.Name);
        Assert.Equal(0, dogs.RunningSequenceCount());
    }

    [Theory]
    [InlineData("RavenPair", "Woron2")]
    [InlineData("RavenPair", "Woron")]
    [InlineData("RavenCaw", "Sound")]
    [InlineData("RavenFlock", "RUTAnim2")]
    [InlineData("RavenTakeOff", "WoronRUT")]
    [InlineData("StrayDogs", "DOGSit2")]
    public void An_ambient_creature_with_an_unset_reference_names_it_once_and_stays_still(string template, string field)
    {
        var room = new CreatureRoom();
        var t = room.W.Template(template);
        // The component is found by its namespace, so one test body serves all the templates
        // without naming their types.
        var chain = t.Components.First(c => c.GetType().Namespace == typeof(Woron).Namespace);
        SceneSchema.For(chain.GetType()).Find(field)!.Set(chain, null);
        var placed = room.W.Copy(t, Vector3.Zero, Quaternion.Identity);

        // Eight seconds outlasts the dogs' wait of about five, so a sequence that went on despite
        // the missing reference would have started a clip by now.
        room.RunSeconds(8);

        var line = Assert.Single(room.Errors);
        Assert.Contains($"'{field}'", line);
        Assert.Contains(template, line);
        Assert.False(placed.IsGone);
        Assert.All(placed.GetAllInTree<ClipPlayer>(), p => Assert.Null(p.clip));
    }
}

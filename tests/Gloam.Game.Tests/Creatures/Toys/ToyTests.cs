/*
 * Runs the haunted toys through their sound sequences and checks which clips start, when, and
 * which phase the toy is left in. Toy() prepares a template, copies it into a room and adds an Ear
 * that logs the sounds. Most tests hold the animator still and switch states by hand, then let
 * time pass and read the log. The steps inside a test share one running clock and one growing log,
 * so changing an early duration moves all later expectations.
 */
using System.Numerics;
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Game.Creatures.Toys;
using Gloam.Game.Tests.Creatures.Support;

namespace Gloam.Game.Tests.Creatures.Toys;

public class ToyTests
{
    /// <summary>A toy from its template with silent sounds "c0".. of the given lengths; its animator held still unless <paramref name="animate"/>.</summary>
    static (CreatureRoom room, HauntedToy toy, StateMachine animator, Ear ear) Toy(string template, float[] lengths, bool animate = false, Action<Entity>? change = null)
    {
        var room = new CreatureRoom();
        var t = room.W.Template(template);
        // Clips are named by their index, so "c2" in an expectation means sounds[2] of the toy.
        t.Get<HauntedToy>()!.sounds = lengths.Select((l, i) => SoundClip.Silent($"c{i}", l)).ToArray();
        var animator = t.Get<StateMachine>()!;
        // At speed 0 the animator stays in its state until a test calls Play or CrossFade, which
        // keeps the timings independent of animation lengths.
        if (!animate) animator.speed = 0;
        change?.Invoke(t);
        // The ear joins the world before the toy, so it is there for the toy's first sound.
        var ear = Ear.Listen(room.W);
        var toy = room.W.Copy(t, Vector3.Zero, Quaternion.Identity).Get<HauntedToy>()!;
        // The animator returned belongs to the copy; the one configured above belongs to the
        // template and would not affect the running toy.
        return (room, toy, toy.Entity.Get<StateMachine>()!, ear);
    }

    /// <summary>The clips heard, with runs of one clip folded into one.</summary>
    static List<string> Folded(Ear ear)
    {
        var folded = new List<string>();
        // Only neighbours are merged: c0, c0, c1, c0 becomes c0, c1, c0.
        foreach (var c in ear.Clips)
            if (folded.Count == 0 || folded[^1] != c) folded.Add(c);
        return folded;
    }

    /// <summary>
    /// nth counts from zero, and ElementAt throws if the clip was heard fewer times than that.
    /// </summary>
    static double When(Ear ear, string clip, int nth = 0) => ear.Heard.Where(h => h.Clip == clip).ElementAt(nth).Time;

    [Fact]
    public void The_jack_in_the_box_follows_its_animation_through_a_whole_cycle()
    {
        var (room, _, _, ear) = Toy("HauntedJackInTheBox", [1.0f, 0.5f, 0.3f, 0.4f, 0.3f], animate: true);

        room.RunSeconds(15);

        Assert.Equal(["c0", "c1", "c2", "c3", "c4", "c1", "c0"], Folded(ear).Take(7));
        Assert.True(ear.Clips.Count(c => c == "c0") >= 5, "the tune plays again and again while the handle turns");
        // c1 lasts 0.5 s but c2 starts 0.2 s after it, so this gap is not the length of the clip.
        Assert.Equal(0.2, When(ear, "c2") - When(ear, "c1"), 2);
        Assert.Equal(0.6, When(ear, "c1", 1) - When(ear, "c4"), 2);
    }

    [Fact]
    public void A_jack_in_the_box_that_starts_outside_the_handle_state_pops_at_once()
    {
        // Set before the first frame runs, so the toy never sees the handle state and c0 is
        // skipped.
        var (room, _, animator, ear) = Toy("HauntedJackInTheBox", [1.0f, 0.5f, 0.3f, 0.4f, 0.3f]);
        animator.Play("Char - Seek");

        room.RunSeconds(1);

        Assert.Equal(["c1", "c2"], ear.Clips.Take(2));
        Assert.Equal(0.2, When(ear, "c2") - When(ear, "c1"), 2);
    }

    [Fact]
    public void The_laughing_doll_waits_again_while_its_source_is_busy()
    {
        var (room, toy, _, ear) = Toy("HauntedLaughingDoll", [1.0f, 0.5f, 0.5f, 0.5f]);
        // Starting in phase 1 skips the creak, and the 2.5 s one-shot keeps the source occupied
        // when the laugh would be due.
        toy.Phase = 1;
        toy.Entity.Get<SoundSource>()!.PlayOneShot(SoundClip.Silent("busy", 2.5f));

        room.RunSeconds(4);

        var laugh = Assert.Single(ear.Heard, h => h.Clip == "c1");
        // The source is free at 2.5 s but the laugh comes at 3.0 s: the toy looks again after a
        // further wait, not at the moment the source falls silent.
        Assert.Equal(3.0, laugh.Time, 1);
        Assert.Equal(1, toy.Phase);
        // Then it holds "Swinging 0", which the still animator is not in, so it goes on to phase 3.
        room.RunSeconds(2.6f);
        Assert.Equal(3, toy.Phase);
    }

    [Fact]
    public void The_laughing_doll_cuts_its_creak_off_when_its_swing_changes()
    {
        // The creak lasts 3 s and the swing changes at 1 s, so silence two frames later can only
        // mean it was cut off.
        var (room, toy, animator, ear) = Toy("HauntedLaughingDoll", [3.0f, 0.5f, 0.5f, 0.5f]);
        room.RunSeconds(1);
        var source = toy.Entity.Get<SoundSource>()!;
        Assert.True(source.IsPlaying);

        animator.Play("Swinging 0");
        room.Run(2);

        Assert.False(source.IsPlaying, "the creak stops mid-sound");
        Assert.Equal(1, toy.Phase);
        Assert.Equal(["c0"], ear.Clips);
    }

    [Fact]
    public void The_monkey_clatters_outside_breath_and_laughs_once_each_time_it_breathes_after_an_idle_moment()
    {
        var (room, _, animator, ear) = Toy("HauntedMonkey", [1.0f, 0.5f, 0.5f]);

        room.RunSeconds(2.5f);
        // One-second clatters follow one another, so three have started within 2.5 s and the third
        // runs until about 3.0 s.
        Assert.Equal(3, ear.Clips.Count(c => c == "c0"));

        animator.Play("Breath");
        room.RunSeconds(0.4f);
        // At 2.9 s the monkey already breathes, but the third clatter is still sounding, so no
        // laugh is due yet.
        Assert.DoesNotContain(ear.Clips, c => c != "c0");
        room.RunSeconds(0.2f);
        // Either c1 or c2 is accepted as the laugh.
        var laugh = Assert.Single(ear.Heard, h => h.Clip != "c0");
        Assert.Equal(3.0, laugh.Time, 1);

        room.RunSeconds(3);
        // Three clatters and one laugh: staying in "Breath" does not bring a second laugh.
        Assert.Equal(4, ear.Heard.Count);

        // A short spell outside "Breath" is enough to allow the next laugh.
        animator.Play("Clap");
        room.RunSeconds(0.1f);
        animator.Play("Breath");
        room.RunSeconds(1.5f);
        Assert.Equal(2, ear.Clips.Count(c => c != "c0"));
    }

    [Fact]
    public void The_dummy_speaks_in_its_states_and_only_during_the_transitions_into_standing_and_turning()
    {
        var (room, toy, animator, ear) = Toy("HauntedVentriloquist", [0.3f, 0.3f, 0.3f, 0.3f]);

        room.RunSeconds(0.5f);
        Assert.Equal(["c0"], ear.Clips);
        animator.Play("Creepiness2");
        room.RunSeconds(3.7f);
        Assert.Equal(["c0", "c1"], ear.Clips);
        Assert.Equal(2, toy.Phase);

        // Play enters the state without a transition, so the dummy stays silent here; the
        // CrossFade below into the same state brings c2.
        animator.Play("STAND UP");
        room.RunSeconds(1);
        Assert.Equal(2, ear.Heard.Count);

        animator.Play("Creepiness2");
        animator.CrossFade("STAND UP", 2f);
        room.Run(2);
        Assert.Equal("c2", ear.Clips.Last());
        room.RunSeconds(0.4f);

        animator.Play("STAND UP");
        animator.CrossFade("Creepiness#3", 2f);
        room.RunSeconds(0.4f);
        // 0.4 s into the cross-fade c3 is still held back; it arrives within the next 0.2 s.
        Assert.Equal(3, ear.Heard.Count);
        room.RunSeconds(0.2f);
        Assert.Equal("c3", ear.Clips.Last());
        room.Run(3);
        Assert.Equal(0, toy.Phase);
    }

    [Fact]
    public void The_baby_doll_is_quiet_and_cries_three_times_on_its_head_jerk_before_starting_over()
    {
        var (room, toy, animator, ear) = Toy("HauntedBabyDoll", [0.3f, 0.3f]);

        room.RunSeconds(1);
        Assert.Equal(["c0", "c1"], ear.Clips);
        Assert.Equal(0.6, When(ear, "c1") - When(ear, "c0"), 1);
        Assert.All(ear.Heard, h => Assert.Equal(0.3f, h.Volume, 3));

        animator.Play("HeadBug");
        room.RunSeconds(3);
        // The first c0 and c1 are the quiet pair; the three c0 after them are the cries, so
        // indices 1 and 2 below are the first two cries.
        Assert.Equal(["c0", "c1", "c0", "c0", "c0"], ear.Clips);
        Assert.Equal(0, toy.Phase);
        Assert.Equal(0.5, When(ear, "c0", 2) - When(ear, "c0", 1), 1);

        animator.Play("Bug");
        room.RunSeconds(0.1f);
        Assert.Equal(6, ear.Heard.Count);
    }

    [Fact]
    public void A_toy_switched_off_and_on_again_stays_silent()
    {
        var (room, toy, _, ear) = Toy("HauntedJackInTheBox", [1.0f, 0.5f, 0.3f, 0.4f, 0.3f], animate: true);
        room.RunSeconds(1.5f);
        var heard = ear.Heard.Count;
        // Without at least one sound beforehand, the silence checked at the end would prove
        // nothing.
        Assert.True(heard >= 1);

        toy.Entity.SetActive(false);
        room.Run(1);
        toy.Entity.SetActive(true);
        room.RunSeconds(10);

        Assert.Equal(heard, ear.Heard.Count);
    }

    [Fact]
    public void A_baby_doll_left_switched_off_by_its_level_starts_crying_when_its_script_switches_it_on()
    {
        // Here the components are disabled on the template, not the entity, so the toy's sequence
        // has not begun. Enabling them later starts it, unlike the toy above, which was
        // interrupted midway.
        var (room, toy, animator, ear) = Toy("HauntedBabyDoll", [0.3f, 0.3f], animate: true, change: t =>
        {
            t.Get<StateMachine>()!.Enabled = false;
            t.Get<HauntedToy>()!.Enabled = false;
        });
        room.RunSeconds(2);
        Assert.Empty(ear.Heard);

        animator.Enabled = true;
        toy.Enabled = true;
        room.RunSeconds(1);

        Assert.Equal("c0", ear.Clips.First());
    }

    /// <summary>
    /// Each count is one less than the number of sounds the other tests give that toy.
    /// </summary>
    [Theory]
    [InlineData("HauntedJackInTheBox", 4)]
    [InlineData("HauntedLaughingDoll", 3)]
    [InlineData("HauntedMonkey", 2)]
    [InlineData("HauntedVentriloquist", 3)]
    [InlineData("HauntedBabyDoll", 1)]
    public void A_toy_short_of_sounds_says_so_once_and_stays_silent(string template, int sounds)
    {
        var (room, toy, _, ear) = Toy(template, Enumerable.Repeat(0.3f, sounds).ToArray(), animate: true);

        room.RunSeconds(20);

        // Single over 20 seconds shows that the error is logged once, not on every frame.
        var line = Assert.Single(room.Errors);
        Assert.Contains(toy.Entity.Path, line);
        Assert.Contains($"has {sounds}", line);
        Assert.Empty(ear.Heard);
    }
}

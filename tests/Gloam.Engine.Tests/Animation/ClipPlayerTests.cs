/*
 * Checks how a ClipPlayer moves its clips' play heads and turns them into poses, from a single
 * clip to fades, queues and layers. Tests usually make a world, set a clip's state through the
 * player's indexer, start it and run 0.02 s frames before reading positions or states. Ruler clips
 * move the model so that x equals the clip time in seconds, which makes a position a reading of
 * the play head; HoldX clips keep x at one value, which makes it a reading of the blend. Some
 * tests build the entity first and attach it afterwards, because what happens on attaching matters
 * there.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Animation;

public class ClipPlayerTests
{
    const float Eps = 1e-4f;

    /// <summary>
    /// The player gets no default clip here, so nothing moves until a test plays something.
    /// </summary>
    static (World, Entity, ClipPlayer) Make(params MotionClip[] clips)
    {
        var w = Worlds.New();
        var (e, p) = w.Spawn<ClipPlayer>("model");
        foreach (var c in clips) p.AddClip(c);
        return (w, e, p);
    }

    /// <summary>
    /// After 1.2 s a one second clip has overrun by 0.2 s. Once stops at 1.0, Loop wraps to 0.2,
    /// PingPong has turned back to 0.8, and HoldAtEnd stays at 1.0 but still counts as playing.
    /// Backwards, Once runs from 1 down to 0 and stops, while Loop jumps from 0 to 1 and reaches
    /// 0.8.
    /// </summary>
    [Theory]
    [InlineData(ClipWrap.Once, 1f, 1.0f, false)]
    [InlineData(ClipWrap.Loop, 1f, 0.2f, true)]
    [InlineData(ClipWrap.PingPong, 1f, 0.8f, true)]
    [InlineData(ClipWrap.HoldAtEnd, 1f, 1.0f, true)]
    [InlineData(ClipWrap.Once, -1f, 0.0f, false)]
    [InlineData(ClipWrap.Loop, -1f, 0.8f, true)]
    public void Each_wrap_does_its_own_thing_at_the_end_of_a_one_second_clip(ClipWrap wrap, float speed, float xAfter1_2s, bool stillPlaying)
    {
        var (w, e, p) = Make(Clips.Ruler("r", 1f, wrap));
        p["r"]!.Speed = speed;
        p.Play("r");
        w.RunSeconds(1.2f);
        Assert.Equal(xAfter1_2s, e.LocalPosition.X, Eps);
        Assert.Equal(stillPlaying, p.IsPlaying("r"));
    }

    [Fact]
    public void A_once_clip_stops_in_the_frame_a_wait_of_its_length_ends_so_the_waiter_sees_it_done()
    {
        var (w, e, p) = Make(Clips.Ruler("open", 0.5f, ClipWrap.Once));
        var (_, probe) = w.Spawn<Probe>("door");
        // Starts as null so that a sequence that never wakes fails the check below, since
        // Assert.False rejects null.
        bool? playingWhenWoken = null;
        probe.OnStart = _ => probe.StartSequence(Door());
        w.Run(40);
        Assert.False(playingWhenWoken);
        Assert.Equal(0.5f, e.LocalPosition.X, Eps);

        IEnumerator<Timing.Wait> Door()
        {
            p.Play("open");
            // The wait and the clip begin in the same frame and last equally long, so the player
            // must stop the clip before the sequence resumes.
            yield return Timing.Wait.Seconds(p["open"]!.Length);
            playingWhenWoken = p.IsPlaying("open");
        }
    }

    /// <summary>
    /// The walk stands at 0.5 s when the action comes. Fading to it again only adds the next frame,
    /// giving 0.52, while Play rewinds it and the idle clip begins from zero, so both read 0.02.
    /// </summary>
    [Theory]
    [InlineData("crossfade-playing", 0.52f)]
    [InlineData("play-playing", 0.02f)]
    [InlineData("crossfade-stopped", 0.02f)]
    public void Cross_fading_to_the_playing_clip_continues_it_while_play_and_a_fresh_clip_start_over(string action, float timeAfterOneFrame)
    {
        var (w, _, p) = Make(Clips.Ruler("walk", 2f, ClipWrap.Loop), Clips.Ruler("idle", 2f, ClipWrap.Loop));
        p.Play("walk");
        w.RunSeconds(0.5f);
        var target = action == "crossfade-stopped" ? "idle" : "walk";
        if (action == "play-playing") p.Play(target);
        else p.CrossFade(target);
        w.Run(1);
        Assert.Equal(timeAfterOneFrame, p[target]!.Time, Eps);
    }

    [Fact]
    public void Cross_fading_to_the_playing_clip_every_frame_keeps_it_playing_at_full_weight()
    {
        var (w, _, p) = Make(Clips.Ruler("walk", 1f, ClipWrap.Loop));
        var (_, chaser) = w.Spawn<Probe>("chaser");
        chaser.OnFrame = _ => p.CrossFade("walk");
        w.RunSeconds(1.5f);
        Assert.True(p.IsPlaying("walk"));
        Assert.Equal(1f, p["walk"]!.Weight, Eps);
        // Time is not wrapped by the loop: after one and a half rounds of a one second clip it
        // reads 1.5, not 0.5.
        Assert.Equal(1.5f, p["walk"]!.Time, 1e-3f);
    }

    /// <summary>
    /// From 0.5 s, another 0.2 s leads to 0.3 at speed -1 and to 0.9 at speed 2. At speed 0 the
    /// head stays at 0.5, and the clip still counts as playing.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0.3f)]
    [InlineData(0f, 0.5f)]
    [InlineData(2f, 0.9f)]
    public void Changing_the_speed_while_playing_goes_on_from_the_current_time(float speed, float timeAfter)
    {
        var (w, e, p) = Make(Clips.Ruler("r", 1f, ClipWrap.Once));
        p.Play("r");
        w.RunSeconds(0.5f);
        p["r"]!.Speed = speed;
        w.RunSeconds(0.2f);
        Assert.Equal(timeAfter, p["r"]!.Time, Eps);
        Assert.Equal(timeAfter, e.LocalPosition.X, Eps);
        Assert.True(p.IsPlaying("r"));
    }

    [Fact]
    public void Playing_a_stopped_clip_at_a_negative_speed_starts_it_at_its_end()
    {
        var (w, e, p) = Make(Clips.Ruler("close", 1f, ClipWrap.Once));
        // Play picks the starting end from the sign of the speed, so the speed must be set first;
        // 0.3 s back from 1 gives 0.7.
        p["close"]!.Speed = -1;
        p.Play("close");
        w.RunSeconds(0.3f);
        Assert.Equal(0.7f, e.LocalPosition.X, Eps);
    }

    [Fact]
    public void A_cross_fade_blends_the_two_poses_and_stops_the_old_clip_when_it_has_faded_out()
    {
        var (w, e, p) = Make(Clips.HoldX("left", -1f), Clips.HoldX("right", 1f));
        p.Play("left");
        w.Run(1);
        // The fade lasts ten frames. After five, both clips weigh one half and -1 and 1 cancel to
        // 0; after ten, only "right" is left.
        p.CrossFade("right", 0.2f);
        w.Run(5);
        Assert.Equal(0f, e.LocalPosition.X, Eps);
        Assert.True(p.IsPlaying("left"));
        w.Run(5);
        Assert.Equal(1f, e.LocalPosition.X, Eps);
        Assert.False(p.IsPlaying("left"));
        // A clip that has faded out is rewound as well as stopped.
        Assert.Equal(0f, p["left"]!.Time);
    }

    [Fact]
    public void Queued_cross_fades_start_one_after_another_once_the_others_of_their_layer_complete()
    {
        var (w, _, p) = Make(Clips.Ruler("hit", 0.5f, ClipWrap.Once), Clips.Ruler("idle", 0.4f, ClipWrap.Once), Clips.Ruler("look", 1f, ClipWrap.Loop));
        p.Play("hit");
        p.CrossFadeQueued("idle", 0.1f);
        p.CrossFadeQueued("look", 0.1f);
        // At 0.4 s the hit is still running. It ends at 0.5 s and lets idle in, which the check at
        // 0.6 s sees; idle lasts 0.4 s, so by 1.1 s look has taken over.
        w.RunSeconds(0.4f);
        Assert.Equal([true, false, false], Playing(p, "hit", "idle", "look"));
        w.RunSeconds(0.2f);
        Assert.Equal([false, true, false], Playing(p, "hit", "idle", "look"));
        w.RunSeconds(0.5f);
        Assert.Equal([false, false, true], Playing(p, "hit", "idle", "look"));
    }

    [Fact]
    public void A_looping_clip_holds_a_queued_cross_fade_back_until_it_is_stopped()
    {
        var (w, _, p) = Make(Clips.Ruler("walk", 0.5f, ClipWrap.Loop), Clips.Ruler("sit", 1f, ClipWrap.Once));
        p.Play("walk");
        p.CrossFadeQueued("sit");
        // Four rounds of the loop pass without completing it, so the queue has nothing to react to
        // until Stop is called.
        w.RunSeconds(2f);
        Assert.False(p.IsPlaying("sit"));
        p.Stop("walk");
        w.Run(1);
        Assert.True(p.IsPlaying("sit"));
    }

    [Fact]
    public void A_clip_on_a_higher_layer_plays_over_a_lower_one_and_a_cross_fade_on_the_lower_layer_leaves_it_be()
    {
        var attack = Clips.HoldX("attack", 5f, 0.5f, ClipWrap.Once);
        var (w, e, p) = Make(Clips.HoldX("walk", 1f), attack);
        // The layer is set before either clip plays; on a shared layer the fades to "walk" would
        // push the attack out.
        p["attack"]!.Layer = 2;
        p.Play("walk");
        p.Play("attack");
        var (_, chaser) = w.Spawn<Probe>("chaser");
        chaser.OnFrame = _ => p.CrossFade("walk");
        w.RunSeconds(0.3f);
        Assert.True(p.IsPlaying("attack"));
        // The result is exactly 5, not a mix with the walk's 1: the higher layer covers the lower
        // one completely while it plays.
        Assert.Equal(5f, e.LocalPosition.X, Eps);
        w.RunSeconds(0.3f);
        Assert.False(p.IsPlaying("attack"));
        Assert.Equal(1f, e.LocalPosition.X, Eps);
    }

    [Theory]
    [InlineData(StopScope.SameLayer, true)]
    [InlineData(StopScope.All, false)]
    public void A_cross_fade_stops_the_clips_of_its_own_layer_or_of_every_layer(StopScope scope, bool overlayPlays)
    {
        var (w, _, p) = Make(Clips.HoldX("idle", 0f), Clips.HoldX("hit", 1f), Clips.HoldX("breathe", 2f));
        // Only "breathe" leaves the layer that "idle" and "hit" share, so the scope alone decides
        // whether it survives. The 0.2 s run is twice the fade, which leaves time for the faded
        // clips to be stopped.
        p["breathe"]!.Layer = 1;
        p.Play("idle");
        p.Play("breathe");
        p.CrossFade("hit", 0.1f, scope);
        w.RunSeconds(0.2f);
        Assert.False(p.IsPlaying("idle"));
        Assert.Equal(overlayPlays, p.IsPlaying("breathe"));
    }

    [Fact]
    public void Stop_all_stops_every_clip_and_forgets_the_queue()
    {
        var (w, _, p) = Make(Clips.Ruler("a"), Clips.Ruler("b"), Clips.Ruler("c"));
        p.Play("a");
        p["b"]!.Layer = 1;
        p.Play("b");
        p.CrossFadeQueued("c");
        p.Stop();
        // The wait gives the queued "c" time to start if Stop had left it in the queue.
        w.RunSeconds(2f);
        Assert.False(p.IsPlayingAny);
    }

    /// <summary>A door whose clips come with the scene: "open" drives the door itself, "flap" a child that may be missing.</summary>
    static (World, Entity, ClipPlayer) SceneDoor(bool withFlap)
    {
        // The clips go into the player's list before the entity joins the world, unlike in Make,
        // where AddClip is called on a player that is already running.
        var w = Worlds.New();
        var e = new Entity("door");
        if (withFlap) new Entity("flap").SetParent(e, false);
        var p = e.Add<ClipPlayer>();
        p.clips.Add(Clips.Ruler("open", 0.5f, ClipWrap.Once));
        p.clips.Add(Clips.HoldX("flap", 2f, 0.5f, ClipWrap.Once, path: "flap"));
        w.Attach(e);
        return (w, e, p);
    }

    [Fact]
    public void Playing_a_clip_the_scene_gave_for_the_first_time_makes_no_garbage()
    {
        var (w, e, p) = SceneDoor(withFlap: true);
        // These frames let the player do its start-up work before the count begins, so only
        // playing is measured.
        w.Run(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        p.Play("open");
        // Thirty frames are 0.6 s, enough for each 0.5 s clip to finish inside the measured
        // stretch.
        w.Run(30);
        p.CrossFade("flap", 0.1f);
        w.Run(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Both clips have ended by now; a finished clip leaves the last pose it wrote, so the
        // positions can still be read.
        Assert.Equal(0.5f, e.LocalPosition.X, Eps);
        Assert.Equal(2f, e.Children[0].LocalPosition.X, Eps);
    }

    [Fact]
    public void A_clip_whose_track_finds_no_object_says_so_when_it_plays_not_before()
    {
        var (w, _, p) = SceneDoor(withFlap: false);
        w.Run(3);
        // Silence is required here because a scene may hold a clip that is never played; the
        // missing child matters only once "flap" starts.
        Assert.DoesNotContain(w.Log.Lines, l => l.Level == LogLevel.Error);

        p.Play("flap");
        w.Run(2);

        var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("'flap'", error.Text);
    }

    [Fact]
    public void Asking_for_a_clip_it_does_not_hold_logs_once_per_name_and_changes_nothing()
    {
        var (w, _, p) = Make(Clips.Ruler("walk", 1f, ClipWrap.Loop));
        p.Play("walk");
        // Three kinds of request for "run" must share one error line, and "fly" gets its own,
        // which makes two. Each call returns false and leaves the walk playing.
        Assert.False(p.Play("run"));
        Assert.False(p.CrossFade("run"));
        Assert.False(p.CrossFadeQueued("run"));
        Assert.False(p.Play("fly"));
        w.Run(3);
        Assert.True(p.IsPlaying("walk"));
        var errors = w.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains(errors, t => t.Contains("'model'") && t.Contains("'run'"));
        Assert.Contains(errors, t => t.Contains("'fly'"));
    }

    [Fact]
    public void Playing_the_default_clip_takes_it_up_under_its_own_name()
    {
        var (w, e, p) = Make();
        // The clip is assigned after the player was enabled and is never added by hand, so Play
        // without a name has to register it.
        p.clip = Clips.Ruler("perch", 1f, ClipWrap.Loop);
        Assert.True(p.Play());
        w.RunSeconds(0.5f);
        Assert.True(p.HasClip("perch"));
        Assert.True(p.IsPlaying("perch"));
        Assert.Equal(0.5f, e.LocalPosition.X, Eps);
    }

    [Fact]
    public void A_clip_added_under_a_new_name_plays_apart_from_the_original()
    {
        var die = Clips.Ruler("die1", 1f, ClipWrap.Once);
        var (w, _, p) = Make(die);
        // Both names lead to the same clip object, but each has its own playing state, so starting
        // one does not start the other.
        p.AddClip(p.GetClip("die1")!, "DeathAnimation");
        p.CrossFade("DeathAnimation");
        w.RunSeconds(0.5f);
        Assert.True(p.IsPlaying("DeathAnimation"));
        Assert.False(p.IsPlaying("die1"));
        Assert.Same(die, p.GetClip("DeathAnimation"));
    }

    [Fact]
    public void Setting_the_players_wrap_sets_every_clip_and_a_clip_set_afterwards_keeps_its_own()
    {
        var (w, _, p) = Make(Clips.Ruler("idle", 0.5f, ClipWrap.Once), Clips.Ruler("attack", 0.5f, ClipWrap.Loop));
        // This overwrites the wrap of both states at once, turning idle from Once to Loop; the
        // next line then changes attack alone.
        p.WrapMode = ClipWrap.Loop;
        p["attack"]!.Wrap = ClipWrap.Once;
        p.Play("idle");
        // On a layer of its own, attack does not stop idle when it plays. One second is twice the
        // length of either clip, so a Once clip must be over.
        p["attack"]!.Layer = 2;
        p.Play("attack");
        w.RunSeconds(1f);
        Assert.True(p.IsPlaying("idle"));
        Assert.False(p.IsPlaying("attack"));
    }

    [Fact]
    public void Tracks_drive_named_children_and_a_missing_child_is_reported_once_while_the_rest_plays()
    {
        var w = Worlds.New();
        var root = new Entity("door");
        var hinge = new Entity("Hinge");
        var leaf = new Entity("Leaf");
        // The hierarchy is joined before it enters the world, so the tracks can be resolved by
        // path, with a slash between parent and child.
        hinge.AttachChildRaw(leaf);
        root.AttachChildRaw(hinge);
        var p = root.Add<ClipPlayer>();
        var swing = new MotionClip("swing", 1f, ClipWrap.Once,
        [
            ClipTrack.Rotations("Hinge", [0, 1], [System.Numerics.Quaternion.Identity, Maths.MathX.Euler(0, 90, 0)]),
            ClipTrack.Vectors("Hinge/Leaf", TrackProperty.Scale, [0, 1], [System.Numerics.Vector3.One, new System.Numerics.Vector3(2, 2, 2)]),
            ClipTrack.Vectors("Frame", TrackProperty.Position, [0], [System.Numerics.Vector3.One]),
        ]);
        p.AddClip(swing);
        w.Attach(root);
        p.Play("swing");
        // Stopping and playing again gives the missing "Frame" track a second chance to be
        // reported, which the single log line rules out.
        p.Stop();
        p.Play("swing");
        w.RunSeconds(0.5f);
        // Halfway through the clip, 90 degrees has become 45 and a scale of 2 has become 1.5.
        Assert.Equal(45f, hinge.LocalEulerAngles.Y, 0.01f);
        Assert.Equal(1.5f, leaf.LocalScale.X, Eps);
        // The "Frame" track moves to (1, 1, 1), so a root still at zero shows that a track without
        // its object does not fall back to the player's own entity.
        Assert.Equal(System.Numerics.Vector3.Zero, root.LocalPosition);
        Assert.Single(w.Log.Lines, l => l.Text.Contains("'Frame'"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_child_of_an_animated_part_follows_it_and_a_still_part_leaves_its_children_alone(bool moves, bool turns)
    {
        var w = Worlds.New();
        var root = new Entity("arm");
        var elbow = new Entity("Elbow");
        // The hand is one unit away from the elbow, so turning the elbow moves it even when the
        // elbow stays in place.
        var hand = new Entity("Hand") { LocalPosition = new System.Numerics.Vector3(0, 0, 1) };
        elbow.AttachChildRaw(hand);
        root.AttachChildRaw(elbow);
        var p = root.Add<ClipPlayer>();
        var to = moves ? new System.Numerics.Vector3(2, 0, 0) : System.Numerics.Vector3.Zero;
        var turn = turns ? Maths.MathX.Euler(0, 90, 0) : System.Numerics.Quaternion.Identity;
        p.AddClip(new MotionClip("reach", 1f, ClipWrap.HoldAtEnd,
        [
            ClipTrack.Vectors("Elbow", TrackProperty.Position, [0, 1], [System.Numerics.Vector3.Zero, to]),
            ClipTrack.Rotations("Elbow", [0, 1], [System.Numerics.Quaternion.Identity, turn]),
        ]));
        w.Attach(root);
        p.Play("reach");
        // Read every frame, as drawing does, so a stale world placement would be seen.
        for (var i = 0; i < 60; i++)
        {
            w.Run(1);
            _ = hand.Position;
        }
        // The expected place is the elbow's final position plus the hand's offset turned by the
        // same rotation. With movement alone that is (2, 0, 0) + (0, 0, 1) = (2, 0, 1).
        var expected = to + System.Numerics.Vector3.Transform(new System.Numerics.Vector3(0, 0, 1), turn);
        Assert.Equal(expected.X, hand.Position.X, Eps);
        Assert.Equal(expected.Z, hand.Position.Z, Eps);
        // Held at its end, the clip keeps writing the same pose: nothing below it is told to move.
        var version = hand.TransformVersion;
        w.Run(5);
        Assert.Equal(version, hand.TransformVersion);
    }

    [Fact]
    public void Playing_on_enable_restarts_the_default_clip_each_time_the_object_is_switched_on()
    {
        var w = Worlds.New();
        var e = new Entity("raven");
        var p = e.Add<ClipPlayer>();
        // The clip is set before attaching, so entering the world is the first switching on and
        // starts it without a Play call.
        p.clip = Clips.Ruler("caw", 1f, ClipWrap.Once);
        w.Attach(e);
        w.RunSeconds(0.6f);
        Assert.Equal(0.6f, e.LocalPosition.X, Eps);
        e.SetActive(false);
        w.RunSeconds(0.2f);
        // Switching the object off neither rewinds the pose nor lets the clip go on.
        Assert.Equal(0.6f, e.LocalPosition.X, Eps);
        e.SetActive(true);
        w.RunSeconds(0.1f);
        // A resumed clip would read 0.7; 0.1 shows that it began again.
        Assert.Equal(0.1f, e.LocalPosition.X, Eps);
    }

    [Fact]
    public void A_switched_off_player_holds_its_clips_where_they_are()
    {
        var (w, _, p) = Make(Clips.Ruler("r", 2f, ClipWrap.Once));
        p.Play("r");
        w.RunSeconds(0.5f);
        p.Enabled = false;
        w.RunSeconds(1f);
        p.Enabled = true;
        w.RunSeconds(0.5f);
        // Only the two enabled stretches of 0.5 s count. The second in between is skipped, and
        // enabling the player does not rewind the clip.
        Assert.Equal(1f, p["r"]!.Time, Eps);
    }

    [Fact]
    public void Animating_with_physics_advances_by_whole_physics_steps()
    {
        var (w, e, p) = Make(Clips.Ruler("r", 1f, ClipWrap.Once));
        p.animateWithPhysics = true;
        p.Play("r");
        // A frame of 0.05 s holds two physics steps of 0.02 s and leaves 0.01 s over, so x is
        // 0.04. The next frame has 0.06 s to spend, which is three steps, and x reaches 0.10.
        w.RunFrame(0.05f);
        Assert.Equal(0.04f, e.LocalPosition.X, Eps);
        w.RunFrame(0.05f);
        Assert.Equal(0.10f, e.LocalPosition.X, Eps);
    }

    [Fact]
    public void Normalised_time_reads_and_sets_the_play_head_as_a_share_of_the_length()
    {
        var (w, e, p) = Make(Clips.Ruler("r", 2f, ClipWrap.Loop));
        p.Play("r");
        w.RunSeconds(3f);
        // Three seconds of a two second loop read 1.5, so the share counts whole rounds and can
        // exceed 1.
        Assert.Equal(1.5f, p["r"]!.NormalizedTime, Eps);
        p["r"]!.NormalizedTime = 0.25f;
        w.Run(1);
        // A share of 0.25 puts the head at 0.5 s, and the one frame run afterwards adds 0.02.
        Assert.Equal(0.52f, e.LocalPosition.X, Eps);
    }

    /// <summary>
    /// The answers come in the order of the names, so a single comparison covers several clips at
    /// the same moment.
    /// </summary>
    static bool[] Playing(ClipPlayer p, params string[] names) => names.Select(p.IsPlaying).ToArray();
}

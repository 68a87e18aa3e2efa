/*
 * Checks when a clip's events fire, in what order, and how they reach the components of the
 * animated object. Most tests give a clip with events to a ClipPlayer, run the world in 0.02 s
 * frames and read back what an EventRecorder on the same entity took down. The play head is driven
 * forwards, backwards, round a loop and back from an end. Other tests cover allocation, an event
 * without a handler, and a handler that changes what is playing.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Animation;

public class ClipEventTests
{
    static MotionClip Marked(ClipWrap wrap) => Clips.Ruler("marked", 1f, wrap,
        new ClipEvent(0f, "Mark", "start"), new ClipEvent(0.5f, "Mark", "mid"), new ClipEvent(1f, "Mark", "end"));

    static (World, ClipPlayer, EventRecorder) Make(MotionClip clip)
    {
        var w = Worlds.New();
        var (e, p) = w.Spawn<ClipPlayer>("model");
        var rec = e.Add<EventRecorder>();
        p.AddClip(clip);
        return (w, p, rec);
    }

    /// <summary>
    /// The last three rows show the turning points. A loop passes its end and its start together at
    /// each wrap, so 2.2 s forwards gives start, mid, end and start at 1 s, mid, end and start at 2
    /// s. Backwards it begins at the end and jumps from start to end. A ping-pong clip touches its
    /// end once as it turns at 1 s, so "end" is not doubled.
    /// </summary>
    public static TheoryData<ClipWrap, float, float, string[]> Passes => new()
    {
        { ClipWrap.Once, 1f, 1.5f, ["start", "mid", "end"] },
        { ClipWrap.HoldAtEnd, 1f, 2.5f, ["start", "mid", "end"] },
        { ClipWrap.Once, -1f, 1.5f, ["end", "mid", "start"] },
        { ClipWrap.Loop, 1f, 2.2f, ["start", "mid", "end", "start", "mid", "end", "start"] },
        { ClipWrap.Loop, -1f, 1.2f, ["end", "mid", "start", "end"] },
        { ClipWrap.PingPong, 1f, 2.2f, ["start", "mid", "end", "mid", "start"] },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void Events_fire_once_each_time_the_play_head_passes_them_in_either_direction(ClipWrap wrap, float speed, float seconds, string[] expected)
    {
        var (w, p, rec) = Make(Marked(wrap));
        // The speed is set before Play because a stopped clip with a negative speed starts from
        // its end.
        p["marked"]!.Speed = speed;
        p.Play("marked");
        w.RunSeconds(seconds);
        Assert.Equal(expected, rec.Calls);
    }

    [Fact]
    public void An_event_fires_in_the_frame_the_play_head_reaches_its_time()
    {
        var (w, p, rec) = Make(Marked(ClipWrap.Once));
        // Playing from OnStart puts the start inside frame 1, which fixes the frame numbers
        // expected below.
        var (_, starter) = w.Spawn<Probe>("starter");
        starter.OnStart = _ => p.Play("marked");
        w.RunSeconds(1.2f);
        // Played in frame 1, the head stands at 0.5 s after frame 25 and at the end after frame 50.
        Assert.Equal([1L, 25L, 50L], rec.Frames);
    }

    [Fact]
    public void Turning_the_play_head_back_fires_the_passed_events_again_backwards()
    {
        var (w, p, rec) = Make(Marked(ClipWrap.Once));
        p.Play("marked");
        // The head goes from 0 to 0.7 and then back to 0.4, so it crosses 0.5 twice and never
        // reaches the end or returns to the start.
        w.RunSeconds(0.7f);
        p["marked"]!.Speed = -1;
        w.RunSeconds(0.3f);
        Assert.Equal(["start", "mid", "mid"], rec.Calls);
    }

    [Fact]
    public void An_event_passes_its_number_or_calls_without_an_argument()
    {
        var clip = Clips.Ruler("step", 1f, ClipWrap.Once, new ClipEvent(0.2f, "Count", 3f), new ClipEvent(0.4f, "Bang"));
        var (w, p, rec) = Make(clip);
        p.Play("step");
        w.RunSeconds(0.5f);
        Assert.Equal(["count 3", "bang"], rec.Calls);
    }

    /// <summary>
    /// The handler only raises a counter, so it adds no allocation of its own to the measurement.
    /// </summary>
    sealed class Feet : Component
    {
        public int Steps;
        void Footfall() => Steps++;
    }

    [Fact]
    public void The_first_events_a_world_fires_make_no_garbage()
    {
        var w = Worlds.New();
        var (e, p) = w.Spawn<ClipPlayer>("walker");
        var feet = e.Add<Feet>();
        // Five events in one step, more than a list holds when it starts small.
        var falls = Enumerable.Range(0, 5).Select(i => new ClipEvent(0.1f + 0.001f * i, "Footfall")).ToArray();
        p.AddClip(Clips.Ruler("walk", 0.5f, ClipWrap.Loop, falls));
        // Methods are looked up and their calls made once for the whole run, whichever world asks first.
        e.Send("Footfall");
        e.Send("Footfall");
        p.Play("walk");
        w.Run(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Run(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Two direct sends and five events make 7; the head is at about 0.22 s of 0.5 s, so the
        // clip has not come round again.
        Assert.Equal(7, feet.Steps);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void An_event_nobody_takes_is_reported_once_and_play_goes_on()
    {
        var clip = Clips.Ruler("loop", 0.2f, ClipWrap.Loop, new ClipEvent(0.1f, "Footstep"));
        var (w, p, _) = Make(clip);
        p.Play("loop");
        w.RunSeconds(1f);
        Assert.True(p.IsPlaying("loop"));
        // The loop passes 0.1 s five times in this second, yet only one line may appear, naming
        // both the method and the object.
        Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("'Footstep'") && l.Text.Contains("'model'"));
    }

    [Fact]
    public void A_handler_that_stops_the_clip_and_plays_another_takes_effect_at_the_next_step()
    {
        var clip = Clips.Ruler("a", 1f, ClipWrap.Once, new ClipEvent(0.5f, "Bang"));
        var (w, p, rec) = Make(clip);
        p.AddClip(Clips.Ruler("b", 1f, ClipWrap.Once, new ClipEvent(0f, "Mark", "b started")));
        // The relay sits on the recorder's entity, so one "Bang" reaches both: the recorder notes
        // it and the relay plays "b" from inside the event.
        var relay = rec.Entity.Add<Relay>();
        relay.Player = p;
        p.Play("a");
        w.RunSeconds(0.6f);
        Assert.Equal(["bang", "b started"], rec.Calls);
        Assert.False(p.IsPlaying("a"));
        Assert.True(p.IsPlaying("b"));
    }

    sealed class Relay : Component
    {
        public ClipPlayer? Player;

        public void Bang() => Player!.Play("b");
    }
}

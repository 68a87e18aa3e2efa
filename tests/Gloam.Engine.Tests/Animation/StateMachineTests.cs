/*
 * Checks the animation state machine and its JSON reader by running small worlds frame by frame
 * and reading back states, positions and logged errors. Make parses a graph, hangs it on an entity
 * and attaches that to a new world; a test then sets parameters, advances the world and looks at
 * CurrentState and NextState. A parameter only takes effect when the world next runs, so a
 * transition has to be checked after at least one frame. The expected numbers rest on a frame of
 * 0.02 s. Further tests call the reader directly, or reach it through a scene.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Animation;

public class StateMachineTests
{
    const float Eps = 1e-4f;

    /// <summary>
    /// Idle and Walk part at 0.1, and a speed of exactly 0.1 meets neither condition, so the
    /// machine stays where it is. The default mood of 2 keeps the Sulk transition shut until a test
    /// sets 0. Transitions without a duration, such as those to Bite and Death, switch within one
    /// step, which the frame counts below rely on.
    /// </summary>
    const string Dog = """
        {
          "parameters": [
            { "name": "speed", "kind": "float" },
            { "name": "bite", "kind": "trigger" },
            { "name": "dead", "kind": "bool" },
            { "name": "mood", "kind": "int", "default": 2 }
          ],
          "layers": [ {
            "start": "Idle",
            "states": [
              { "name": "Idle", "clip": "idle" },
              { "name": "Walk", "clip": "walk", "speed": 2 },
              { "name": "Bite", "clip": "bite" },
              { "name": "Death", "clip": "death" },
              { "name": "Sulk" }
            ],
            "transitions": [
              { "from": "Idle", "to": "Walk", "when": [ { "parameter": "speed", "is": "above", "value": 0.1 } ], "duration": 0.2 },
              { "from": "Walk", "to": "Idle", "when": [ { "parameter": "speed", "is": "below", "value": 0.1 } ], "duration": 0.2 },
              { "from": "Idle", "to": "Bite", "when": [ { "parameter": "bite", "is": "true" } ] },
              { "from": "Bite", "to": "Idle", "exitTime": 1, "duration": 0.1 },
              { "from": "Idle", "to": "Sulk", "when": [ { "parameter": "mood", "is": "equal", "value": 0 } ] },
              { "from": "*", "to": "Death", "when": [ { "parameter": "dead", "is": "true" } ] }
            ]
          } ]
        }
        """;

    /// <summary>
    /// A Ruler clip moves the entity along x by one unit per second of clip time, so a test can
    /// read the clip's time straight from LocalPosition.X. The lengths matter too: Bite reaches
    /// exit time 1 after 0.5 s, and Walk, at speed 2, finishes a round in 0.5 s.
    /// </summary>
    static readonly Dictionary<string, MotionClip> DogClips = new()
    {
        ["idle"] = Clips.Ruler("idle", 2f, ClipWrap.Loop),
        ["walk"] = Clips.Ruler("walk", 1f, ClipWrap.Loop),
        ["bite"] = Clips.Ruler("bite", 0.5f, ClipWrap.Once),
        ["death"] = Clips.Ruler("death", 1f, ClipWrap.Once),
    };

    /// <summary>
    /// The path only labels the graph; nothing is read from disk. Clip names are looked up in
    /// DogClips, so a graph passed in here may use just those four, and another name throws
    /// KeyNotFoundException.
    /// </summary>
    static StateGraph Graph(string json = Dog) => StateGraphReader.ReadText("clips/dog.states.json", json, p => DogClips[p]);

    /// <summary>
    /// The graph is set before Attach, so the machine enters its start state while being attached.
    /// That is why tests can read CurrentState or call Play before a single frame has run.
    /// </summary>
    static (World, Entity, StateMachine) Make(string json = Dog)
    {
        var w = Worlds.New();
        var e = new Entity("dog");
        var m = e.Add<StateMachine>();
        m.graph = Graph(json);
        w.Attach(e);
        return (w, e, m);
    }

    /// <summary>
    /// A speed of 0.05 stays under the 0.1 threshold, so the conditions are tested in each step and
    /// fail. The 20 frames beforehand let first-time work finish outside the measurement.
    /// </summary>
    [Fact]
    public void Testing_transition_conditions_every_step_makes_no_garbage()
    {
        var (w, _, m) = Make();
        m.SetFloat("speed", 0.05f);
        w.Run(20);

        Assert.Equal(0, Gloam.Engine.Diagnostics.SteadyState.LeastAllocated(() => w.RunFrame(0.02f)));
        Assert.True(m.CurrentState().IsName("Idle"));
    }

    [Fact]
    public void Entering_a_state_for_the_first_time_in_play_makes_no_garbage()
    {
        long FirstEntries()
        {
            var (w, _, m) = Make();
            w.Run(2);
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The first 15 frames cover the step that picks Walk and the ten that blend into it.
            // In the second 15, Walk takes 11 frames to get back to Idle, and the waiting trigger
            // then leads on to Bite, so both states are entered for the first time inside the
            // measured stretch.
            m.SetFloat("speed", 1);
            w.Run(15);
            m.SetTrigger("bite");
            m.SetFloat("speed", 0);
            w.Run(15);
            // Read before the assertion, so that whatever the check itself allocates is not
            // counted.
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(m.CurrentState().IsName("Bite") || m.NextState().IsName("Bite"));
            return allocated;
        }
        // Two machines in turn: entering states that allocates does so both times, while a one-off of
        // the runtime's (code compiled mid-test on a loaded machine) can touch only one of them.
        var first = FirstEntries();
        var second = FirstEntries();

        Assert.Equal(0, Math.Min(first, second));
    }

    [Fact]
    public void A_clip_whose_track_finds_no_object_says_so_only_when_its_state_is_entered()
    {
        var clips = new Dictionary<string, MotionClip>
        {
            ["idle"] = Clips.Ruler("idle", 2f, ClipWrap.Loop),
            ["walk"] = Clips.HoldX("walk", 1f, path: "legs"),
        };
        const string json = """
            { "layers": [ { "start": "Idle", "states": [ { "name": "Idle", "clip": "idle" }, { "name": "Walk", "clip": "walk" } ] } ] }
            """;
        var w = Worlds.New();
        var e = new Entity("dog");
        var m = e.Add<StateMachine>();
        m.graph = StateGraphReader.ReadText("clips/dog.states.json", json, p => clips[p]);
        w.Attach(e);
        w.Run(5);
        Assert.DoesNotContain(w.Log.Lines, l => l.Level == LogLevel.Error);

        m.Play("Walk");
        w.Run(2);

        // Single also proves that the error is not repeated, since Walk has been playing for two
        // frames by now.
        var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("finds no child 'legs'", error.Text);
    }

    [Fact]
    public void A_trigger_takes_its_transition_once_and_the_exit_time_brings_the_state_back()
    {
        var (w, _, m) = Make();
        m.SetTrigger("bite");
        w.Run(1);
        Assert.True(m.CurrentState().IsName("Bite"));
        Assert.False(m.IsTriggerSet("bite"));
        // 24 frames bring Bite to 0.48 s of its 0.5 s, just short of exit time 1. The next frame
        // reaches 0.5 s and starts the 0.1 s blend back to Idle.
        w.RunSeconds(0.48f);
        Assert.True(m.CurrentState().IsName("Bite"));
        Assert.False(m.IsInTransition());
        w.Run(1);
        Assert.True(m.IsInTransition());
        Assert.True(m.NextState().IsName("Idle"));
        w.RunSeconds(0.1f);
        Assert.True(m.CurrentState().IsName("Idle"));
        // A trigger that had not been used up would send Idle into Bite again during this second.
        w.RunSeconds(1f);
        Assert.True(m.CurrentState().IsName("Idle"));
    }

    [Fact]
    public void A_trigger_no_transition_of_the_current_state_tests_waits_until_one_does()
    {
        var (w, _, m) = Make();
        m.SetFloat("speed", 1);
        w.RunSeconds(0.3f);
        m.SetTrigger("bite");
        w.RunSeconds(0.5f);
        Assert.True(m.CurrentState().IsName("Walk"));
        Assert.True(m.IsTriggerSet("bite"));
        m.SetFloat("speed", 0);
        // Eleven frames: one chooses the way back to Idle and ten make up its 0.2 s blend. Only
        // Idle has a transition that tests "bite", so the trigger set during Walk is spent one
        // frame after arrival.
        w.RunSeconds(0.22f);
        Assert.True(m.CurrentState().IsName("Idle"));
        w.Run(1);
        Assert.True(m.CurrentState().IsName("Bite"));
    }

    [Fact]
    public void A_condition_starts_a_transition_that_blends_for_its_duration_and_then_arrives()
    {
        var (w, e, m) = Make();
        w.RunSeconds(1f);
        m.SetFloat("speed", 0.5f);
        w.Run(1);
        Assert.True(m.IsInTransition());
        Assert.True(m.CurrentState().IsName("Idle"));
        Assert.Equal(NameHash.Of("Walk"), m.NextState().ShortNameHash);
        w.Run(4);
        // The transition began with the step that chose it; four steps on, Idle (1.1 s) and Walk
        // (0.16 s at speed 2) are mixed 60 : 40.
        Assert.Equal(0.6f * 1.1f + 0.4f * 0.16f, e.LocalPosition.X, 1e-3f);
        // Six more steps complete the ten of the 0.2 s blend. Walk has been running since the
        // blend began, so it arrives at 10 × 0.02 s × speed 2 = 0.4 of its one-second clip, not at
        // 0.
        w.Run(6);
        Assert.False(m.IsInTransition());
        Assert.True(m.CurrentState().IsName("Walk"));
        Assert.Equal(default, m.NextState());
        Assert.Equal(0.4f, m.CurrentState().NormalizedTime, 1e-3f);
        Assert.Equal(2f, m.CurrentState().Speed);
    }

    /// <summary>
    /// The first row equals the graph's default and leaves Idle alone; the second meets the "equal
    /// 0" condition, which shows that 0 counts as a real value to compare with.
    /// </summary>
    [Theory]
    [InlineData(2, "Idle")]
    [InlineData(0, "Sulk")]
    public void An_int_condition_compares_whole_numbers(int mood, string expected)
    {
        var (w, _, m) = Make();
        m.SetInt("mood", mood);
        w.Run(2);
        Assert.True(m.CurrentState().IsName(expected));
    }

    [Fact]
    public void A_transition_from_any_state_leaves_whatever_state_it_finds_and_does_not_restart_its_target()
    {
        var (w, _, m) = Make();
        m.SetFloat("speed", 1);
        w.RunSeconds(0.5f);
        m.SetBool("dead", true);
        w.Run(1);
        Assert.True(m.CurrentState().IsName("Death"));
        // "dead" stays true all this time, so the transition from "*" keeps matching. Were Death
        // restarted by it, the time would stay near 0; instead it runs on to 1.5, past the end of
        // a clip that plays once.
        w.RunSeconds(1.5f);
        Assert.True(m.CurrentState().IsName("Death"));
        Assert.Equal(1.5f, m.CurrentState().NormalizedTime, 1e-3f);
    }

    [Fact]
    public void A_switched_off_machine_neither_moves_nor_takes_transitions_until_switched_on()
    {
        var (w, e, m) = Make();
        w.RunSeconds(0.5f);
        m.Enabled = false;
        // Parameters can still be set while the machine is off. The value is kept, and the first
        // frame after switching on starts the transition to Walk.
        m.SetFloat("speed", 1);
        w.RunSeconds(1f);
        Assert.True(m.CurrentState().IsName("Idle"));
        Assert.Equal(0.5f, e.LocalPosition.X, Eps);
        m.Enabled = true;
        w.Run(1);
        Assert.True(m.IsInTransition());
    }

    [Fact]
    public void Playing_a_state_by_name_jumps_there_and_a_cross_fade_blends_into_it()
    {
        var (w, _, m) = Make();
        // Play takes a layer and a normalized start time and shows at once, without a frame: 0.5
        // is halfway through Death. The cross-fade is checked after a frame, when Walk is still
        // only the next state.
        m.Play("Death", 0, 0.5f);
        Assert.True(m.CurrentState().IsName("Death"));
        Assert.Equal(0.5f, m.CurrentState().NormalizedTime, Eps);
        m.CrossFade("Walk", 0.3f);
        w.Run(1);
        Assert.True(m.IsInTransition());
        Assert.True(m.NextState().IsName("Walk"));
    }

    [Fact]
    public void Names_the_graph_lacks_log_once_each_and_change_nothing()
    {
        var (w, _, m) = Make();
        // Four faulty calls give three errors: "sped" is reported once though it is set twice,
        // SetInt on a float parameter is refused and leaves speed at 0, and "Fly" is no state.
        m.SetFloat("sped", 1);
        m.SetFloat("sped", 2);
        m.SetInt("speed", 3);
        m.Play("Fly");
        w.Run(2);
        Assert.True(m.CurrentState().IsName("Idle"));
        Assert.Equal(0f, m.GetFloat("speed"));
        var errors = w.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
        Assert.Equal(3, errors.Count);
        Assert.Contains(errors, t => t.Contains("'sped'"));
        Assert.Contains(errors, t => t.Contains("'speed' is a Float, not a Int"));
        Assert.Contains(errors, t => t.Contains("'Fly'"));
    }

    /// <summary>
    /// Expected values are the unsigned 32-bit hashes read as signed ints, so many are negative:
    /// "a" hashes to 0xE40C292C, which is -468965076. The Cyrillic row tells UTF-8 bytes from
    /// UTF-16 code units, which plain ASCII names cannot do. Code that stores or compares hashes
    /// depends on these exact results.
    /// </summary>
    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("a", -468965076)]
    [InlineData("foobar", -1080231576)]
    [InlineData("Box Handle", -203864912)]
    [InlineData("Сука", -81437336)]
    public void A_name_hash_is_32_bit_fnv_1a_of_the_utf8_bytes_so_it_never_changes(string name, int hash)
    {
        Assert.Equal(hash, NameHash.Of(name));
    }

    [Fact]
    public void A_states_hashes_are_those_of_its_name_and_of_its_layer_path()
    {
        var (_, _, m) = Make();
        var idle = m.CurrentState();
        Assert.Equal(NameHash.Of("Idle"), idle.ShortNameHash);
        // The graph gives its layer no name, so the path starts with the default "Base". IsName
        // accepts the short name as well as the full path.
        Assert.Equal(NameHash.Of("Base.Idle"), idle.FullPathHash);
        Assert.True(idle.IsName("Base.Idle"));
        Assert.False(idle.IsName("Walk"));
        // A long name of two-byte letters ending in a surrogate pair comes to 1004 UTF-8 bytes.
        // The copy is a separate string object, so equal hashes must come from the contents.
        var longName = new string('ж', 500) + "\U0001F600";
        Assert.Equal(NameHash.Of(longName), NameHash.Of(new string(longName.AsSpan())));
    }

    [Fact]
    public void A_looping_states_exit_time_below_one_is_reached_in_every_round()
    {
        var (w, _, m) = Make("""
            { "parameters": [ { "name": "go", "kind": "bool" } ],
              "layers": [ { "states": [ { "name": "Swing", "clip": "walk" }, { "name": "Stop" } ],
                "transitions": [ { "from": "Swing", "to": "Stop", "exitTime": 0.75, "when": [ { "parameter": "go", "is": "true" } ] } ] } ] }
            """);
        // By 1.2 s the first chance, at 0.75, has gone by with "go" still false. At 1.7 s the
        // second round has not reached its 0.75 mark; at 1.8 s it has passed 1.75 and the state
        // changes. With no "start" given, the first state listed is the one entered.
        w.RunSeconds(1.2f);
        m.SetBool("go", true);
        w.RunSeconds(0.5f);
        Assert.True(m.CurrentState().IsName("Swing"));
        w.RunSeconds(0.1f);
        Assert.True(m.CurrentState().IsName("Stop"));
    }

    [Fact]
    public void A_states_clip_calls_its_events_and_an_upper_layer_mixes_over_the_base_by_its_weight()
    {
        var clips = new Dictionary<string, MotionClip>
        {
            ["step"] = Clips.Ruler("step", 1f, ClipWrap.Loop, new ClipEvent(0.5f, "Mark", "step")),
            ["lean"] = Clips.HoldX("lean", 10f),
        };
        var graph = StateGraphReader.ReadText("clips/walker.states.json", """
            { "layers": [ { "states": [ { "name": "Walk", "clip": "step" } ] },
                          { "name": "Upper", "weight": 0.25, "states": [ { "name": "Lean", "clip": "lean" } ] } ] }
            """, p => clips[p]);
        var w = Worlds.New();
        var e = new Entity("walker");
        var rec = e.Add<EventRecorder>();
        e.Add<StateMachine>().graph = graph;
        w.Attach(e);
        // In 1.6 s the looping clip passes its event at 0.5 s and again at 1.5 s, hence two calls.
        // The base then stands at x = 0.6 and the upper layer holds 10, so a weight of 0.25 gives
        // 0.45 + 2.5 = 2.95.
        w.RunSeconds(1.6f);
        Assert.Equal(["step", "step"], rec.Calls);
        Assert.Equal(0.75f * 0.6f + 0.25f * 10f, e.LocalPosition.X, 1e-3f);
    }

    [Theory]
    [InlineData("{ \"layers\": [] }", "layers must hold at least one layer")]
    [InlineData("{ \"layers\": [ { \"states\": [] } ] }", "states must hold at least one state")]
    [InlineData("{ \"layers\": [ { \"states\": [ { \"name\": \"A\" }, { \"name\": \"A\" } ] } ] }", "\"A\" is used by another state")]
    [InlineData("{ \"layers\": [ { \"start\": \"B\", \"states\": [ { \"name\": \"A\" } ] } ] }", "start names no state of this layer: \"B\"")]
    [InlineData("{ \"layers\": [ { \"states\": [ { \"name\": \"A\" } ], \"transitions\": [ { \"from\": \"A\", \"to\": \"A\" } ] } ] }", "needs conditions")]
    [InlineData("{ \"layers\": [ { \"states\": [ { \"name\": \"A\" } ], \"transitions\": [ { \"from\": \"A\", \"to\": \"A\", \"when\": [ { \"parameter\": \"x\", \"is\": \"true\" } ] } ] } ] }", "names no parameter: \"x\"")]
    [InlineData("{ \"parameters\": [ { \"name\": \"t\", \"kind\": \"trigger\" } ], \"layers\": [ { \"states\": [ { \"name\": \"A\" } ], \"transitions\": [ { \"from\": \"A\", \"to\": \"A\", \"when\": [ { \"parameter\": \"t\", \"is\": \"above\", \"value\": 1 } ] } ] } ] }", "must be true for the trigger parameter \"t\"")]
    [InlineData("{ \"parameters\": [ { \"name\": \"n\", \"kind\": \"int\" } ], \"layers\": [ { \"states\": [ { \"name\": \"A\" } ], \"transitions\": [ { \"from\": \"A\", \"to\": \"A\", \"when\": [ { \"parameter\": \"n\", \"is\": \"equal\" } ] } ] } ] }", "value is missing")]
    [InlineData("{ \"parameters\": [ { \"name\": \"n\", \"kind\": \"int\" }, { \"name\": \"n\", \"kind\": \"bool\" } ], \"layers\": [ { \"states\": [ { \"name\": \"A\" } ] } ] }", "\"n\" is used by another parameter")]
    [InlineData("{ \"layers\": [ { \"states\": [ { \"name\": \"A\", \"clip\": \"clips/none.clip.json\" } ] } ] }", "cannot be loaded")]
    [InlineData("{ \"layers\": [ { \"weight\": 2, \"states\": [ { \"name\": \"A\" } ] } ] }", "weight must be between 0 and 1")]
    [InlineData("{ \"generated\": 3, \"layers\": [ { \"states\": [ { \"name\": \"A\" } ] } ] }", "generated")]
    public void A_broken_state_file_is_a_content_error_naming_the_file_and_the_fault(string json, string fault)
    {
        // The clip loader here throws with the clip's own path, which matters only for the row
        // that names a clip. The reader has to turn that into an error carrying the state file's
        // path, as the check on ContentPath demands.
        var ex = Assert.Throws<ContentException>(() => StateGraphReader.ReadText("clips/bad.states.json", json,
            p => throw new ContentException(p, "does not exist")));
        Assert.Equal("clips/bad.states.json", ex.ContentPath);
        Assert.Contains(fault, ex.Message);
    }

    /// <summary>
    /// "generated" is accepted when it is a string, whereas the number 3 is rejected above. The
    /// state has no clip, so the throwing loader is not called.
    /// </summary>
    [Fact]
    public void A_state_file_may_name_the_tool_that_writes_it()
    {
        var graph = StateGraphReader.ReadText("clips/made.states.json",
            "{ \"generated\": \"tools/make_creatures.py\", \"layers\": [ { \"states\": [ { \"name\": \"A\" } ] } ] }", p => throw new ContentException(p, "no clips here"));
        Assert.NotNull(graph);
    }

    [Fact]
    public void A_scene_loads_a_state_file_with_its_clips_by_path()
    {
        using var dir = new TempDir();
        dir.Write("clips/toy/box.clip.json", "{ \"length\": 2, \"wrap\": \"loop\" }");
        dir.Write("clips/toy/pop.clip.json", "{ \"length\": 1 }");
        dir.Write("clips/toy.states.json", """
            { "layers": [ { "states": [ { "name": "Box Handle", "clip": "clips/toy/box.clip.json" }, { "name": "Char - Seek", "clip": "clips/toy/pop.clip.json" } ],
                            "transitions": [ { "from": "Box Handle", "to": "Char - Seek", "exitTime": 2 } ] } ] }
            """);
        var w = Worlds.New(dir.Path);
        w.Scenes.LoadText("Test", """
            { "objects": [ { "name": "Jack", "components": [ { "type": "StateMachine", "graph": "clips/toy.states.json" } ] } ] }
            """);
        var m = w.FindByName("Jack")!.Get<StateMachine>()!;
        Assert.True(m.CurrentState().Loop);
        w.RunSeconds(4.1f);
        Assert.Equal(NameHash.Of("Char - Seek"), m.CurrentState().ShortNameHash);
    }
}

/*
 * Checks scripted sequences such as intros, camera shots, level starts and endings by running a
 * world to chosen seconds and comparing which objects, cameras and fades are on. Stage holds what
 * a test shares: the world, named objects that scripts switch, and access to the world's fade
 * state. A test builds its objects, places the script with its references wired, then calls At
 * with rising times and checks after each. Times sit about a tenth of a second before or after an
 * expected change, so a moved step in a script shows up as a failed pair.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Rendering;
using Gloam.Game.Levels;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

public class TimelineTests
{
    /// <summary>A stand-in for the haunted doll's sound sequencer, found by its scene name.</summary>
    sealed class HauntedBabyDoll : Component;

    sealed class Stage
    {
        /// <summary>
        /// Each Stage has its own world, so fade state, log and frame count start afresh in each
        /// test case.
        /// </summary>
        public readonly World W = GameWorlds.New();
        readonly Dictionary<string, Entity> _parts = new();

        /// <summary>A scene object, built shown or hidden.</summary>
        public Entity Part(string name, bool shown = false)
        {
            // A name already built returns the same object as it stands, and the shown argument is
            // then ignored.
            if (_parts.TryGetValue(name, out var made)) return made;
            var e = W.CreateEntity(name);
            e.SetActive(shown);
            _parts[name] = e;
            return e;
        }

        /// <summary>
        /// Cameras are not kept in the table of parts, so Shows cannot find them; tests hold on to
        /// the returned component and read its Enabled instead.
        /// </summary>
        public Camera Cam(string name)
        {
            var e = W.CreateEntity(name);
            return e.Add<Camera>();
        }

        /// <summary>
        /// References are wired before the entity is attached, so the script has them when its
        /// start runs. The entity's name, "Timeline", is part of the error texts that the last
        /// tests look for.
        /// </summary>
        public T Place<T>(string member, Action<T> wire) where T : Component
        {
            var c = (T)W.Registry.Create(member)!;
            var e = new Entity("Timeline");
            e.Add(c);
            wire(c);
            W.Attach(e);
            return c;
        }

        /// <summary>
        /// Works only for names already built with Part; any other name throws.
        /// </summary>
        public bool Shows(string name) => _parts[name].ActiveSelf;

        public FadeInOut.Shared Fade => FadeInOut.Of(W);

        /// <summary>Runs to that many seconds after the timeline's start (its start runs on the first frame).</summary>
        public void At(float seconds)
        {
            // Works out the whole frame number for that time, plus one for the frame in which the
            // start runs, and then runs only the frames still missing. Frames run directly on the
            // world are counted too. Times must therefore rise within a test: At(0.1f) followed by
            // At(9.6f) runs 9.5 s more.
            var target = (int)Math.Round(seconds / GameWorlds.Dt) + 1;
            W.Run(target - (int)W.Time.FrameCount);
        }
    }

    /// <summary>
    /// Rows sit on both sides of the changes at about 4.5, 11.5 and 23.5 s. Both null and "Text0"
    /// expect the first caption alone, while the empty string expects no caption at all.
    /// </summary>
    [Theory]
    [InlineData(2f, null)]
    [InlineData(4.4f, "Text0")]
    [InlineData(4.6f, "Text1")]
    [InlineData(11.4f, "Text1")]
    [InlineData(11.6f, "Text2")]
    [InlineData(17.6f, "Text3")]
    [InlineData(23.4f, "Text3")]
    [InlineData(23.6f, "")]
    public void The_intros_captions_show_one_at_a_time(float at, string? shown)
    {
        var s = new Stage();
        var texts = new[] { "Text0", "Text1", "Text2", "Text3" }.Select(n => s.Part(n)).ToArray();
        s.Place<WexuTextL1>("WexuTextL1", t => (t.Text0, t.Text1, t.Text2, t.Text3) = (texts[0], texts[1], texts[2], texts[3]));

        s.At(at);

        // Collects every visible caption instead of testing one, so two captions showing together
        // also fail.
        var on = texts.Where(e => e.ActiveSelf).Select(e => e.Name).ToArray();
        if (shown is null) Assert.Equal(["Text0"], on);
        else if (shown == "") Assert.Empty(on);
        else Assert.Equal([shown], on);
    }

    [Fact]
    public void The_intro_flight_plays_its_clip_at_4_s_and_hands_the_player_over_at_22_5_s_leaving_the_fader_dark()
    {
        var s = new Stage();
        var camera = s.Part("StartCamera", shown: true);
        var clips = camera.Add<ClipPlayer>();
        // The clip player must not start by itself, or the check at 4.1 s would not prove that the
        // script started the clip.
        clips.playOnEnable = false;
        var flight = new MotionClip("CAMRUN", 5f);
        s.Place<LevelIntroStart>("LevelIntroStart", t =>
            (t.StartCamera, t.CAMRUN, t.BLACK, t.PlayerOBJ, t.PlayerWexu, t.WexuCamera, t.Qest1) =
            (camera, flight, s.Part("Black", true), s.Part("Player"), s.Part("Hud"), s.Part("Captions", true), s.Part("Task")));

        s.At(3.9f);
        Assert.True(s.Shows("Black"));
        Assert.Equal(1, s.Fade.fadeDir);
        s.At(4.1f);
        Assert.True(clips.IsPlaying("CAMRUN"));
        Assert.False(s.Shows("Black"));
        Assert.Equal((-1, 0.5f), (s.Fade.fadeDir, s.Fade.fadeSpeed));
        s.At(6.6f);
        Assert.Equal(-1, s.Fade.fadeDir);
        // Just before the handover the fade direction is back at 1 while the player is still
        // hidden, so the change of view comes after the fade has begun.
        s.At(22.4f);
        Assert.Equal((false, true, 1), (s.Shows("Player"), s.Shows("StartCamera"), s.Fade.fadeDir));
        s.At(22.6f);
        Assert.Equal([true, true, true, false, false], new[] { s.Shows("Player"), s.Shows("Hud"), s.Shows("Task"), s.Shows("StartCamera"), s.Shows("Captions") });
        // Well after the handover the direction is still 1: this script does not turn the fade
        // back, so something else has to.
        s.At(30f);
        Assert.Equal(1, s.Fade.fadeDir);
        Assert.Equal(0, s.W.Log.Count(LogLevel.Error));
    }

    /// <summary>
    /// Both names create the same class, and the second runs its shot one second longer. The three
    /// times are just before the shot ends, just after it, and after the timeline has removed
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("Camera1", 6.9f, 7.1f, 8.1f)]
    [InlineData("Camera1L3", 7.9f, 8.1f, 9.1f)]
    public void A_captioned_shot_gives_the_view_back_after_its_shot_and_removes_itself(string member, float before, float after, float gone)
    {
        var s = new Stage();
        var player = s.Cam("PlayerCamera");
        var timeline = s.Place<Camera1>(member, t =>
            (t.TextWexu, t.CameraAnim, t.PlayerCamera1, t.Friz, t.AntiFriz) = (s.Part("Caption"), s.Part("Shot"), player, s.Part("Freeze"), s.Part("Unfreeze")));

        s.At(0.6f);
        // The player's camera goes off before the shot appears, so for a moment neither gives a
        // view.
        Assert.Equal((true, false, false), (s.Shows("Freeze"), player.Enabled, s.Shows("Shot")));
        s.At(1.1f);
        Assert.Equal((true, true), (s.Shows("Shot"), s.Shows("Caption")));
        s.At(before);
        Assert.Equal((true, false), (s.Shows("Shot"), player.Enabled));
        s.At(after);
        Assert.Equal((false, true, true), (s.Shows("Shot"), player.Enabled, s.Shows("Unfreeze")));
        // The caption outlasts the shot, and the timeline lives about a second longer than the
        // view change. Removing it together with the shot would break the next check.
        Assert.True(s.Shows("Caption"));
        Assert.False(timeline.Entity.IsGone);
        s.At(gone);
        Assert.True(timeline.Entity.IsGone);
    }

    /// <summary>
    /// Both names share the handover at 19 s; the flag says whether "Up" appears at 25 s. It is
    /// checked as hidden at 24.9 s for both, so the sixth level must not show it early.
    /// </summary>
    [Theory]
    [InlineData("StarLevel", false)]
    [InlineData("StartLevel6", true)]
    public void A_level_start_hands_over_at_19_s_and_only_the_sixth_shows_Up_at_25_s(string member, bool showsUp)
    {
        var s = new Stage();
        s.Place<StarLevel>(member, t => (t.CamIntro, t.Player, t.Wexu, t.Max, t.Up) =
            (s.Part("Flight", true), s.Part("Player"), s.Part("Hud"), s.Part("Max", true), s.Part("Up")));

        s.At(18.9f);
        Assert.Equal((true, false), (s.Shows("Flight"), s.Shows("Player")));
        s.At(19.1f);
        Assert.Equal((false, false, true, true), (s.Shows("Flight"), s.Shows("Max"), s.Shows("Player"), s.Shows("Hud")));
        s.At(20.1f);
        Assert.Equal(-1, s.Fade.fadeDir);
        s.At(24.9f);
        Assert.False(s.Shows("Up"));
        s.At(25.1f);
        Assert.Equal(showsUp, s.Shows("Up"));
    }

    [Fact]
    public void The_doll_shot_switches_the_dolls_animation_and_sounds_on_then_swaps_its_pose_and_gives_the_view_back()
    {
        var s = new Stage();
        var doll = s.Part("Kukla", shown: true);
        var animator = doll.Add<StateMachine>();
        // The animation and the sound component start disabled, so finding them enabled at 0.1 s
        // proves that the script switched them on.
        animator.Enabled = false;
        var sounds = doll.Add<HauntedBabyDoll>();
        sounds.Enabled = false;
        var (cam1, cam2) = (s.Cam("Cam1"), s.Cam("Cam2"));
        s.Place<AnimatorL3>("AnimatorL3", t =>
            (t.CAM1, t.CAM2, t.CameraAnim, t.Kukla, t.Kukla2, t.SaundLevel, t.AntiFriz, t.Pause, t.Kukla3) =
            (cam1, cam2, s.Part("Shot"), doll, s.Part("Kukla2"), s.Part("Sound"), s.Part("Unfreeze"), s.Part("Pause", true), s.Part("Kukla3")));

        s.At(0.1f);
        Assert.Equal((true, true, false, false, true), (animator.Enabled, sounds.Enabled, cam1.Enabled, s.Shows("Pause"), s.Shows("Shot")));
        s.At(9.6f);
        Assert.Equal((false, true), (s.Shows("Kukla"), s.Shows("Kukla2")));
        s.At(10.9f);
        Assert.Equal((true, 1), (s.Shows("Unfreeze"), s.Fade.fadeDir));
        // The view is still off at 11.8 s and back at 11.9 s, which leaves a window of only a
        // tenth of a second. A small change to any earlier wait in the script can break this pair.
        s.At(11.8f);
        Assert.False(cam1.Enabled);
        s.At(11.9f);
        Assert.Equal((false, true, true, true, true, -1), (s.Shows("Shot"), cam1.Enabled, cam2.Enabled, s.Shows("Pause"), s.Shows("Kukla3"), s.Fade.fadeDir));
    }

    [Fact]
    public void The_statue_shot_switches_camera_objects_and_never_fades()
    {
        var s = new Stage();
        var statue = s.Part("AIStart", shown: true);
        var animator = statue.Add<StateMachine>();
        animator.Enabled = false;
        // The fade state is taken before the script is placed and compared after its last step, so
        // any direction or speed left changed by the shot is noticed.
        var fade = (s.Fade.fadeDir, s.Fade.fadeSpeed);
        // The two player cameras are whole objects here, shown and hidden, and not Camera
        // components that are enabled and disabled as in the other shots.
        s.Place<CameraIneractive>("CameraIneractive", t =>
            (t.PlayerCamera1, t.PlayerCamera2, t.AIStart, t.CameraIntro, t.AIStatuya, t.AI01, t.AI02, t.TargetM2, t.SaundS) =
            (s.Part("Cam1", true), s.Part("Cam2", true), statue, s.Part("Shot"), s.Part("Statue", true), s.Part("AI01"), s.Part("AI02"), s.Part("Relay"), s.Part("Sound")));

        s.At(0.1f);
        Assert.Equal((true, false, false), (s.Shows("Shot"), s.Shows("Cam1"), s.Shows("Cam2")));
        s.At(2.1f);
        Assert.Equal((true, true), (s.Shows("Sound"), animator.Enabled));
        s.At(7.1f);
        Assert.Equal((false, true, true), (s.Shows("Shot"), s.Shows("Cam1"), s.Shows("Relay")));
        s.At(8.1f);
        Assert.Equal((false, false, true, true), (s.Shows("Statue"), s.Shows("AIStart"), s.Shows("AI01"), s.Shows("AI02")));
        Assert.Equal(fade, (s.Fade.fadeDir, s.Fade.fadeSpeed));
    }

    [Fact]
    public void The_fifth_levels_shot_of_Elis_leaves_the_view_off_and_hands_on_at_4_s()
    {
        var s = new Stage();
        var (cam1, cam2) = (s.Cam("Cam1"), s.Cam("Cam2"));
        s.Place<IntroLevel5>("IntroLevel5", t => (t.Camera1, t.Camera2, t.CameraON, t.Elis, t.Friz, t.NextLevel) =
            (cam1, cam2, s.Part("Shot"), s.Part("Elis"), s.Part("Freeze"), s.Part("Next")));

        s.At(3.4f);
        Assert.Equal((false, true, false), (cam1.Enabled, s.Shows("Elis"), s.Shows("Next")));
        s.At(3.6f);
        Assert.Equal((1, 0.5f), (s.Fade.fadeDir, s.Fade.fadeSpeed));
        // Both cameras are still off when the next object is shown: this script does not give the
        // view back, so whatever it hands on to must do so.
        s.At(4.1f);
        Assert.Equal((true, false, false), (s.Shows("Next"), cam1.Enabled, cam2.Enabled));
    }

    [Fact]
    public void Each_call_of_EndGames_Picap_starts_its_own_run()
    {
        var s = new Stage();
        var cam = s.Cam("Cam1");
        var end = s.Place<EndGame>("EndGame", t => (t.Freez, t.Run, t.Pause, t.Camera1, t.Camera2, t.CameraIntro) =
            (s.Part("Freeze", true), s.Part("Run", true), s.Part("Pause", true), cam, s.Cam("Cam2"), s.Part("Ending")));
        // Nothing has changed after two seconds, since the ending waits for a call of Picap and
        // does not begin by itself.
        s.At(2f);
        Assert.Equal((true, false), (cam.Enabled, s.Shows("Ending")));

        end.Picap();
        s.W.Run(10);
        // The second call comes ten frames into the first run. Two running sequences show that it
        // neither restarts the first nor is ignored.
        end.Picap();

        Assert.Equal(2, end.RunningSequenceCount());
        Assert.Equal((false, true, false, 1), (cam.Enabled, s.Shows("Ending"), s.Shows("Run"), s.Fade.fadeDir));
        // This is 2.1 s after the first call and ten frames less after the second, late enough for
        // both runs to have ended.
        s.At(4.1f);
        Assert.Equal((0, -1), (end.RunningSequenceCount(), s.Fade.fadeDir));
    }

    [Theory]
    [InlineData("Prolog", 52.25f, "MainMenu")]
    [InlineData("TheEndL11", 6f, "END")]
    public void The_prologue_and_the_last_ending_load_their_scene_only_after_their_fade_and_wait(string member, float loadAt, string scene)
    {
        var s = new Stage();
        if (member == "Prolog")
            s.Place<Prolog>(member, t => (t.L1, t.L2, t.Mon, t.Steklo) = (s.Part("L1"), s.Part("L2", true), s.Part("Mon"), s.Part("Steklo")));
        else
        {
            var cam = s.Cam("PlayerCamera");
            var look = cam.Entity.Add<Kits.Effects.VhsLook>();
            // The look starts disabled on the camera's own entity, where the script has to find it
            // and turn it on by 1.1 s.
            look.Enabled = false;
            s.Place<TheEndL11>(member, t => (t.Camera1, t.SHUM, t.GlobalSaund, t.ENDSaund, t.Pause) =
                (cam, s.Part("Noise"), s.Part("World", true), s.Part("EndSound"), s.Part("Pause", true)));
            s.At(1.1f);
            Assert.Equal((true, true, false, true), (look.Enabled, s.Shows("Noise"), s.Shows("World"), s.Shows("EndSound")));
            Assert.Equal((1, 0.1f), (s.Fade.fadeDir, s.Fade.fadeSpeed));
        }

        // No scene may load a tenth of a second before the due time. Two seconds after it, the
        // list must hold exactly one entry, so a repeated load fails too.
        s.At(loadAt - 0.1f);
        Assert.Empty(s.W.ScenesLoaded());

        s.At(loadAt + 2f);

        Assert.Equal([scene], s.W.ScenesLoaded());
    }

    [Fact]
    public void The_prologue_lights_its_first_light_at_35_s_then_shows_the_monster_and_the_glass()
    {
        var s = new Stage();
        s.Place<Prolog>("Prolog", t => (t.L1, t.L2, t.Mon, t.Steklo) = (s.Part("L1"), s.Part("L2", true), s.Part("Mon"), s.Part("Steklo")));

        s.At(35.1f);
        Assert.True(s.Shows("L1"));
        s.At(49.1f);
        // The monster comes with both lights off, and the glass is still hidden; it follows within
        // 0.2 s, together with the fade.
        Assert.Equal((false, false, true, false), (s.Shows("L1"), s.Shows("L2"), s.Shows("Mon"), s.Shows("Steklo")));
        s.At(49.3f);
        Assert.Equal((true, 1, 0.3f), (s.Shows("Steklo"), s.Fade.fadeDir, s.Fade.fadeSpeed));
    }

    [Fact]
    public void An_unset_reference_is_logged_once_by_component_and_field_and_the_rest_of_the_shot_plays_on()
    {
        var s = new Stage();
        var player = s.Cam("PlayerCamera");
        // Friz is set to null and TextWexu is left out of the wiring, and both must be reported as
        // not set. The shot still has to reach its end, where the view and the unfreeze object
        // come on.
        s.Place<Camera1>("Camera1", t => (t.CameraAnim, t.PlayerCamera1, t.Friz, t.AntiFriz) = (s.Part("Shot"), player, null, s.Part("Unfreeze")));

        s.At(7.1f);

        Assert.Equal((true, true), (player.Enabled, s.Shows("Unfreeze")));
        var errors = s.W.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToArray();
        Assert.Equal(2, errors.Length);
        Assert.Contains(errors, e => e.Contains("Timeline (Camera1): 'Friz' is not set"));
        Assert.Contains(errors, e => e.Contains("Timeline (Camera1): 'TextWexu' is not set"));
    }

    [Fact]
    public void A_camera_a_shot_switches_twice_but_is_unset_is_reported_in_one_line()
    {
        var s = new Stage();
        var first = s.Cam("PlayerCamera");
        // PlayerCamera2 is left unset while the script switches it off at the start and on again
        // at the end. The single error expected below means that the second use adds no further
        // line.
        s.Place<StartCameraIntro>("StartCameraIntro", t => (t.CamIntro, t.Max, t.Freez, t.UnFreez, t.PlayerCamera1, t.Pause) =
            (s.Part("Shot"), s.Part("Max"), s.Part("Freeze"), s.Part("Unfreeze"), first, s.Part("Pause", true)));

        s.At(14.1f);

        Assert.Equal((true, true, false), (first.Enabled, s.Shows("Unfreeze"), s.Shows("Shot")));
        var error = Assert.Single(s.W.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("Timeline (StartCameraIntro): 'PlayerCamera2' is not set", error.Text);
    }
}

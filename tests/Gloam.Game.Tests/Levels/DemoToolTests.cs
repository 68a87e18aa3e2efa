/*
 * Exercises the demo tools one at a time in small worlds built by code: camera rig, light rig,
 * frame time display and detectors. CameraRoom, LightRoom and DetectorRoom each wire up their
 * tool, attach it and run one frame, so a test starts with the tool initialised. Tests then feed
 * pointer, wheel or key input, run frames and read the result, because input takes effect only
 * when a frame runs.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Levels;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Levels;

public class DemoToolTests
{
    sealed class CameraRoom
    {
        public readonly World W = GameWorlds.New();
        public readonly CameraRig Rig;
        public readonly Entity Cam;

        public CameraRoom(bool withPanel = false)
        {
            var rigObject = new Entity("Rig");
            Cam = new Entity("Camera") { LocalPosition = new Vector3(0, 0, -10) };
            Cam.Add<Camera>();
            // The placement is taken as local, so the camera sits 10 units behind the rig and
            // turns around it.
            Cam.SetParent(rigObject, keepWorldPlacement: false);
            Rig = rigObject.Add<CameraRig>();
            // The camera is assigned before the rig is attached, so the rig has it when it first
            // runs and can place pos_new there.
            Rig.cam = Cam;
            W.Attach(rigObject);
            if (withPanel)
            {
                var hud = new Entity("Hud") { Layer = Layers.Interface };
                hud.Add<Canvas>();
                var panel = new Entity("Panel") { Layer = Layers.Interface };
                // The panel has to cover the point (640, 360), where the tests press the button.
                panel.Add<Image>().size = new Vector2(400, 400);
                W.Attach(hud);
                W.Attach(panel, hud);
            }
            W.Run(1);
        }

        /// <summary>
        /// Press, movement and release each get their own frame, so the rig sees the pointer move
        /// while the button is held down.
        /// </summary>
        public void Drag(Vector2 at, Vector2 by, int button = 0)
        {
            W.Input.SetPointer(at);
            W.Input.ButtonDown(button);
            W.Run(1);
            W.Input.MovePointer(by);
            W.Run(1);
            W.Input.ButtonUp(button);
            W.Run(1);
        }
    }

    [Fact]
    public void The_camera_rig_makes_its_zoom_target_where_the_camera_stands_and_turns_when_dragged_over_nothing()
    {
        var room = new CameraRoom();
        Assert.Equal("pos_new", room.Rig.pos_new!.Name);
        Assert.Same(room.Rig.Entity, room.Rig.pos_new.Parent);
        Assert.Equal(new Vector3(0, 0, -10), room.Rig.defaultPos);

        room.Drag(new Vector2(640, 360), new Vector2(50, 0));
        // 50 pixels are 5 on "Mouse X", times 6 degrees.
        Assert.Equal(30f, room.Rig.Entity.EulerAngles.Y, 0.01f);

        room.Rig.ResetTransform();
        // The dot product of two unit quaternions is 1 when they are equal, so the difference from
        // 1 must be near zero.
        Assert.Equal(0f, Quaternion.Dot(room.Rig.Entity.Rotation, Quaternion.Identity) - 1f, 1e-5f);
    }

    [Fact]
    public void Dragging_over_an_interface_element_does_not_turn_the_rig_but_the_wheel_still_zooms()
    {
        var room = new CameraRoom(withPanel: true);
        room.W.Input.SetPointer(new Vector2(640, 360));
        room.W.Input.ButtonDown(0);
        room.W.Run(1);
        // CheckGUI returns false while the pointer is over an interface element, which is what
        // holds the rotation back.
        Assert.False(room.Rig.CheckGUI());
        room.W.Input.MovePointer(new Vector2(50, 20));
        room.W.Input.Scroll(1f);
        room.W.Run(1);
        room.W.Input.ButtonUp(0);
        room.W.Run(1);

        Assert.Equal(Quaternion.Identity, room.Rig.Entity.Rotation);
        // One wheel step moves the target 0.6 towards the rig, from -10 to -9.4. The vertical part
        // of the drag adds nothing.
        Assert.Equal(-10f + 0.6f, room.Rig.pos_new!.Position.Z, 1e-4f);
    }

    [Fact]
    public void The_camera_glides_towards_its_target_by_a_share_of_the_distance_each_frame()
    {
        var room = new CameraRoom();
        room.W.Input.Scroll(10f);
        room.W.Run(1);
        var target = room.Rig.pos_new!.Position.Z;
        // The target takes the whole zoom in one frame: 10 steps of 0.6 bring it from -10 to -4.
        // Only the camera lags behind.
        Assert.Equal(-4f, target, 1e-4f);
        var before = room.Cam.Position.Z;
        room.W.Run(1);
        // zoomSens 3: 0.6 × frame time of what is left.
        Assert.Equal(before + (target - before) * 0.6f * GameWorlds.Dt, room.Cam.Position.Z, 1e-4f);
        Assert.Equal(room.Cam.Position, room.Rig.pos_old);
    }

    sealed class LightRoom
    {
        public readonly World W = GameWorlds.New();
        public readonly LightRig Rig;
        public readonly Light Lamp;
        public readonly Slider[] Sliders = new Slider[4];

        public LightRoom(bool sliders, float startIntensity = 1f)
        {
            // The rig's light carries this name, so the lamp must have it and be in the world
            // before the rig is attached.
            var sun = new Entity(LightRig.LightName);
            Lamp = sun.Add<Light>();
            (Lamp.type, Lamp.color, Lamp.Intensity) = (LightType.Directional, new Color(0.3f, 0.4f, 0.5f), startIntensity);
            W.Attach(sun);
            var rigObject = new Entity("LightRig");
            Rig = rigObject.Add<LightRig>();
            if (sliders)
            {
                var hud = new Entity("Hud") { Layer = Layers.Interface };
                hud.Add<Canvas>();
                W.Attach(hud);
                // Red, green, blue and intensity, chosen to differ from the lamp's own values so
                // that a test can tell which source won.
                float[] start = [0.9f, 0.8f, 0.7f, 1.5f];
                for (var i = 0; i < 4; i++)
                {
                    var e = new Entity("Slider" + i) { Layer = Layers.Interface };
                    Sliders[i] = e.Add<Slider>();
                    // The maximum is raised before the value is set, so the range already covers
                    // the 1.5 of the intensity slider.
                    Sliders[i].maxValue = 5f;
                    Sliders[i].Value = start[i];
                    W.Attach(e, hud);
                }
                (Rig.red, Rig.green, Rig.blue, Rig.intensity) = (Sliders[0], Sliders[1], Sliders[2], Sliders[3]);
            }
            // Attached last, so the lamp and sliders are in place when the rig reads its first
            // values.
            W.Attach(rigObject);
            W.Run(1);
        }
    }

    [Fact]
    public void Without_sliders_the_light_keeps_its_colour_and_only_its_intensity_is_kept_within_two()
    {
        var room = new LightRoom(sliders: false, startIntensity: 3.5f);
        room.W.Run(2);
        Assert.Equal(new Color(0.3f, 0.4f, 0.5f), room.Lamp.color);
        // 3.5 is cut to the upper limit of 2, while the colour stays as the lamp had it.
        Assert.Equal(2f, room.Lamp.Intensity);
    }

    [Fact]
    public void The_sliders_colour_the_light_the_intensity_is_clamped_and_reset_brings_back_the_first_values()
    {
        var room = new LightRoom(sliders: true);
        // The defaults come from the sliders, not from the lamp, which began with (0.3, 0.4, 0.5)
        // and intensity 1.
        Assert.Equal(new Color(0.9f, 0.8f, 0.7f, 1f), room.Rig.defaultCol);
        Assert.Equal(1.5f, room.Rig.defaultIntensity);

        room.Sliders[0].Value = 0.1f;
        // 4 is within the slider's own range of 5, so the limit of 2 seen on the lamp is the rig's
        // doing.
        room.Sliders[3].Value = 4f;
        room.W.Run(1);
        Assert.Equal(0.1f, room.Lamp.color.R);
        Assert.Equal(0.8f, room.Lamp.color.G);
        Assert.Equal(2f, room.Lamp.Intensity);

        room.Rig.ResetLight();
        Assert.Equal(room.Rig.defaultCol, room.Lamp.color);
        Assert.Equal(1.5f, room.Lamp.Intensity);
        // The sliders must go back as well, since the rig copies them to the lamp and would
        // otherwise undo the reset on a later frame.
        Assert.Equal([0.9f, 0.8f, 0.7f, 1.5f], room.Sliders.Select(s => s.Value));
    }

    [Fact]
    public void The_light_rig_turns_with_the_middle_button_only()
    {
        var room = new LightRoom(sliders: false);
        var w = room.W;
        void Drag(int button)
        {
            w.Input.SetPointer(new Vector2(100, 600));
            // This extra frame absorbs the jump to the starting point, so only the 10 pixels moved
            // below count as dragging.
            w.Run(1);
            w.Input.ButtonDown(button);
            w.Run(1);
            w.Input.MovePointer(new Vector2(10, 0));
            w.Run(1);
            w.Input.ButtonUp(button);
            w.Run(1);
        }

        Drag(0);
        Assert.Equal(Quaternion.Identity, room.Rig.Entity.Rotation);
        Drag(2);
        // 10 pixels are 1 on "Mouse X", which turns the light rig by 20 degrees.
        Assert.Equal(20f, room.Rig.Entity.EulerAngles.Y, 0.01f);
        room.Rig.ResetTransform();
        Assert.Equal(Quaternion.Identity, room.Rig.Entity.Rotation);
    }

    /// <summary>
    /// The smoothed time starts at zero and takes in a tenth of the difference per frame. With 20
    /// ms frames the first gives 2.0 ms, hence 500 fps; after 200 it has settled at 20.0 ms.
    /// </summary>
    [Theory]
    [InlineData(1, "2.0 ms (500 fps)")]
    [InlineData(200, "20.0 ms (50 fps)")]
    public void The_frame_time_text_shows_the_smoothed_time_and_its_rate(int frames, string expected)
    {
        var w = GameWorlds.New();
        var fps = w.Spawn<FPSDisplay>("Fps");
        w.Run(frames);
        Assert.Equal(expected, fps.Text);
    }

    [Fact]
    public void The_frame_time_label_stands_in_the_top_left_corner_at_a_twentieth_of_the_height()
    {
        var w = GameWorlds.New();
        w.Spawn<FPSDisplay>("Fps");
        w.Run(3);
        // The label is found by the end of its text, because the number in front changes while the
        // smoothing settles.
        var label = w.Ui.Commands.Single(c => c.Text?.EndsWith("fps)", StringComparison.Ordinal) == true);
        // The rectangle is a fiftieth of the screen height, whereas the font size below is a
        // twentieth.
        Assert.Equal(new Rect(0, 0, w.Screen.Width, w.Screen.Height / 50), label.Rect);
        Assert.Equal(w.Screen.Height / 20, label.Style!.FontSize);
    }

    sealed class DetectorRoom
    {
        public readonly World W = GameWorlds.New();
        public readonly Detectors Detectors;
        public readonly Entity Eye;
        public readonly Entity Two;
        public readonly Entity Three;

        public DetectorRoom()
        {
            Eye = new Entity("Main Camera") { Tag = Camera.MainTag };
            Eye.Add<Camera>();
            W.Attach(Eye);
            // The first pickup lies 2 units straight ahead of the eye; the second is about 10.2
            // units away, beyond reach.
            Two = Pickup("Detector2", Detectors.Detector2Tag, new Vector3(0, 0, 2));
            Three = Pickup("Detector3", Detectors.Detector3Tag, new Vector3(10, 0, 2));
            var holder = new Entity("Hands");
            Detectors = holder.Add<Detectors>();
            // Both views are assigned before the holder is attached, so the detectors have them
            // from their first frame.
            Detectors.detect2MainCam = W.CreateEntity("View2");
            Detectors.detect3MainCam = W.CreateEntity("View3");
            W.Attach(holder);
            W.Run(1);
        }

        Entity Pickup(string name, string tag, Vector3 at)
        {
            var e = new Entity(name) { Tag = tag, LocalPosition = at };
            e.Add<BoxCollider>();
            W.Attach(e);
            return e;
        }

        /// <summary>
        /// The frame after turning lets the detectors look again at what is in the middle of the
        /// view.
        /// </summary>
        public void Look(Vector3 at)
        {
            Eye.LookAt(at);
            W.Run(1);
        }

        public void Press(string key)
        {
            W.Input.KeyDown(key);
            W.Run(1);
            W.Input.KeyUp(key);
            W.Run(1);
        }

        /// <summary>
        /// Order matters when reading the expectations: the view for key "1" comes first, then the
        /// one for key "2".
        /// </summary>
        public (bool, bool) Views => (Detectors.detect2MainCam!.ActiveSelf, Detectors.detect3MainCam!.ActiveSelf);
    }

    [Fact]
    public void The_prompt_shows_only_while_a_detector_is_within_reach_in_the_middle_of_the_view()
    {
        var room = new DetectorRoom();
        room.Look(new Vector3(0, 0, 2));
        Assert.True(room.Detectors.text);
        Assert.Contains(room.W.Ui.Commands, c => c.Text == Detectors.ActionPrompt);
        Assert.Contains(room.W.Ui.Commands, c => c.Text == Detectors.HelpText);

        // Detector3 is now in the middle of the view but too far off, so distance alone switches
        // the prompt off.
        room.Look(new Vector3(10, 0, 2));
        Assert.False(room.Detectors.text);
        Assert.DoesNotContain(room.W.Ui.Commands, c => c.Text == Detectors.ActionPrompt);
    }

    [Fact]
    public void The_number_keys_do_nothing_before_a_pickup_and_switch_between_both_detectors_after()
    {
        var room = new DetectorRoom();
        room.Look(new Vector3(0, 0, 5));
        room.Press("1");
        room.Press("2");
        // Looking at a detector is not enough: the keys stay without effect until "E" has picked
        // one up.
        Assert.Equal((false, false), room.Views);

        room.Look(new Vector3(0, 0, 2));
        room.Press("E");
        Assert.True(room.Two.IsGone);
        Assert.Equal(1, room.Detectors.d2);
        Assert.Equal((true, false), room.Views);

        // Moves the second pickup to where the first one stood, which brings it within reach
        // without moving the eye.
        room.Three.Position = new Vector3(0, 0, 2);
        room.Look(new Vector3(0, 0, 2.01f));
        room.Press("E");
        Assert.True(room.Three.IsGone);
        // Picking up the second detector also puts the first one away, so just one view is on.
        Assert.Equal((false, true), room.Views);

        room.Press("1");
        Assert.Equal((true, false), room.Views);
        // The key of the view already shown hides it, leaving both off; the other key then shows
        // its own.
        room.Press("1");
        Assert.Equal((false, false), room.Views);
        room.Press("2");
        Assert.Equal((false, true), room.Views);
    }
}

/*
 * Checks how pointer input turns into enter, over, down, up and tap calls on objects with
 * colliders, and which camera and collider win a pixel. Scene builds a camera and two boxes whose
 * PointerLog components record the calls; PixelOf turns a world point into a pointer position, and
 * Press and Release each feed one event and run one frame. The last two tests send taps from an
 * input script through TapService instead, and read the world's log for errors.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Input;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

public class TapTests
{
    // A camera 10 units behind the origin looking along +Z; a button straight ahead, another box to its right.
    static (World w, Camera cam, PointerLog button, PointerLog other) Scene()
    {
        var w = Worlds.New();
        var camObject = new Entity("Camera");
        camObject.LocalPosition = new Vector3(0, 1, -10);
        var cam = camObject.Add<Camera>();
        w.Attach(camObject);
        var button = w.Box("Button", new Vector3(0, 1, 0), Vector3.One).Add<PointerLog>();
        var other = w.Box("Other", new Vector3(3, 1, 0), Vector3.One).Add<PointerLog>();
        w.Run(1);
        return (w, cam, button, other);
    }

    /// <summary>
    /// Drops the depth that the projection also returns, as the pointer needs only the pixel.
    /// </summary>
    static Vector2 PixelOf(Camera cam, Vector3 world)
    {
        var s = cam.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Runs a frame of its own so that the press is handled before a release can arrive; the
    /// pointer is placed first so that the button goes down at the right pixel.
    /// </summary>
    static void Press(World w, Vector2 at)
    {
        w.Input.SetPointer(at);
        w.Input.ButtonDown(0);
        w.Run(1);
    }

    static void Release(World w, Vector2 at)
    {
        w.Input.SetPointer(at);
        w.Input.ButtonUp(0);
        w.Run(1);
    }

    /// <summary>
    /// A tap needs both ends on the same collider: pressing Button and releasing on Other, or
    /// arriving on Button from empty space, taps neither.
    /// </summary>
    [Theory]
    [InlineData("Button", "Button", 1, 0)]
    [InlineData("Button", "Other", 0, 0)]
    [InlineData("Nothing", "Button", 0, 0)]
    [InlineData("Other", "Other", 0, 1)]
    public void A_press_released_on_the_same_collider_taps_it_and_only_it(string pressOn, string releaseOn, int buttonTaps, int otherTaps)
    {
        var (w, cam, button, other) = Scene();
        // The boxes are one unit deep around z = 0, so z = -0.5 is the face towards the camera.
        // Any other name gives a point to the left of both boxes.
        Vector2 Where(string name) => name switch
        {
            "Button" => PixelOf(cam, new Vector3(0, 1, -0.5f)),
            "Other" => PixelOf(cam, new Vector3(3, 1, -0.5f)),
            _ => PixelOf(cam, new Vector3(-4, 1, 0)),
        };
        Press(w, Where(pressOn));
        Release(w, Where(releaseOn));
        Assert.Equal(buttonTaps, button.Count("tap"));
        Assert.Equal(otherTaps, other.Count("tap"));
        // The release is reported to the collider that was pressed, even when the pointer has
        // moved on to Other, so this depends on pressOn alone.
        Assert.Equal(pressOn == "Button" ? 1 : 0, button.Count("up"));
    }

    [Fact]
    public void Every_tap_is_a_fresh_call()
    {
        var (w, cam, button, _) = Scene();
        var at = PixelOf(cam, new Vector3(0, 1, 0));
        for (var i = 0; i < 3; i++)
        {
            Press(w, at);
            Release(w, at);
        }
        Assert.Equal(3, button.Count("tap"));
        Assert.Equal(3, button.Count("down"));
    }

    [Fact]
    public void A_collider_switched_off_between_press_and_release_is_not_tapped()
    {
        var (w, cam, button, _) = Scene();
        var at = PixelOf(cam, new Vector3(0, 1, 0));
        Press(w, at);
        // The pixel stays the same, so only the missing collider can stop the tap.
        button.Entity.Get<BoxCollider>()!.Enabled = false;
        Release(w, at);
        Assert.Equal(0, button.Count("tap"));
    }

    [Fact]
    public void The_pointer_entering_resting_on_and_leaving_a_collider_is_reported_in_order()
    {
        var (w, cam, button, _) = Scene();
        w.Input.SetPointer(PixelOf(cam, new Vector3(-4, 1, 0)));
        w.Run(1);
        // Drops whatever the setup frames logged, so the list below starts with the pointer off
        // the box.
        button.Calls.Clear();
        w.Input.SetPointer(PixelOf(cam, new Vector3(0, 1, 0)));
        w.Run(3);
        w.Input.SetPointer(PixelOf(cam, new Vector3(-4, 1, 0)));
        w.Run(2);
        // Three frames on the box give one enter and then an over for each later frame. Of the two
        // frames away, the first gives the exit and the second gives nothing.
        Assert.Equal(["enter", "over", "over", "exit"], button.Calls);
    }

    /// <summary>
    /// The first mask draws all layers; the second leaves out layer 8, the one Near is on, so the
    /// tap must go past Near to Button.
    /// </summary>
    [Theory]
    [InlineData(~0, "Near")]
    [InlineData(~(1 << 8), "Button")]
    public void With_two_cameras_the_higher_one_owns_the_pixel_for_the_layers_it_draws(int upperMask, string tapped)
    {
        var (w, cam, button, _) = Scene();
        // Near stands behind the first camera at z = -10 but in front of the upper one at z = -30.
        // Both cameras look along the same line, so one pixel serves for both.
        var near = w.Box("Near", new Vector3(0, 1, -20), Vector3.One, layer: 8).Add<PointerLog>();
        var upperObject = new Entity("Upper");
        upperObject.LocalPosition = new Vector3(0, 1, -30);
        var upper = upperObject.Add<Camera>();
        upper.depth = 5;
        upper.cullingMask = upperMask;
        w.Attach(upperObject);
        w.Run(1);
        var at = PixelOf(cam, new Vector3(0, 1, 0));
        Press(w, at);
        Release(w, at);
        Assert.Equal(tapped == "Near" ? 1 : 0, near.Count("tap"));
        Assert.Equal(tapped == "Button" ? 1 : 0, button.Count("tap"));
    }

    [Fact]
    public void A_camera_whose_viewport_does_not_hold_the_pixel_takes_no_part()
    {
        var (w, cam, button, _) = Scene();
        var near = w.Box("Near", new Vector3(0, 1, -20), Vector3.One).Add<PointerLog>();
        var upperObject = new Entity("Upper");
        upperObject.LocalPosition = new Vector3(0, 1, -30);
        var upper = upperObject.Add<Camera>();
        upper.depth = 5;
        // The view covers a quarter of the width and height in one corner, while the tapped pixel
        // is at the centre of the screen. Without this limit the upper camera would find Near
        // first.
        upper.viewport = new Gloam.Engine.Maths.Rect(0, 0, 0.25f, 0.25f);
        w.Attach(upperObject);
        w.Run(1);
        var at = PixelOf(cam, new Vector3(0, 1, 0));
        Press(w, at);
        Release(w, at);
        Assert.Equal(1, button.Count("tap"));
        Assert.Equal(0, near.Count("tap"));
    }

    [Fact]
    public void A_trigger_in_front_is_neither_tapped_nor_in_the_way()
    {
        var (w, cam, button, _) = Scene();
        // The zone spans the line from the camera to the button, so a solid box here would take
        // the tap.
        var zone = w.Box("Zone", new Vector3(0, 1, -3), new Vector3(4, 4, 1), trigger: true).Add<PointerLog>();
        w.Run(1);
        var at = PixelOf(cam, new Vector3(0, 1, 0));
        Press(w, at);
        Release(w, at);
        Assert.Equal(1, button.Count("tap"));
        Assert.Empty(zone.Calls);
    }

    /// <summary>
    /// The second path names a component type instead of an object. Both boxes carry a PointerLog,
    /// and the tap is expected on Button.
    /// </summary>
    [Theory]
    [InlineData("Button")]
    [InlineData("@PointerLog")]
    public void A_scripted_tap_reaches_the_objects_component_headless(string path)
    {
        var (w, _, button, _) = Scene();
        var script = new ScriptedInput(w, InputScript.Parse([$"0.1 tap {path}"])) { TapLocator = w.Service<TapService>() };
        w.Input.AddFeeder(script);
        // Ten frames of 0.02 seconds last 0.2 seconds, enough to pass the scripted time of 0.1.
        w.Run(10);
        Assert.Equal(1, button.Count("tap"));
        Assert.Equal(0, w.Log.Count(LogLevel.Error));
    }

    [Theory]
    [InlineData("hidden", "hidden or off screen")]
    [InlineData("no camera", "no enabled camera draws layer")]
    [InlineData("no collider", "no enabled solid collider")]
    public void A_scripted_tap_that_cannot_land_says_why(string situation, string reason)
    {
        var (w, cam, button, _) = Scene();
        switch (situation)
        {
            // The slab stands between the camera and the button and is wide enough to cover it.
            case "hidden": w.Box("Screen", new Vector3(0, 1, -5), new Vector3(30, 30, 0.2f)); break;
            case "no camera": cam.cullingMask = 0; break;
            case "no collider": button.Entity.Get<BoxCollider>()!.Enabled = false; break;
        }
        // The change gets a frame to take effect before the script looks for its target.
        w.Run(1);
        var script = new ScriptedInput(w, InputScript.Parse(["0.1 tap Button"])) { TapLocator = w.Service<TapService>() };
        w.Input.AddFeeder(script);
        w.Run(10);
        Assert.Equal(0, button.Count("tap"));
        // A failed tap must leave an error that names the cause; the whole log is shown if the
        // reason is missing.
        Assert.True(w.Log.Contains(reason, LogLevel.Error), string.Join("\n", w.Log.Lines));
    }
}

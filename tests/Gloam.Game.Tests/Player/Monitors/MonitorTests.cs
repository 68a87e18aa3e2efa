/*
 * Checks two monitors that swap the texture on their renderer and run a sound: screen_on_off,
 * worked by taps, and screen_trigger_on, worked by a body in its volume. Build places the first
 * one in front of a camera, MonitorPixel turns a point on its face into a pointer position, and
 * Tap presses there over two frames. The tests then compare textures by reference, so the static
 * Screens array must supply the very objects handed to the monitor.
 */
using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Player.Monitors;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Monitors;

public class MonitorTests
{
    /// <summary>
    /// Four distinct textures, so that a wrong index shows up as a different object.
    /// </summary>
    static readonly Texture[] Screens = [.. Enumerable.Range(0, 4).Select(i => Texture.Solid(new Color(i / 4f, 0, 0), "screen" + i))];
    static readonly Texture Cursor = Texture.Solid(Color.White, "cursor");
    static readonly SoundClip Static = SoundClip.Silent("static", 5f);

    sealed record Desk(World W, Camera Camera, screen_on_off Monitor, MeshRenderer Renderer, SoundSource Sound);

    /// <summary>A camera looking along +Z at a monitor 5 units ahead.</summary>
    static Desk Build()
    {
        var w = GameWorlds.New();
        var eye = w.Obj("Eye");
        var camera = eye.Add<Camera>();
        var monitor = w.Make<screen_on_off>("screen_on_off", m =>
        {
            // The spread makes a new collection, so a monitor does not hold the shared static
            // array itself.
            m.screen = [.. Screens];
            m.myCursor = Cursor;
        });
        var e = monitor.Entity;
        e.LocalPosition = new Vector3(0, 0, 5);
        e.Add<BoxCollider>().Size = new Vector3(2, 1.5f, 0.2f);
        var renderer = e.Add<MeshRenderer>();
        renderer.material!.mainTexture = Screens[0];
        var sound = e.Add<SoundSource>();
        // The sound must stay silent until the monitor starts it, or the checks for silence on
        // screen 0 would fail.
        sound.playOnEnable = false;
        sound.clip = Static;
        w.Run(1);
        return new Desk(w, camera, monitor, renderer, sound);
    }

    static Vector2 MonitorPixel(Desk d)
    {
        // The box is 0.2 deep around z = 5, so its front face lies at 4.9. The point is slightly
        // off centre but well inside the half extents of 1 and 0.75.
        var p = d.Camera.WorldToScreenPoint(new Vector3(0.2f, 0.1f, 4.9f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Press and release get a frame each, so that repeated calls count as separate presses.
    /// </summary>
    static void Tap(World w, Vector2 at)
    {
        w.Input.SetPointer(at);
        w.Input.ButtonDown(0);
        w.Run(1);
        w.Input.ButtonUp(0);
        w.Run(1);
    }

    /// <summary>
    /// With four screens the index is taps modulo 4: five taps give 1, eight give 0. The sound runs
    /// exactly when that index is not 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(2, 2, true)]
    [InlineData(3, 3, true)]
    [InlineData(4, 0, false)]
    [InlineData(5, 1, true)]
    [InlineData(8, 0, false)]
    public void Taps_cycle_the_screens_1_2_3_and_back_to_0_with_the_sound_running_only_away_from_0(int taps, int shown, bool sounding)
    {
        var d = Build();
        var at = MonitorPixel(d);

        for (var i = 0; i < taps; i++) Tap(d.W, at);

        Assert.Same(Screens[shown], d.Renderer.material!.mainTexture);
        Assert.Equal(shown, d.Monitor.id_screen);
        Assert.Equal(sounding, d.Sound.IsPlaying);
    }

    [Fact]
    public void A_tap_beside_the_monitor_changes_nothing()
    {
        var d = Build();

        Tap(d.W, new Vector2(20, 20));

        Assert.Same(Screens[0], d.Renderer.material!.mainTexture);
        Assert.False(d.Sound.IsPlaying);
    }

    [Fact]
    public void The_cursor_follows_the_pointer_over_the_monitor_and_goes_when_the_pointer_leaves()
    {
        var d = Build();
        var at = MonitorPixel(d);

        d.W.Input.SetPointer(at);
        d.W.Run(1);
        // The flag reads the other way round from what one might expect: condition is false while
        // the pointer is over the monitor and true once it has left.
        Assert.False(d.Monitor.condition);
        var cursor = d.W.Ui.Commands.Single(c => c.Texture == Cursor);
        // The rectangle starts at the pointer's own coordinates, with no offset and no flipped Y
        // axis. Single also fails if the cursor is drawn twice in a frame.
        Assert.Equal(new Rect(at.X, at.Y, 48, 48), cursor.Rect);

        d.W.Input.SetPointer(new Vector2(20, 20));
        d.W.Run(1);
        Assert.True(d.Monitor.condition);
        Assert.DoesNotContain(d.W.Ui.Commands, c => c.Texture == Cursor);
    }

    [Fact]
    public void A_monitor_in_front_of_a_volume_wakes_while_anything_stands_in_it()
    {
        var w = GameWorlds.New();
        var monitor = w.Make<screen_trigger_on>("screen_trigger_on", m => m.screen = [Screens[0], Screens[1]]);
        var e = monitor.Entity;
        var volume = e.Add<BoxCollider>();
        volume.Size = new Vector3(2, 2, 2);
        volume.IsTrigger = true;
        var renderer = e.Add<MeshRenderer>();
        var sound = e.Add<SoundSource>();
        sound.playOnEnable = false;
        sound.clip = Static;
        var crate = w.Obj("Crate");
        crate.LocalPosition = new Vector3(0, 0, -4);
        crate.Add<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var body = crate.Add<RigidBody>();
        body.UseGravity = false;
        // A kinematic body without gravity stays where MovePosition puts it. The volume reaches 1
        // unit from its centre and the crate 0.25 from its own, so z = -4 and z = 4 are clearly
        // outside and zero is inside.
        body.IsKinematic = true;
        w.Run(1);

        body.MovePosition(Vector3.Zero);
        w.Run(2);
        Assert.Same(Screens[1], renderer.material!.mainTexture);
        Assert.True(sound.IsPlaying);

        body.MovePosition(new Vector3(0, 0, 4));
        w.Run(2);
        Assert.Same(Screens[0], renderer.material!.mainTexture);
        Assert.False(sound.IsPlaying);
    }

    [Fact]
    public void A_monitor_missing_its_screens_says_which_entry_and_keeps_counting()
    {
        var d = Build();
        // The first tap reaches entry 1, the last one there is. The second raises id_screen to 2,
        // which has no texture, so the old picture stays and the log names the missing entry.
        d.Monitor.screen = [Screens[0], Screens[1]];
        var at = MonitorPixel(d);

        Tap(d.W, at);
        Tap(d.W, at);

        Assert.Equal(2, d.Monitor.id_screen);
        Assert.Same(Screens[1], d.Renderer.material!.mainTexture);
        Assert.True(d.W.Log.Contains("'screen' has no entry 2"));
    }
}

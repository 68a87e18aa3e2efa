/*
 * Covers what the player hears and does at an open safe: finding the hotspot with the stethoscope,
 * and turning the dial by keys or touch. The pointer places the stethoscope on the face, its
 * distance from the hotspot sets how loud a click can be, and holding it still lets the focus
 * grow, which scales the volume. The tests drive input frame by frame and read the safe's state,
 * its sound source and the sounds heard by the rig's ear. One test plays a whole combination
 * through to the opened container.
 */
using System.Numerics;
using Gloam.Engine.Input;
using Gloam.Game.Player.Locks;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player.Safe;

public class ListeningTests
{
    /// <summary>
    /// Full volume holds up to 0.1 and falls in a straight line to zero at 0.15. At 0.12 that
    /// leaves (0.15 - 0.12) / 0.05 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.05f, 1f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.12f, 0.6f)]
    [InlineData(0.15f, 0f)]
    [InlineData(0.4f, 0f)]
    public void The_click_is_loud_within_the_range_and_fades_out_across_the_band_beyond_it(float distance, float volume)
    {
        var rig = new SafeRig<ZorvsafeLock>([30]);
        Assert.Equal(volume, rig.Safe.HotspotVolume(distance), 4);
    }

    [Fact]
    public void The_stethoscope_held_still_on_the_hotspot_sets_the_volume_to_the_growing_focus()
    {
        var rig = new SafeRig<ZorvsafeLock>([30]);
        rig.Lock.W.Input.SetPointer(rig.PixelOf(rig.Safe.hotspot));
        rig.Lock.W.Run(1);
        rig.Lock.W.RunSeconds(1);
        // The stethoscope rests on the face at the pointer, pressed in as the focus grows.
        Assert.Equal(rig.Safe.hotspot.X, rig.Safe.stethoscope!.Position.X, 2);
        Assert.Equal(rig.Safe.hotspot.Y, rig.Safe.stethoscope.Position.Y, 2);
        Assert.True(rig.Safe.focus > 0.99f);
        // On the hotspot the distance takes nothing away, so the volume equals the focus alone.
        Assert.Equal(rig.Safe.focus, rig.Source.Volume, 3);
    }

    [Fact]
    public void Moving_the_stethoscope_lets_the_focus_fall_and_far_from_the_hotspot_the_safe_is_silent()
    {
        var rig = new SafeRig<ZorvsafeLock>([30]);
        // A point near a corner of the face, given in the safe's own space, so the pointer is
        // still on the safe when the sound has to be silent.
        var far = rig.Safe.Entity.TransformPoint(new Vector3(-0.4f, -0.4f, 0.1f));
        rig.Lock.W.Input.SetPointer(rig.PixelOf(rig.Safe.hotspot));
        rig.Lock.W.RunSeconds(1);
        for (var i = 0; i < 20; i++)
        {
            // Moving one pixel to and fro keeps the pointer practically on the hotspot, so the
            // focus falls because of the movement and not the distance.
            rig.Lock.W.Input.MovePointer(new Vector2(i % 2 == 0 ? 1 : -1, 0));
            rig.Lock.W.Run(1);
        }
        Assert.True(rig.Safe.focus < 0.2f, $"focus {rig.Safe.focus}");
        rig.Lock.W.Input.SetPointer(rig.PixelOf(far));
        rig.Lock.W.RunSeconds(0.5f);
        Assert.Equal(0f, rig.Source.Volume);
    }

    [Fact]
    public void The_whole_combination_by_keys_clicks_twice_unlocks_and_opens_the_container_a_second_later()
    {
        var rig = new SafeRig<ZorvsafeLock>([90, 95]);
        var w = rig.Lock.W;
        w.Input.SetPointer(rig.PixelOf(rig.Safe.hotspot));
        // The focus needs this second to build up, or the clicks would be too quiet for the check
        // on their volume below.
        w.RunSeconds(1);
        // From 100, a left turn (D) reaches 90 after 36 degrees.
        HoldUntil(w, "D", () => rig.Safe.sequenceIndex == 1);
        w.RunSeconds(0.5f);
        // The second number needs a right turn (A), from 90 back up to 95, which is 18 degrees.
        HoldUntil(w, "A", () => rig.Safe.sequenceIndex == 2);
        var clicks = rig.Lock.Ear.Heard.Where(h => h.Clip == "click").ToList();
        Assert.Equal(2, clicks.Count);
        Assert.All(clicks, c => Assert.True(c.Volume > 0.9f, $"click heard at {c.Volume}"));
        Assert.Equal(2, rig.Safe.lockState);
        Assert.Empty(rig.Lock.Probe.Calls);
        // The two waits straddle the one-second delay: at 0.9 s nothing has been called, and at
        // 1.1 s the container is open.
        w.RunSeconds(0.9f);
        Assert.Empty(rig.Lock.Probe.Calls);
        w.RunSeconds(0.2f);
        Assert.Equal(["Box.Open"], rig.Lock.Probe.Calls);
        Assert.False(rig.Lock.Container.locked);
        Assert.True(rig.Lock.Player.ActiveSelf);
        Assert.True(rig.Lock.Box.ActiveSelf);
        Assert.Equal([true, true, true, true], rig.Lock.View);
        Assert.Contains("unlock", rig.Lock.Ear.Clips);
        w.Run(1);
        Assert.True(rig.Safe.IsGone);
    }

    /// <summary>
    /// Holds the key frame by frame until the condition is met. The limit of 400 frames turns a
    /// condition that never comes true into a failed assertion and not an endless loop, and the key
    /// is released before that check.
    /// </summary>
    static void HoldUntil(Engine.Core.World w, string key, Func<bool> done)
    {
        w.Input.KeyDown(key);
        for (var i = 0; i < 400 && !done(); i++) w.Run(1);
        w.Input.KeyUp(key);
        Assert.True(done(), $"holding {key} never got there");
    }

    [Theory]
    [InlineData(1100f, true, false)]
    [InlineData(200f, false, true)]
    [InlineData(640f, false, false)]
    public void A_touch_beginning_on_the_right_drives_the_stethoscope_and_on_the_left_the_dial_until_it_ends(float x, bool stethoscope, bool dial)
    {
        var rig = new SafeRig<ZorvsafeLock>([30]);
        var w = rig.Lock.W;
        w.Input.SetPointer(new Vector2(x, 600));
        w.Input.ButtonDown(0);
        w.Run(1);
        Assert.Equal((stethoscope, dial), (rig.Safe.touchStethoscope, rig.Safe.touchDial));
        // The index names the finger that owns each control, here finger 0 for the held pointer,
        // and -1 means that no finger does.
        Assert.Equal((stethoscope ? 0 : -1, dial ? 0 : -1), (rig.Safe.touchStethoscopeIndex, rig.Safe.touchDialIndex));
        w.Input.ButtonUp(0);
        w.Run(1);
        Assert.Equal((false, false, -1, -1), (rig.Safe.touchStethoscope, rig.Safe.touchDial, rig.Safe.touchStethoscopeIndex, rig.Safe.touchDialIndex));
    }

    [Theory]
    [InlineData(12f, 2f)]
    [InlineData(-12f, -2f)]
    public void One_finger_swiping_on_the_left_turns_the_dial_right_when_it_moves_right(float dx, float degreesPerFrame)
    {
        var rig = new SafeRig<ZorvsafeLock>([30], configure: s => s.dialTarget = 180);
        var w = rig.Lock.W;
        w.Input.SetPointer(new Vector2(100, 600));
        w.Input.ButtonDown(0);
        // The press gets a frame without movement, so only the five moves below turn the dial.
        w.Run(1);
        for (var i = 0; i < 5; i++)
        {
            w.Input.MovePointer(new Vector2(dx, 0));
            w.Run(1);
        }
        // Each 12 pixel move adds 2 degrees, so five of them take the target from 180 to 190, or
        // to 170 when moving left.
        Assert.Equal(180f + 5 * degreesPerFrame, rig.Safe.dialTarget, 3);
        // The target moves smoothly, but the visible dial stands only at whole numbers, in
        // multiples of DegreesPerNumber.
        Assert.Equal(DialNumbers.Steps(rig.Safe.dialTarget) * DialNumbers.DegreesPerNumber, rig.Safe.dial!.LocalEulerAngles.Z, 2);
        Assert.Same(SafeTemplates.Turn, rig.Source.clip);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void A_random_hotspot_lies_on_the_face_and_the_same_seed_puts_it_in_the_same_place(int seed)
    {
        // Each call builds a new rig from the same seed, so the second call repeats the random
        // draw from the start and does not continue it.
        Vector3 Spot() => new SafeRig<ZorvsafeLock>([30], seed, s => s.randomHotspot = true).Safe.hotspotObject!.LocalPosition;
        var spot = Spot();
        Assert.InRange(spot.X, -0.5f, 0.5f);
        Assert.InRange(spot.Y, -0.5f, 0.5f);
        Assert.Equal(0.1f, spot.Z);
        Assert.Equal(spot, Spot());
    }
}

/*
 * Plays a bomb lock from opening to its end in a headless world. Open builds three wires and a
 * timer display through a LockBench, and TapWire turns a wire's place in the world into a click on
 * the screen. The tests then advance the world by frames or seconds and read the bomb's own state
 * first. What the container was told is read about a second later, once the lock has closed. The
 * bomb can end by the safe wire, a wrong wire or the clock.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Kits.Locks;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Locks;

public class BombLockTests
{
    /// <summary>A bomb with three upright wires side by side in front of its camera; wire 1 is safe.</summary>
    static BombLock Open(LockBench bench, int safe = 1, float seconds = 30f) =>
        bench.Open<BombLock>((b, root) =>
        {
            b.safeWire = safe;
            b.timeLeft = seconds;
            for (var i = 0; i < 3; i++)
            {
                // Centres fall at x = -0.5, 0 and 0.5. With boxes 0.2 wide that leaves gaps of
                // 0.3, so a click on one wire's centre cannot land on its neighbour.
                var wire = new Entity("Wire" + i) { LocalPosition = new Vector3((i - 1) * 0.5f, 0, 0) };
                wire.Add<BoxCollider>().Size = new Vector3(0.2f, 1f, 0.2f);
                // The local position set above has to stay an offset from the root, so the wire is
                // not asked to keep its world placement.
                wire.SetParent(root, keepWorldPlacement: false);
                b.wires.Add(wire);
            }
            var display = new Entity("Display") { LocalPosition = new Vector3(0, 0.8f, 0) };
            b.timerDisplay = display.Add<TextMesh>();
            display.SetParent(root, keepWorldPlacement: false);
        });

    static void TapWire(LockBench bench, BombLock bomb, int index)
    {
        // The click goes through the lock's own camera, so it stays on the wire wherever the bench
        // places the lock. Only x and y of the projected point are used.
        var camera = bomb.cameraObject!;
        var p = camera.WorldToScreenPoint(bomb.wires[index].Position);
        bench.World.Click(new Vector2(p.X, p.Y));
    }

    [Theory]
    [InlineData(nameof(TypedContainer))]
    [InlineData(nameof(NamedContainer))]
    public void Cutting_the_safe_wire_disarms_the_bomb_and_opens_the_container(string container)
    {
        var bench = new LockBench(container);
        var bomb = Open(bench);
        bench.World.Run(2);
        TapWire(bench, bomb, 1);
        Assert.Equal(1, bomb.CutWire);
        Assert.False(bomb.wires[1].ActiveSelf);
        Assert.True(bomb.success);
        // The success flag is set at the cut, but the container's report is read only after this
        // wait, which covers the lock's closing delay.
        bench.World.RunSeconds(1.05f);
        Assert.Equal(["activate"], bench.Reports.Reports);
        bench.AssertLeft(bomb.Entity);
    }

    [Fact]
    public void Cutting_any_other_wire_sets_it_off_and_the_container_sends_its_fail_messages()
    {
        var bench = new LockBench(nameof(TypedContainer));
        var bomb = Open(bench);
        bench.World.Run(2);
        // Wire 1 is the safe one by default, so wire 2 is a wrong cut.
        TapWire(bench, bomb, 2);
        Assert.True(bomb.failure);
        bench.World.RunSeconds(1.05f);
        Assert.Equal(["fail"], bench.Reports.Reports);
        Assert.True(bench.Reports.Locked);
        bench.AssertLeft(bomb.Entity);
    }

    [Fact]
    public void The_countdown_running_out_sets_it_off_and_the_display_counts_down_in_whole_seconds()
    {
        var bench = new LockBench(nameof(TypedContainer));
        var bomb = Open(bench, seconds: 3f);
        bench.World.Run(1);
        // One frame has already gone, so slightly less than 3 s remain and the display still shows
        // 3: it rounds up. Likewise about 1.48 s left reads 00:02 below.
        Assert.Equal("00:03", bomb.timerDisplay!.text);
        bench.World.RunSeconds(1.5f);
        Assert.Equal("00:02", bomb.timerDisplay.text);
        Assert.True(bomb.IsPlaying);
        // Two stretches of 1.5 s plus the first single frame bring the total just past 3 s.
        bench.World.RunSeconds(1.5f);
        Assert.True(bomb.failure);
        Assert.Equal("00:00", bomb.timerDisplay.text);
        bench.World.RunSeconds(1.05f);
        Assert.Equal(["fail"], bench.Reports.Reports);
    }

    [Fact]
    public void A_tap_beside_the_wires_cuts_nothing()
    {
        var bench = new LockBench(nameof(TypedContainer));
        var bomb = Open(bench);
        bench.World.Run(2);
        bench.World.Click(new Vector2(20, 20));
        // -1 stands for no wire cut, as 0 is a valid index.
        Assert.Equal(-1, bomb.CutWire);
        Assert.True(bomb.IsPlaying);
    }

    [Fact]
    public void Without_a_safe_wire_named_one_is_drawn_among_the_wires()
    {
        var bench = new LockBench(nameof(TypedContainer));
        // A safe wire of -1 makes the lock draw one itself. The draw is random, so only the range
        // of valid indices is checked, after the first frame.
        var bomb = Open(bench, safe: -1);
        bench.World.Run(1);
        Assert.InRange(bomb.safeWire, 0, 2);
    }
}

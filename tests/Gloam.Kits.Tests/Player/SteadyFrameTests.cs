using System.Numerics;
using System.Runtime.CompilerServices;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Kits.Locks;
using Gloam.Kits.Tests.Support;

namespace Gloam.Kits.Tests.Player;

public class SteadyFrameTests
{
    /// <summary>Bytes allocated over <paramref name="frames"/> frames, after as many to warm up.</summary>
    static long AllocatedOver(World w, int frames) => AllocatedOver(w, frames, out _);

    /// <summary>
    /// The same, with every frame run counted: the measure runs more windows while the runtime is
    /// still settling, which a loaded machine makes longer.
    /// </summary>
    static long AllocatedOver(World w, int frames, out int framesRun)
    {
        w.Run(frames);
        var measured = new StrongBox<int>();
        var least = Gloam.Engine.Diagnostics.SteadyState.LeastAllocated(() =>
        {
            w.Run(1);
            measured.Value++;
        }, frames);
        framesRun = frames + measured.Value;
        return least;
    }

    [Fact]
    public void Walking_running_and_footsteps_allocate_nothing_frame_to_frame()
    {
        // A long runway beside the room, so the player runs freely for as long as the test needs.
        var room = new Room { PlayerPosition = "[60, 0.95, -150]" };
        room.Objects.Add(Room.Box("Runway", 60, -0.5f, 0, 20, 1, 400));
        var w = room.Load();
        w.Input.KeyDown("W");
        w.Input.KeyDown("LeftShift");
        var steps = w.PlayerRoot().Get<Gloam.Kits.Player.Footsteps>()!;
        var allocated = AllocatedOver(w, 200, out var frames);
        Assert.True(w.Events().Run.Active);
        Assert.Equal(-150 + frames * KitWorlds.Dt * 5.4f, w.PlayerRoot().Position.Z, 0.5f);
        Assert.True(steps.StepCount > 20);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Panel_wires_testing_their_crossings_every_step_allocate_nothing()
    {
        var w = KitWorlds.New();
        for (var i = 0; i < 4; i++)
        {
            var e = new Entity("Wire" + i) { Tag = "ZorvpanelWire", LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.7f) };
            var box = e.Add<BoxCollider>();
            box.Size = new Vector3(0.05f, 0.05f, 2f);
            box.IsTrigger = true;
            e.Add<LineRenderer>();
            e.Add<PanelWire>();
            w.Attach(e);
        }
        Assert.Equal(0, AllocatedOver(w, 60));
    }
}

/*
 * Checks that per-frame effects and the stamina display allocate nothing once warmed up. Each test
 * builds a world, runs 200 frames, confirms its subject is in the expected state and then measures
 * single frames.
 */
using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Physics;
using Gloam.Engine.Rendering;
using Gloam.Game.Player.Effects;
using Gloam.Game.Player.Monitors;
using Gloam.Game.Tests.Player.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Player;

/// <summary>
/// Test classes sharing a collection do not run in parallel with each other.
/// </summary>
[Collection(Tests.Support.SteadyFrames.Name)]
public class SteadyFrameTests
{
    [Fact]
    public void Shaking_flickering_blinking_and_a_hovered_monitor_allocate_nothing_per_frame()
    {
        var w = GameWorlds.New();
        w.Make<CameraShake>("CameraShake");
        var monster = w.Obj("Monster");
        monster.Add<MeshRenderer>();
        w.Make<CharacterMesh>("CharacterMesh", c => c.Monstr = monster);
        var lamp = w.Obj("Lamp");
        lamp.Add<Light>();
        lamp.Add(new distortedLight { blinkFrequency = 0.1f });
        w.Obj("Eye").Add<Camera>();
        var monitor = w.Make<screen_on_off>("screen_on_off", m => m.myCursor = Texture.Solid(Engine.Maths.Color.White, "cursor"));
        monitor.Entity.LocalPosition = new Vector3(0, 0, 5);
        monitor.Entity.Add<BoxCollider>();
        // Keeps the pointer on the monitor's collider, 5 units in front of Eye, for the whole
        // test.
        w.Input.SetPointer(new Vector2(640, 360));
        // Settled: every call has been made often enough for the runtime to have finished compiling it.
        w.Run(200);
        Assert.False(monitor.condition);

        Assert.Equal(0, Gloam.Engine.Diagnostics.SteadyState.LeastAllocated(() => w.Run(1)));
    }

    [Fact]
    public void Counting_down_the_stamina_of_a_running_player_and_showing_it_allocates_nothing_per_frame()
    {
        var room = new PlayerRoom();
        room.After.Add("""{ "name": "Stamina", "template": "StaminaBar", "set": [ { "type": "StaminaRun", "PlayerCamera": { "ref": "player/PlayerCamera" } } ] }""");
        var w = room.Load();
        // The key is never released, so the player keeps running through warm-up and measurement.
        w.Input.KeyDown("LeftShift");
        w.Run(200);
        // Without this check, a player who had stopped running could pass with zero bytes.
        Assert.True(w.Run().Active);

        Assert.Equal(0, Gloam.Engine.Diagnostics.SteadyState.LeastAllocated(() => w.Run(1)));
    }
}

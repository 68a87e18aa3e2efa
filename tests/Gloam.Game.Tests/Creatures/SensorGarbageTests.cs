/*
 * Measures that a provider's first entry into a creature's sight, hearing and touch allocates
 * nothing on the current thread. Two identical creatures stand 20 m apart: one meets a stray
 * provider as a warm-up, then the other meets its first provider inside the measured window.
 * Senses and Provider build the two sides, and the Arena loads and steps them.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Game.Creatures.Sensors;
using Gloam.Kits.Sensors;
using Gloam.Game.Tests.Creatures.Support;

namespace Gloam.Game.Tests.Creatures;

[Collection(Tests.Support.SteadyFrames.Name)]
public class SensorGarbageTests
{
    /// <summary>
    /// The shared trigger volume reaches from z = 0 to 16 and 3 m to each side, so creatures at x =
    /// -10 and x = 10 cannot notice each other's provider. Providers start at z = 30, outside both.
    /// </summary>
    static Entity Senses(string name, float x)
    {
        var e = new Entity(name) { LocalPosition = new Vector3(x, 1.5f, 0) };
        var box = e.Add<BoxCollider>();
        (box.IsTrigger, box.Size, box.Center) = (true, new Vector3(6, 3, 16), new Vector3(0, 0, 8));
        e.Add<VisualSensor>();
        e.Add<AudioSensor>();
        e.Add<TouchSensor>();
        return e;
    }

    static Entity Provider(string name, float x)
    {
        var e = new Entity(name) { LocalPosition = new Vector3(x, 0.95f, 30) };
        e.Add<SphereCollider>().Radius = 0.4f;
        e.Add<VisualSensorDataProvider>().visibilityPoints.Add(Vector3.Zero);
        e.Add<PlayerAudioSensorDataProvider>();
        e.Add<TouchSensorDataProvider>();
        return e;
    }

    [Fact]
    public void The_first_provider_to_come_into_a_creatures_senses_costs_no_garbage()
    {
        var a = new Arena();
        a.Floor();
        // One creature meets a stray first, so that what the world grows once for any meeting is grown.
        var warmed = Senses("Warmed", -10);
        var fresh = Senses("Fresh", 10);
        var stray = Provider("Stray", -10);
        var target = Provider("Target", 10);
        a.Add(warmed).Add(fresh).Add(stray).Add(target);
        var seen = 0;
        fresh.Get<VisualSensor>()!.onBecomeVisible.AddListener(_ => seen++);
        // Counting down here and up for the fresh creature makes one sighting by each cancel to 0.
        // An integer also keeps the listeners from allocating during the measurement.
        warmed.Get<VisualSensor>()!.onBecomeVisible.AddListener(_ => seen--);
        a.Load();
        stray.Position = new Vector3(-10, 0.95f, 5);
        a.Run(20);
        stray.Position = new Vector3(-10, 0.95f, 30);
        a.Run(20);

        target.Position = new Vector3(10, 0.95f, 5);
        // Read after the move and closed before the assertions, so that the window holds just the
        // three frames; the assertions may allocate freely.
        var before = GC.GetAllocatedBytesForCurrentThread();
        a.Run(3);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, seen);
        Assert.Single(fresh.Get<AudioSensor>()!.dataProviders);
        Assert.Single(fresh.Get<TouchSensor>()!.providers);
        Assert.Equal(0, bytes);
    }
}

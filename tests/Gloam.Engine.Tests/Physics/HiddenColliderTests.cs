/*
 * Loads a scene with two inactive objects, each with a wall collider on a child, and checks that
 * activating one allocates nothing on the calling thread and makes its wall hittable by a ray. The
 * first object is shown and hidden again as a warm-up, so that the measurement on the second sees
 * only the cost of that activation.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

/// <summary>A scene's objects that start switched off (slides, rooms shown later) come on in play without making their colliders then.</summary>
public class HiddenColliderTests
{
    static Entity Slide(string name, float x, bool trigger)
    {
        var slide = new Entity(name);
        // Switched off before the child is attached and the scene is loaded, so the collider
        // enters the world already inactive.
        slide.SetActive(false);
        var wall = new Entity("Wall") { LocalPosition = new Vector3(x, 1, 0) };
        var box = wall.Add<BoxCollider>();
        box.Size = new Vector3(1, 2, 0.2f);
        box.IsTrigger = trigger;
        wall.SetParent(slide, false);
        return slide;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_under_an_object_the_scene_starts_with_off_comes_on_without_allocating_and_is_hit(bool trigger)
    {
        var w = Worlds.New();
        var first = Slide("First", 0, trigger);
        var second = Slide("Second", 5, trigger);
        w.Scenes.LoadBuilt("Slides", [first, second]);
        var physics = PhysicsWorld.Of(w);
        var query = trigger ? TriggerQuery.Include : TriggerQuery.Ignore;
        bool Hit(float x) => physics.Raycast(new Vector3(x, 1, -3), Vector3.UnitZ, out _, 10, triggers: query);
        w.Run(2);
        // The first showing takes the one-off costs of the code path itself.
        first.SetActive(true);
        w.Run(2);
        first.SetActive(false);
        // The second wall has not been shown yet, so a hit here would mean an inactive collider
        // was active in physics.
        Assert.False(Hit(5));

        var before = GC.GetAllocatedBytesForCurrentThread();
        second.SetActive(true);
        // Only the activation is measured; the world step comes after the reading.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        w.Run(1);

        Assert.Equal(0, allocated);
        Assert.True(Hit(5));
        Assert.False(Hit(0));
    }
}

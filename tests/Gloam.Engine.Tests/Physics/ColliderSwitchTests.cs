/*
 * Flips one box collider's Enabled flag with a world step after each flip, then checks by raycast
 * that it blocks only while on, and by measurement that the flipping allocates nothing.
 */
using System.Numerics;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

/// <summary>A collider switched off and on again (a door's leaf, a gate) blocks as before and costs nothing each time.</summary>
public class ColliderSwitchTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_switched_off_and_on_is_hit_only_while_on(bool trigger)
    {
        var w = Worlds.New();
        var leaf = w.Box("Leaf", new Vector3(0, 1, 0), new Vector3(1, 2, 0.2f), trigger: trigger).Get<BoxCollider>()!;
        var physics = PhysicsWorld.Of(w);
        var query = trigger ? TriggerQuery.Include : TriggerQuery.Ignore;
        // The ray meets the thin box 2.9 ahead of its start, well within its length of 10. A
        // trigger is found only when the query includes triggers, hence the choice above.
        bool Hit() => physics.Raycast(new Vector3(0, 1, -3), Vector3.UnitZ, out _, 10, triggers: query);
        w.Run(1);
        for (var round = 0; round < 3; round++)
        {
            Assert.True(Hit());
            leaf.Enabled = false;
            w.Run(1);
            Assert.False(Hit());
            leaf.Enabled = true;
            w.Run(1);
        }
        Assert.True(Hit());
    }

    [Fact]
    public void Switching_a_collider_off_and_on_each_frame_allocates_nothing()
    {
        var w = Worlds.New();
        var leaf = w.Box("Leaf", new Vector3(0, 1, 0), new Vector3(1, 2, 0.2f)).Get<BoxCollider>()!;
        // Frames run before measuring keep the cost of setting up the world out of the result.
        w.Run(2);
        Assert.Equal(0, SteadyState.LeastAllocated(() =>
        {
            // Each run flips once, so off and on are covered by alternate runs.
            leaf.Enabled = !leaf.Enabled;
            w.Run(1);
        }));
    }
}

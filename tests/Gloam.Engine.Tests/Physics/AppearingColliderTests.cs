/*
 * Checks that a trigger without a rigid body notices a collider, also without one, that becomes
 * active in its volume after the world has been running. Volume builds the trigger with its log,
 * Inside puts a small sphere at the trigger's centre, and the tests step the world and compare the
 * exact list of logged calls. Order decides the outcome: a collider switched on after some frames
 * must enter, while one present from the first frame must stay silent.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

/// <summary>Level scripts switch objects on inside volumes: a static trigger must see them enter.</summary>
public class AppearingColliderTests
{
    static (World w, ContactLog log) Volume()
    {
        var w = Worlds.New();
        var trigger = w.Box("Volume", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        return (w, trigger.Add<ContactLog>());
    }

    static Entity Inside(World w, bool trigger, bool active)
    {
        var e = new Entity("Visitor") { LocalPosition = new Vector3(0, 1, 0) };
        var c = e.Add<SphereCollider>();
        c.Radius = 0.3f;
        c.IsTrigger = trigger;
        e.SetActive(active);
        w.Attach(e);
        return e;
    }

    [Theory]
    [InlineData("created", false)]
    [InlineData("created", true)]
    [InlineData("switched on", false)]
    [InlineData("switched on", true)]
    [InlineData("collider enabled", false)]
    public void A_static_collider_that_appears_inside_a_static_trigger_enters_stays_and_exits(string how, bool trigger)
    {
        var (w, log) = Volume();
        // In the "collider enabled" case the object is active from the start, so its collider has
        // to go off before the first frame runs. Otherwise it would count as present from the
        // beginning.
        Entity? visitor = how == "created" ? null : Inside(w, trigger, active: how != "switched on");
        if (how == "collider enabled") visitor!.Get<SphereCollider>()!.Enabled = false;
        w.Run(3);

        if (how == "created") visitor = Inside(w, trigger, active: true);
        else if (how == "switched on") visitor!.SetActive(true);
        else visitor!.Get<SphereCollider>()!.Enabled = true;
        // Three frames make one enter and two stays. At x = 6 the sphere is far outside the box,
        // which ends at x = 1, so the last frames add a single exit.
        w.Run(3);
        visitor.Position = new Vector3(6, 1, 0);
        w.Run(2);

        Assert.Equal(["trigger-enter:Visitor", "trigger-stay:Visitor", "trigger-stay:Visitor", "trigger-exit:Visitor"], log.Calls);
    }

    [Fact]
    public void A_static_trigger_switched_on_around_a_static_collider_sees_it_enter()
    {
        var w = Worlds.New();
        w.Ball("Rock", new Vector3(0, 1, 0), 0.3f);
        var volume = w.Box("Volume", new Vector3(0, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var log = volume.Add<ContactLog>();
        volume.SetActive(false);
        w.Run(3);

        volume.SetActive(true);
        w.Run(2);

        Assert.Equal(["trigger-enter:Rock", "trigger-stay:Rock"], log.Calls);
    }

    [Fact]
    public void Static_colliders_that_the_scene_starts_with_inside_a_static_trigger_stay_silent()
    {
        var (w, log) = Volume();
        Inside(w, trigger: false, active: true);

        w.Run(5);

        Assert.Empty(log.Calls);
    }
}

/*
 * Extension methods on a world or entity that build the scenes of the physics tests in a line or
 * two. Colliders are made without a body; Body adds one afterwards, so the same box can serve as a
 * wall or a crate.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Physics;

/// <summary>Small builders for scenes of colliders and bodies.</summary>
public static class PhysicsScene
{
    /// <summary>
    /// The collider gets its size and trigger flag before it is attached, so it enters the world
    /// complete. The position is local and so relative to the parent when one is given.
    /// </summary>
    public static Entity Box(this World w, string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false, Entity? parent = null)
    {
        var e = new Entity(name) { Layer = layer };
        e.LocalPosition = position;
        var c = e.Add<BoxCollider>();
        c.Size = size;
        c.IsTrigger = trigger;
        w.Attach(e, parent);
        return e;
    }

    public static Entity Ball(this World w, string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var e = new Entity(name) { Layer = layer };
        e.LocalPosition = position;
        var c = e.Add<SphereCollider>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        w.Attach(e);
        return e;
    }

    /// <summary>A 20 x 1 x 20 floor whose top is at y = 0.</summary>
    public static Entity Floor(this World w) => w.Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));

    /// <summary>
    /// Returns the new body so that the caller can go on to set gravity, velocity or the kinematic
    /// flag.
    /// </summary>
    public static RigidBody Body(this Entity e, float mass = 1)
    {
        var b = e.Add<RigidBody>();
        b.Mass = mass;
        return b;
    }

    public static PhysicsWorld P(this World w) => w.Physics();
}

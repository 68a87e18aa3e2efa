using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Gloam.Engine.Physics;

/// <summary>
/// Which pairs the simulation may make contacts for: two solid colliders, at least one on a
/// simulated body, not told to ignore each other. Triggers are found by the engine itself.
/// </summary>
internal sealed class ContactFilter(PhysicsWorld physics) : IBroadPhaseFilter
{
    /// <summary>
    /// Which overlapping solid pieces the simulation's tree keeps as a candidate pair: pieces of one
    /// pass group never touch, so a swarm crawling over itself makes no pairs to look at each step.
    /// </summary>
    public static bool MayPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is ColliderShape { PassGroup: not 0 } a && proxyB is ColliderShape b && a.PassGroup == b.PassGroup) return false;
        return Jitter2.World.DefaultDynamicTreeFilter(proxyA, proxyB);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return false;
        if (a.Owner.IsTrigger || b.Owner.IsTrigger) return false;
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        if (ba is null || bb is null || ReferenceEquals(ba, bb)) return false;
        if (ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic) return false;
        return !physics.Ignores(a.Owner, b.Owner);
    }
}

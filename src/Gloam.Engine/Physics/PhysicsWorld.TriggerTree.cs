using Jitter2.Collision;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace Gloam.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Triggers live in a world of their own that is never stepped: only its tree is used. A crowd
    // of large sense volumes in the simulation's tree made every solid move, sweep and ray walk
    // through them; apart, the solid side never meets them, and the triggers' side is asked only
    // by the trigger search and the queries that want triggers.
    JWorld? _triggerSim;

    /// <summary>Made with the first trigger: most worlds of the tests and many scenes have none.</summary>
    JWorld TriggerSim
    {
        get
        {
            if (_triggerSim is not null) return _triggerSim;
            var sim = new JWorld();
            // Trigger pairs are found by the engine; the tree keeps none of its own.
            sim.DynamicTree.Filter = static (_, _) => false;
            return _triggerSim = sim;
        }
    }

    /// <summary>The triggers' tree, or null while the world has had no trigger.</summary>
    DynamicTree? TriggerTree => _triggerSim?.DynamicTree;

    /// <summary>Gives a collider its pieces' place: a body of its own, its carrier's, or for a trigger a body in the triggers' world.</summary>
    void Place(Collider c, RigidBody? carrier)
    {
        if (c.IsTrigger) GiveTriggerBody(c, carrier);
        else if (carrier is not null) Host(c, carrier);
        else GiveOwnBody(c);
    }

    /// <summary>
    /// A trigger always has a body of its own in the triggers' world; one carried by a rigid body
    /// is still that body's (it moves with it), its body following the carrier's pose.
    /// </summary>
    void GiveTriggerBody(Collider c, RigidBody? carrier)
    {
        var jb = TakeBody(c, TriggerSim);
        jb.Tag = c;
        jb.MotionType = Jitter2.Dynamics.MotionType.Static;
        c.ownBody = jb;
        if (carrier is not null)
        {
            c.host = carrier;
            carrier.colliders.Add(c);
            PlaceCarriedTrigger(c, carrier);
        }
        else PlaceOwnBody(c);
        AddPieces(c, jb);
    }

    /// <summary>A body of <paramref name="sim"/> for the collider: the one it kept while off when it is of that world, else a new one.</summary>
    JBody TakeBody(Collider c, JWorld sim)
    {
        var jb = c.parkedBody;
        if (jb is null) return sim.CreateRigidBody();
        c.parkedBody = null;
        _parked.Remove(c);
        if (ReferenceEquals(jb.World, sim)) return jb;
        // Kept from before the collider changed kind: that world has no use for it.
        jb.World.Remove(jb);
        return sim.CreateRigidBody();
    }

    /// <summary>A carried trigger's body takes its carrier's pose; its pieces sit where its object is in the carrier's frame.</summary>
    void PlaceCarriedTrigger(Collider c, RigidBody carrier)
    {
        ref var data = ref c.ownBody!.Data;
        var from = carrier.body!;
        data.Position = from.Position;
        data.Orientation = from.Orientation;
        PlaceHosted(c, carrier);
    }
}

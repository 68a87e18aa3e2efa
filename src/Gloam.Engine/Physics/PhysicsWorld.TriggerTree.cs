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

    // Trigger pieces whose box moved on since the tree last placed them. Most steps nothing reads
    // the triggers' tree (a sense listing a few layers looks at those colliders only), so a moving
    // volume is put in its new place only when something is about to read it.
    readonly List<ColliderShape> _triggerTreeBehind = new(64);

    /// <summary>The triggers' tree brought up to date, or null while the world has had no trigger.</summary>
    DynamicTree? TriggerTreeNow()
    {
        if (_triggerSim is null) return null;
        var tree = _triggerSim.DynamicTree;
        for (var i = 0; i < _triggerTreeBehind.Count; i++)
        {
            var p = _triggerTreeBehind[i];
            p.TreeBehind = false;
            tree.Update(p);
        }
        _triggerTreeBehind.Clear();
        return tree;
    }

    /// <summary>A trigger piece whose box moved: its place in the tree is brought up to date before the next read.</summary>
    void TriggerMoved(ColliderShape p)
    {
        if (p.TreeBehind) return;
        p.TreeBehind = true;
        _triggerTreeBehind.Add(p);
    }

    /// <summary>A piece leaving the tree has no place there to catch up.</summary>
    void ForgetTriggerMove(ColliderShape p)
    {
        if (!p.TreeBehind) return;
        p.TreeBehind = false;
        _triggerTreeBehind.Remove(p);
    }

    void ForgetTriggerMoves()
    {
        foreach (var p in _triggerTreeBehind) p.TreeBehind = false;
        _triggerTreeBehind.Clear();
    }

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

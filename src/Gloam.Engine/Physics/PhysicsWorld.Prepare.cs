using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Jitter2.Dynamics;

namespace Gloam.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Colliders on objects the scene starts with switched off get their pieces and an empty body
    /// now, parked as if they had been on and gone off: a slide, a room or a hidden prop that comes
    /// on in play then joins the simulation without making them in the middle of a frame.
    /// </summary>
    public void SceneLoaded(Scene scene)
    {
        var roots = scene.Roots;
        var counts = default(ColliderCounts);
        for (var i = 0; i < roots.Count; i++) Prepare(roots[i], false, ref counts);
        // Room for every collider of the scene at once, so that none coming on grows a list.
        _colliders.EnsureCapacity(counts.All);
        _triggers.EnsureCapacity(counts.Triggers);
        _parked.EnsureCapacity(counts.All);
        _byShapeId.EnsureCapacity(counts.Pieces);
    }

    struct ColliderCounts
    {
        public int All, Triggers, Pieces;
    }

    void Prepare(Entity e, bool carried, ref ColliderCounts counts)
    {
        var comps = e.Components;
        for (var i = 0; i < comps.Count && !carried; i++)
            if (comps[i] is RigidBody) carried = true;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Collider c) continue;
            if (!carried) Park(c);
            counts.All++;
            if (c.IsTrigger) counts.Triggers++;
            counts.Pieces += Math.Max(1, c.pieces.Count);
        }
        var children = e.Children;
        for (var i = 0; i < children.Count; i++) Prepare(children[i], carried, ref counts);
    }

    /// <summary>An empty body kept for a collider not in the simulation yet; one under a rigid body is carried by it instead and needs none.</summary>
    void Park(Collider c)
    {
        if (c.gone || c.physics is not null || c.parkedBody is not null) return;
        c.BuildPieces();
        var jb = (c.IsTrigger ? TriggerSim : _sim).CreateRigidBody();
        jb.Tag = c;
        jb.MotionType = MotionType.Static;
        c.parkedBody = jb;
        _parked.Add(c);
    }
}

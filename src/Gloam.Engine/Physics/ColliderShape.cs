using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Gloam.Engine.Physics;

/// <summary>
/// One convex piece of a collider inside the simulation, placed in the frame of the body that
/// carries it. Knowing its collider lets every query and contact go straight back to the component.
/// </summary>
internal abstract class ColliderShape : RigidBodyShape
{
    public readonly Collider Owner;

    /// <summary>Placement in the carrying body's frame.</summary>
    public Vector3 LocalPosition;
    public Quaternion LocalRotation = Quaternion.Identity;

    /// <summary>
    /// Whether the owner was a trigger when this piece last went into the simulation: such pieces
    /// are in the triggers' tree, so the answer may only change while the piece is out of both.
    /// </summary>
    public bool SensesOnly { get; private set; }

    /// <summary>A trigger piece that moved since the triggers' tree last placed it (see <see cref="PhysicsWorld"/>).</summary>
    public bool TreeBehind;

    /// <summary>
    /// The owner's pass group when this piece last went into the simulation: the simulation's tree
    /// keeps no pair of one group, so the answer may only change while the piece is out of it.
    /// </summary>
    public int PassGroup { get; private set; }

    protected ColliderShape(Collider owner)
    {
        Owner = owner;
    }

    /// <summary>Called as the piece goes into the simulation.</summary>
    public void Entering()
    {
        SensesOnly = Owner.IsTrigger;
        PassGroup = Owner.PassGroup;
        _hasFat = false;
    }

    JBoundingBox _fat;
    JBoundingBox _exact;

    /// <summary>
    /// The piece's own box where it stands, for the engine's tests (the tree's box of a trigger piece
    /// is larger): the same box every other piece has as its world box.
    /// </summary>
    public JBoundingBox TightBox => SensesOnly ? _exact : WorldBoundingBox;
    bool _hasFat;

    /// <summary>
    /// A trigger piece's box in the simulation's tree is kept a little larger than the piece and only
    /// grown anew once the piece leaves it, so a volume moving a little each step keeps its place in
    /// the tree. The engine's own tests after the tree's use <see cref="TightBox"/>, so the larger
    /// box finds nothing more.
    /// </summary>
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        base.CalculateBoundingBox(in orientation, in position, out box);
        if (!SensesOnly) return;
        _exact = box;
        if (_hasFat && JBoundingBox.Contains(in _fat, in box))
        {
            box = _fat;
            return;
        }
        var size = box.Max - box.Min;
        var margin = 0.25f + 0.05f * MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        box = new JBoundingBox(box.Min - new JVector(margin), box.Max + new JVector(margin));
        _fat = box;
        _hasFat = true;
    }

    /// <summary>The farthest point along <paramref name="direction"/>, in the shape's own frame.</summary>
    protected abstract Vector3 Support(Vector3 direction);

    public override void SupportMap(in JVector direction, out JVector result)
    {
        var d = Vector3.Transform(direction.ToV(), Quaternion.Conjugate(LocalRotation));
        result = (Vector3.Transform(Support(d), LocalRotation) + LocalPosition).ToJ();
    }

    public override void GetCenter(out JVector point) => point = LocalPosition.ToJ();

    /// <summary>Half-size of the shape's box in its own frame, for mass and bounds.</summary>
    public abstract Vector3 HalfExtents { get; }
}

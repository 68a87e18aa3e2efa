using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Engine.Physics;

/// <summary>
/// A contact between two solid colliders, as one of them sees it. Passed to the collision calls;
/// the engine refreshes the same record at every step of one contact and reuses it for later ones, so keep what you need, not the record.
/// </summary>
public sealed class Collision
{
    // A manifold of one pair of pieces holds at most four points: room for them from the start.
    internal readonly List<ContactPoint> points = new(4);

    internal Collision()
    {
        ThisCollider = null!;
        Collider = null!;
    }

    internal void Reset(Collider own, Collider other)
    {
        ThisCollider = own;
        Collider = other;
        RelativeVelocity = default;
        points.Clear();
    }

    /// <summary>The receiver's own collider in this contact.</summary>
    public Collider ThisCollider { get; private set; }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; private set; }

    /// <summary>The object that carries the other collider.</summary>
    public Entity Entity => Collider.Entity;

    /// <summary>The other collider's rigid body, or null.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;

    /// <summary>
    /// The other side's velocity minus this side's, just before the step in which they met
    /// (kept for the whole contact), in units per second.
    /// </summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Where they touch, at the last step; at least one point.</summary>
    public IReadOnlyList<ContactPoint> Contacts => points;
}

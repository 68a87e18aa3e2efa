/*
 * Turns the contact calls an object receives into lists that a test can read after running the
 * world. Calls keeps the order across all kinds of call, while the other lists keep the data of
 * collision enters and controller hits for closer checks. Entries name the other object, so
 * objects in a scene need distinct names to be told apart.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Engine.Tests.Physics;

/// <summary>Records the contact calls its object receives, as "call:other".</summary>
public sealed class ContactLog : Component
{
    public readonly List<string> Calls = new();
    public readonly List<Vector3> RelativeVelocities = new();
    public readonly List<ContactPoint> EnterPoints = new();
    public readonly List<ControllerHit> Hits = new();

    /// <summary>
    /// The added colon makes the whole call name match, so "trigger" alone counts nothing.
    /// </summary>
    public int Count(string call) => Calls.Count(c => c.StartsWith(call + ":", StringComparison.Ordinal));

    protected internal override void TriggerEnter(Collider other) => Calls.Add("trigger-enter:" + other.Entity.Name);
    protected internal override void TriggerStay(Collider other) => Calls.Add("trigger-stay:" + other.Entity.Name);
    protected internal override void TriggerExit(Collider other) => Calls.Add("trigger-exit:" + other.Entity.Name);

    /// <summary>
    /// Adds one velocity per enter but as many points as the collision has contacts, so the two
    /// lists do not share an index after a contact with several points.
    /// </summary>
    protected internal override void CollisionEnter(Collision collision)
    {
        Calls.Add("collision-enter:" + collision.Entity.Name);
        RelativeVelocities.Add(collision.RelativeVelocity);
        EnterPoints.AddRange(collision.Contacts);
    }

    protected internal override void CollisionStay(Collision collision) => Calls.Add("collision-stay:" + collision.Entity.Name);
    protected internal override void CollisionExit(Collision collision) => Calls.Add("collision-exit:" + collision.Entity.Name);

    protected internal override void ControllerHit(ControllerHit hit)
    {
        Calls.Add("hit:" + hit.Entity.Name);
        Hits.Add(hit);
    }
}

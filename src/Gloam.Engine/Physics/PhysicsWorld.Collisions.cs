using System.Numerics;
using Jitter2.Dynamics;

namespace Gloam.Engine.Physics;

public sealed partial class PhysicsWorld
{
    readonly Dictionary<(long, long), CollisionPair> _collisionPairs = new();
    readonly List<CollisionPair> _collisionList = new();
    readonly Stack<CollisionPair> _freePairs = new();

    /// <summary>Contacts a simulated body is given room for as it joins (a floor and a wall, say).</summary>
    const int PairsPerBody = 2;

    /// <summary>
    /// Room for the contacts of the bodies there are, made as a body joins: otherwise every time a
    /// crowd of bodies touches more things at once than ever before, a step in the middle of play
    /// grows the pair records.
    /// </summary>
    void ReservePairs()
    {
        var want = _bodies.Count * PairsPerBody;
        if (_collisionList.Capacity < want)
        {
            var room = Math.Max(want, _collisionList.Capacity * 2);
            _collisionList.Capacity = room;
            _collisionPairs.EnsureCapacity(room);
        }
        while (_freePairs.Count + _collisionList.Count < want) _freePairs.Push(new CollisionPair());
    }

    // Sorted through a static method: its delegate is made once, where a comparer object would make one every call.
    static int PairOrder(CollisionPair x, CollisionPair y)
    {
        // Compares A first, then B: (2, 9) comes before (3, 4), and (3, 4) before (3, 7).
        var a = x.A.order.CompareTo(y.A.order);
        return a != 0 ? a : x.B.order.CompareTo(y.B.order);
    }

    /// <summary>Reads the simulation's contacts into collider pairs: new ones enter, lasting ones stay, gone ones exit.</summary>
    void FindCollisionPairs()
    {
        var added = false;
        var raw = _sim.RawData;
        added |= Scan(raw.ActiveContacts, true);
        added |= Scan(raw.InactiveContacts, false);
        // Removing pairs keeps the rest in order, so only an addition calls for a new sort.
        if (added) _collisionList.Sort(PairOrder);
        for (var i = 0; i < _collisionList.Count; i++)
        {
            var p = _collisionList[i];
            // A pair not stamped this step has ended. One that lasts but sleeps gets no event, yet
            // stays listed, so waking doesn't enter it again.
            if (p.Seen != _stepCount) _events.Add(new ContactEvent(ContactKind.CollisionExit, p.A, p.B, p));
            else if (p.Created == _stepCount) _events.Add(new ContactEvent(ContactKind.CollisionEnter, p.A, p.B, p));
            else if (p.Awake) _events.Add(new ContactEvent(ContactKind.CollisionStay, p.A, p.B, p));
        }
        // Runs backwards so that RemoveAt doesn't shift entries still to be visited.
        for (var i = _collisionList.Count - 1; i >= 0; i--)
        {
            var p = _collisionList[i];
            if (p.Seen == _stepCount) continue;
            _collisionPairs.Remove(PairKey(p.A, p.B));
            _collisionList.RemoveAt(i);
            // The exit event still refers to this pair, so its records are left as they are until
            // Scan takes it for reuse.
            _freePairs.Push(p);
        }
    }

    bool Scan(Span<ContactData> contacts, bool awake)
    {
        var added = false;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            // An entry with no point in use doesn't stamp its pair, which then exits unless
            // another entry does.
            if ((cd.UsageMask & ContactData.MaskContactAll) == 0) continue;
            if (!_byShapeId.TryGetValue(cd.Key.Key1, out var s1) || !_byShapeId.TryGetValue(cd.Key.Key2, out var s2)) continue;
            var a = s1.Owner;
            var b = s2.Owner;
            if (ReferenceEquals(a, b) || a.physics != this || b.physics != this) continue;
            // The lower order becomes A, so one pair has one key: orders 7 and 3 give (3, 7) with
            // swapped true. s1 and s2 keep the simulation's order.
            var swapped = a.order > b.order;
            if (swapped) (a, b) = (b, a);
            var key = (a.order, b.order);
            if (!_collisionPairs.TryGetValue(key, out var pair))
            {
                pair = (_freePairs.Count > 0 ? _freePairs.Pop() : new CollisionPair()).Reset(a, b, _stepCount);
                var relative = VelocityOf(b) - VelocityOf(a);
                pair.ForA.RelativeVelocity = relative;
                pair.ForB.RelativeVelocity = -relative;
                _collisionPairs.Add(key, pair);
                _collisionList.Add(pair);
                added = true;
            }
            // Two colliders may touch through several pieces; only the first entry of a step
            // clears the points, and later ones add to them.
            if (pair.Seen != _stepCount)
            {
                pair.Seen = _stepCount;
                pair.Awake = false;
                pair.ForA.points.Clear();
                pair.ForB.points.Clear();
            }
            pair.Awake |= awake;
            var p1 = s1.RigidBody.Position.ToV();
            var p2 = s2.RigidBody.Position.ToV();
            if ((cd.UsageMask & ContactData.MaskContact0) != 0) AddPoint(pair, in cd.Contact0, p1, p2, swapped);
            if ((cd.UsageMask & ContactData.MaskContact1) != 0) AddPoint(pair, in cd.Contact1, p1, p2, swapped);
            if ((cd.UsageMask & ContactData.MaskContact2) != 0) AddPoint(pair, in cd.Contact2, p1, p2, swapped);
            if ((cd.UsageMask & ContactData.MaskContact3) != 0) AddPoint(pair, in cd.Contact3, p1, p2, swapped);
        }
        return added;
    }

    // Seen in practice: the stored normal points from the first shape of the key towards the second.
    static void AddPoint(CollisionPair pair, in ContactData.Contact c, Vector3 p1, Vector3 p2, bool swapped)
    {
        // Each side's point is stored relative to its body; the middle of the two is reported, so
        // heights 1.00 and 0.98 give 0.99.
        var point = (p1 + c.RelativePosition1.ToV() + p2 + c.RelativePosition2.ToV()) * 0.5f;
        // With a stored normal of (0, -1, 0) the first shape is pushed up, (0, 1, 0); if swapped,
        // A is the second shape and gets (0, -1, 0).
        var towardFirst = -c.Normal.ToV();
        var forA = swapped ? -towardFirst : towardFirst;
        pair.ForA.points.Add(new ContactPoint(point, forA, pair.A, pair.B));
        pair.ForB.points.Add(new ContactPoint(point, -forA, pair.B, pair.A));
    }

    static Vector3 VelocityOf(Collider c)
    {
        // Uses the velocity from the start of the step, as the contact itself may already have
        // changed the current one.
        if (c.host is { } h) return h.stepStartVelocity;
        if (c is CharacterController cc) return cc.Velocity;
        return Vector3.Zero;
    }
}

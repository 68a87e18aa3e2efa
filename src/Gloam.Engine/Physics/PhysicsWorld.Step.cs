using Gloam.Engine.Core;

namespace Gloam.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// One fixed step, after the components' physics-step calls: code's moves and forces go in, the
    /// simulation runs, poses come back to the objects, then the trigger and collision calls.
    /// </summary>
    public void PhysicsStep(float fixedStep)
    {
        _stepCount++;
        SyncIn(fixedStep);
        // The simulation has a fixed cost of its own each step; a world without bodies has nothing
        // for it to move (queries and triggers read our own tree updates).
        if (_bodies.Count > 0) _sim.Step(fixedStep, false);
        WriteBack();
        FindTriggerPairs();
        FindCollisionPairs();
        DispatchEvents();
    }

    void DispatchEvents()
    {
        var none = default(ControllerHit);
        for (var i = 0; i < _events.Count; i++)
        {
            var ev = _events[i];
            // A side switched off or removed by an earlier call gets nothing more, exit included.
            if (ev.A.physics != this || ev.B.physics != this) continue;
            switch (ev.Kind)
            {
                case ContactKind.TriggerEnter:
                case ContactKind.TriggerStay:
                case ContactKind.TriggerExit:
                    ContactDispatch.ToCollider(ev.A, ev.Kind, ev.B, null, none);
                    if (ev.A.physics != this || ev.B.physics != this) continue;
                    ContactDispatch.ToCollider(ev.B, ev.Kind, ev.A, null, none);
                    break;
                default:
                    ContactDispatch.ToCollider(ev.A, ev.Kind, ev.B, ev.Pair!.ForA, none);
                    if (ev.A.physics != this || ev.B.physics != this) continue;
                    ContactDispatch.ToCollider(ev.B, ev.Kind, ev.A, ev.Pair!.ForB, none);
                    break;
            }
        }
        _events.Clear();
    }

    readonly List<ContactEvent> _events = new();

    readonly record struct ContactEvent(ContactKind Kind, Collider A, Collider B, CollisionPair? Pair);

    /// <summary>Forgets every contact of a collider that leaves, so it raises no exit.</summary>
    void DropContactsOf(Collider c)
    {
        for (var i = _triggerPairs.Count - 1; i >= 0; i--)
        {
            var p = _triggerPairs[i];
            if (ReferenceEquals(p.A, c) || ReferenceEquals(p.B, c)) _triggerPairs.RemoveAt(i);
        }
        for (var i = _collisionList.Count - 1; i >= 0; i--)
        {
            var p = _collisionList[i];
            if (!ReferenceEquals(p.A, c) && !ReferenceEquals(p.B, c)) continue;
            _collisionPairs.Remove(PairKey(p.A, p.B));
            _collisionList.RemoveAt(i);
            _freePairs.Push(p);
        }
    }

    internal long StepCount => _stepCount;

    internal static bool SameCarrier(Collider a, Collider b)
    {
        if (a.host is not null && ReferenceEquals(a.host, b.host)) return true;
        return a.host is null && b.host is null && ReferenceEquals(a.entity, b.entity);
    }
}

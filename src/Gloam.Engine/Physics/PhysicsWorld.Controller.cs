using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Maths;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Gloam.Engine.Physics;

public sealed partial class PhysicsWorld
{
    const int SlideIterations = 4;

    CharacterController? _mover;
    readonly List<ControllerHit> _hitsMain = new();
    List<ControllerHit> _hits = new();
    Vector3 _moveDirection;
    float _moveLength;
    DynamicTree.SweepCastFilterPre? _moverPre;

    bool MoverAccepts(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape s) return false;
        var c = s.Owner;
        if (c.physics != this || c.IsTrigger || c.Entity.IsInside(_mover!.Entity)) return false;
        // A small simulated creature or prop under the feet would carry the capsule up, and one in the
        // way would be climbed as a step: the capsule's own body shoves those aside instead.
        return c.host is not { IsKinematic: false } body || body.Mass >= _mover.LightBodyMass;
    }

    /// <summary>
    /// The controller's move: up by the step height, along, then down again; when that lands on
    /// ground too steep to stand on, the move is made again without the step.
    /// </summary>
    internal CollisionFlags MoveController(CharacterController cc, Vector3 motion)
    {
        _moverPre ??= MoverAccepts;
        var outer = _mover;
        var outerHits = _hits;
        _mover = cc;
        // A move made from inside a hit call gets a list of its own.
        _hits = outer is null ? _hitsMain : new List<ControllerHit>();
        _hits.Clear();
        try
        {
            if (cc.Entity.TransformVersion != cc.syncedVersion) PlaceOwnBody(cc);
            _moveLength = motion.Length();
            _moveDirection = _moveLength > 0 ? motion / _moveLength : Vector3.Zero;
            var start = Depenetrate(cc, cc.WorldCenter);
            var side = new Vector3(motion.X, 0, motion.Z);
            var rise = MathF.Max(0, motion.Y);
            var fall = MathF.Max(0, -motion.Y);
            var step = side.LengthSquared() > 0 ? cc.StepOffset : 0;
            var end = Attempt(cc, start, side, rise, fall, step, out var flags, out var steppedWell);
            if (step > 0 && !steppedWell)
            {
                _hits.Clear();
                end = Attempt(cc, start, side, rise, fall, 0, out flags, out _);
            }
            cc.Entity.Position += end - cc.WorldCenter;
            PlaceOwnBody(cc);
            cc.syncedVersion = cc.Entity.TransformVersion;
            var hits = _hits;
            for (var i = 0; i < hits.Count; i++)
            {
                if (cc.physics != this) break;
                ContactDispatch.ToEntity(cc.Entity, ContactKind.ControllerHit, null, null, hits[i]);
            }
            return flags;
        }
        finally
        {
            _hits.Clear();
            _hits = outerHits;
            _mover = outer;
        }
    }

    Vector3 Attempt(CharacterController cc, Vector3 start, Vector3 side, float rise, float fall, float step, out CollisionFlags flags, out bool steppedWell)
    {
        flags = CollisionFlags.None;
        steppedWell = true;
        var p = start;
        var lifted = 0f;
        if (rise + step > 0) lifted = Sweep(cc, ref p, Vector3.UnitY, rise + step, ref flags, out _, out _);
        var footLimit = start.Y - cc.HalfSegment - cc.ScaledRadius + cc.StepOffset;
        if (side.LengthSquared() > 0) Slide(cc, ref p, side, footLimit, ref flags);
        var stepGained = MathF.Max(0, lifted - rise);
        var down = stepGained + fall;
        if (down > 0)
        {
            Sweep(cc, ref p, -Vector3.UnitY, down, ref flags, out var hit, out var normal, out var point);
            // A step lands on ground no higher than the step height, flat enough to stand on.
            if (hit && stepGained > 0 && (point.Y > footLimit + 0.01f || (normal.Y < cc.CosSlope && !FlatBeyond(cc, point, normal))))
                steppedWell = false;
        }
        return p;
    }

    /// <summary>Straight along <paramref name="dir"/> up to <paramref name="distance"/>, stopping a skin short of what is hit.</summary>
    float Sweep(CharacterController cc, ref Vector3 p, Vector3 dir, float distance, ref CollisionFlags flags, out bool hit, out Vector3 normal) =>
        Sweep(cc, ref p, dir, distance, ref flags, out hit, out normal, out _);

    float Sweep(CharacterController cc, ref Vector3 p, Vector3 dir, float distance, ref CollisionFlags flags, out bool hit, out Vector3 normal, out Vector3 point)
    {
        normal = Vector3.Zero;
        point = Vector3.Zero;
        hit = Cast(cc, p, dir, distance, out var h);
        if (!hit)
        {
            p += dir * distance;
            return distance;
        }
        var travel = MathF.Max(0, MathF.Min(distance, h.Distance - cc.SkinWidth));
        p += dir * travel;
        normal = h.Normal;
        point = h.Point;
        flags |= Classify(normal, cc.CosSlope);
        Record(cc, h);
        return travel;
    }

    /// <summary>Collide and slide: each hit takes away the part of the motion that goes into the surface.</summary>
    void Slide(CharacterController cc, ref Vector3 p, Vector3 motion, float footLimit, ref CollisionFlags flags)
    {
        var remaining = motion;
        var cos = cc.CosSlope;
        for (var i = 0; i < SlideIterations; i++)
        {
            var len = remaining.Length();
            if (len < 1e-5f) return;
            var dir = remaining / len;
            if (!Cast(cc, p, dir, len, out var h))
            {
                p += remaining;
                return;
            }
            var travel = MathF.Max(0, MathF.Min(len, h.Distance - cc.SkinWidth));
            p += dir * travel;
            Record(cc, h);
            var n = h.Normal;
            flags |= Classify(n, cos);
            remaining = dir * (len - travel);
            // Ground too steep to walk counts as a wall: the slide may not climb it. So does the rim
            // of a ledge higher than a step, which the capsule's round foot touches at a slant.
            if ((n.Y < cos && n.Y > -0.01f) || (n.Y >= cos && IsHighRim(cc, h.Point, n, footLimit)))
            {
                var flat = new Vector3(n.X, 0, n.Z);
                if (flat.LengthSquared() > 1e-8f) n = Vector3.Normalize(flat);
            }
            var into = Vector3.Dot(remaining, n);
            if (into < 0) remaining -= n * into;
        }
    }

    /// <summary>
    /// Landing on a ledge's rim gives a slanted normal although the ledge is flat: a short ray just
    /// past the touching point tells a rim (flat beyond) from a steep slope (steep beyond).
    /// </summary>
    bool FlatBeyond(CharacterController cc, Vector3 point, Vector3 normal)
    {
        var across = new Vector3(-normal.X, 0, -normal.Z);
        if (across.LengthSquared() < 1e-8f) return true;
        return Probe(cc, point, normal, out var surface) && surface.Y >= cc.CosSlope;
    }

    /// <summary>The normal of the surface just past a touching point, seen from straight above.</summary>
    bool Probe(CharacterController cc, Vector3 point, Vector3 normal, out Vector3 surface)
    {
        surface = Vector3.Zero;
        var across = new Vector3(-normal.X, 0, -normal.Z);
        if (across.LengthSquared() < 1e-8f) return false;
        across = Vector3.Normalize(across);
        Begin(~0, TriggerQuery.Ignore, cc);
        var origin = point + across * 0.02f + Vector3.UnitY * 0.05f;
        if (!Tree.RayCast(origin.ToJ(), (-Vector3.UnitY).ToJ(), 0.1f, _rayPre, _rayPost, out _, out var n, out _)) return false;
        surface = n.ToV();
        return true;
    }

    bool IsHighRim(CharacterController cc, Vector3 point, Vector3 normal, float footLimit)
    {
        if (point.Y <= footLimit || !Probe(cc, point, normal, out var surface)) return false;
        return surface.Y > normal.Y + 0.05f;
    }

    static CollisionFlags Classify(Vector3 n, float cos) =>
        n.Y >= cos ? CollisionFlags.Below : n.Y < -0.7f ? CollisionFlags.Above : CollisionFlags.Sides;

    void Record(CharacterController cc, RayHit h)
    {
        for (var i = 0; i < _hits.Count; i++)
            if (ReferenceEquals(_hits[i].Collider, h.Collider)) return;
        _hits.Add(new ControllerHit(cc, h.Collider, h.Point, h.Normal, _moveDirection, _moveLength));
    }

    bool Cast(CharacterController cc, Vector3 from, Vector3 dir, float distance, out RayHit hit)
    {
        hit = default;
        var o = from.ToJ();
        var d = dir.ToJ();
        var q = JQuaternion.Identity;
        if (!Tree.SweepCastCapsule(cc.ScaledRadius, cc.HalfSegment, in q, in o, in d, distance + cc.SkinWidth, _moverPre!, _sweepPost,
                out var proxy, out _, out var pointB, out var normal, out var lambda) || proxy is not ColliderShape s)
            return false;
        var n = normal.ToV();
        if (n == Vector3.Zero) n = -dir;
        else if (Vector3.Dot(n, dir) > 0) n = -n;
        hit = new RayHit(s.Owner, pointB.ToV(), MathX.Normalized(n), lambda);
        return true;
    }

    /// <summary>
    /// Jitter2 makes its overlap solver (some 35 KB) on a thread's first overlap it measures: a
    /// creature walking into the standing player in the middle of play. Made here, with the world.
    /// </summary>
    static void PrepareOverlapSolver()
    {
        // Two boxes deep in each other: round shapes are settled without the solver, boxes are not.
        var box = SupportPrimitives.CreateBox(new JVector(0.5f));
        var q = JQuaternion.Identity;
        var a = JVector.Zero;
        var b = new JVector(0.25f, 0, 0);
        NarrowPhase.MprEpa(box, box, in q, in q, in a, in b, out _, out _, out _, out _, 0.01f);
    }

    /// <summary>Pushes the capsule out of whatever it starts inside (after a teleport, or a body moving into it).</summary>
    Vector3 Depenetrate(CharacterController cc, Vector3 center)
    {
        var capsule = (CapsulePiece)cc.pieces[0];
        var q = JQuaternion.Identity;
        for (var round = 0; round < 4; round++)
        {
            var r = cc.ScaledRadius;
            var half = new Vector3(r, r + cc.HalfSegment, r);
            var box = new JBoundingBox((center - half).ToJ(), (center + half).ToJ());
            _candidates.Clear();
            Tree.Query(_candidates, in box);
            var moved = false;
            for (var i = 0; i < _candidates.Count; i++)
            {
                if (!MoverAccepts(_candidates[i])) continue;
                var s = (ColliderShape)_candidates[i];
                var body = s.RigidBody;
                var c = center.ToJ();
                if (!NarrowPhase.MprEpa(capsule, s, in q, body.Orientation, in c, body.Position, out _, out _, out var normal, out var depth, 0.01f))
                    continue;
                if (depth <= 1e-4f) continue;
                center -= normal.ToV() * (depth + 1e-3f);
                moved = true;
            }
            if (!moved) break;
        }
        return center;
    }
}

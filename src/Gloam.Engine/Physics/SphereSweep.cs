using System.Numerics;

namespace Gloam.Engine.Physics;

/// <summary>
/// A ball swept along a ray against one box, ball or capsule piece, solved in closed form: the
/// simulation's general sweep closes in on the touch step by step at tens of times the cost, and
/// sight tests sweep several balls a frame for every watcher that has its quarry in view.
/// </summary>
internal static class SphereSweep
{
    public enum Outcome { Miss, Hit, StartsTouching, NotSolved }

    /// <summary>
    /// The first touch of a ball of <paramref name="radius"/> moving from <paramref name="origin"/>
    /// along the unit <paramref name="direction"/> up to <paramref name="maxDistance"/>: the distance,
    /// the touching point on the piece and the piece's outward normal there.
    /// </summary>
    public static Outcome Cast(ColliderShape piece, Vector3 origin, Vector3 direction, float radius, float maxDistance,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        distance = 0;
        point = normal = Vector3.Zero;
        var body = piece.RigidBody;
        if (body is null || piece is TrianglePiece) return Outcome.NotSolved;
        var bodyTurn = body.Orientation.ToQ();
        var turn = bodyTurn * piece.LocalRotation;
        var at = body.Position.ToV() + Vector3.Transform(piece.LocalPosition, bodyTurn);
        var back = Quaternion.Conjugate(turn);
        var o = Vector3.Transform(origin - at, back);
        var d = Vector3.Transform(direction, back);
        bool hit;
        Vector3 near;
        switch (piece)
        {
            case BoxPiece box:
                if (DistanceSquared(o, Vector3.Clamp(o, -box.Half, box.Half)) <= radius * radius) return Outcome.StartsTouching;
                hit = AgainstBox(o, d, box.Half, radius, out distance);
                near = Vector3.Clamp(o + d * distance, -box.Half, box.Half);
                break;
            case SpherePiece ball:
                if (o.LengthSquared() <= Sq(ball.Radius + radius)) return Outcome.StartsTouching;
                hit = AgainstBall(o, d, Vector3.Zero, ball.Radius + radius, out distance);
                near = Vector3.Zero;
                break;
            case CapsulePiece capsule:
            {
                var a = new Vector3(0, -capsule.HalfSegment, 0);
                var b = new Vector3(0, capsule.HalfSegment, 0);
                if (DistanceSquared(o, OnSegment(o, a, b)) <= Sq(capsule.Radius + radius)) return Outcome.StartsTouching;
                hit = AgainstCapsule(o, d, a, b, capsule.Radius + radius, out distance);
                near = OnSegment(o + d * distance, a, b);
                break;
            }
            default:
                return Outcome.NotSolved;
        }
        if (!hit || distance > maxDistance) return Outcome.Miss;
        var centre = o + d * distance;
        var outward = centre - near;
        var len = outward.Length();
        outward = len > 1e-12f ? outward / len : -d;
        // The touching point: on a box the nearest point of it; on a ball or capsule, its surface along the normal.
        var local = piece is BoxPiece ? near : near + outward * (len - radius);
        point = at + Vector3.Transform(local, turn);
        normal = Vector3.Transform(outward, turn);
        return Outcome.Hit;
    }

    static float Sq(float x) => x * x;

    static float DistanceSquared(Vector3 a, Vector3 b) => (a - b).LengthSquared();

    static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var l = ab.LengthSquared();
        if (l < 1e-12f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / l, 0, 1);
    }

    /// <summary>The ray against a ball round <paramref name="centre"/>, from outside it.</summary>
    static bool AgainstBall(Vector3 o, Vector3 d, Vector3 centre, float r, out float t)
    {
        t = 0;
        var m = o - centre;
        var b = Vector3.Dot(m, d);
        var c = m.LengthSquared() - r * r;
        if (c > 0 && b > 0) return false;
        var disc = b * b - c;
        if (disc < 0) return false;
        t = MathF.Max(0, -b - MathF.Sqrt(disc));
        return true;
    }

    /// <summary>The ray against the capsule round segment <paramref name="a"/>–<paramref name="b"/>, from outside it.</summary>
    static bool AgainstCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, out float t)
    {
        t = float.PositiveInfinity;
        var ab = b - a;
        var abab = ab.LengthSquared();
        if (abab < 1e-12f) return AgainstBall(o, d, a, r, out t);
        var ao = o - a;
        var abd = Vector3.Dot(ab, d);
        var abao = Vector3.Dot(ab, ao);
        var qa = abab - abd * abd;
        if (qa > 1e-9f * abab)
        {
            // The round side: the ray against the infinite cylinder, kept where it lies along the segment.
            var qb = abab * Vector3.Dot(d, ao) - abao * abd;
            var qc = abab * (ao.LengthSquared() - r * r) - abao * abao;
            var disc = qb * qb - qa * qc;
            if (disc < 0) return false;
            var side = (-qb - MathF.Sqrt(disc)) / qa;
            var along = abao + side * abd;
            if (side >= 0 && along >= 0 && along <= abab)
            {
                t = side;
                return true;
            }
        }
        // Otherwise an end: the nearer of the two balls that is hit.
        var found = false;
        if (AgainstBall(o, d, a, r, out var ta)) { t = ta; found = true; }
        if (AgainstBall(o, d, b, r, out var tb) && tb < t) { t = tb; found = true; }
        return found;
    }

    /// <summary>
    /// The ray against the box grown by <paramref name="r"/> with rounded edges and corners: the
    /// grown box's faces first; a point beyond two or three of the box's faces lies by an edge or
    /// a corner, where the rounded edges decide.
    /// </summary>
    static bool AgainstBox(Vector3 o, Vector3 d, Vector3 h, float r, out float t)
    {
        t = 0;
        var e = h + new Vector3(r);
        if (!Slabs(o, d, e, out t)) return false;
        var p = o + d * t;
        int below = 0, above = 0;
        if (p.X < -h.X) below |= 1;
        if (p.X > h.X) above |= 1;
        if (p.Y < -h.Y) below |= 2;
        if (p.Y > h.Y) above |= 2;
        if (p.Z < -h.Z) below |= 4;
        if (p.Z > h.Z) above |= 4;
        var outside = below | above;
        if ((outside & (outside - 1)) == 0) return true;
        if (outside == 7)
        {
            var best = float.PositiveInfinity;
            var corner = Corner(h, above);
            for (var axis = 1; axis <= 4; axis <<= 1)
                if (AgainstCapsule(o, d, corner, Corner(h, above ^ axis), r, out var te) && te < best) best = te;
            t = best;
            return best < float.PositiveInfinity;
        }
        return AgainstCapsule(o, d, Corner(h, above), Corner(h, above | (~outside & 7)), r, out t);
    }

    /// <summary>The box corner on the high side of each axis whose bit is set, the low side of the others.</summary>
    static Vector3 Corner(Vector3 h, int high) =>
        new((high & 1) != 0 ? h.X : -h.X, (high & 2) != 0 ? h.Y : -h.Y, (high & 4) != 0 ? h.Z : -h.Z);

    /// <summary>Where the ray first enters the box of half-size <paramref name="e"/> round the origin.</summary>
    static bool Slabs(Vector3 o, Vector3 d, Vector3 e, out float t)
    {
        var enter = 0f;
        var leave = float.PositiveInfinity;
        t = 0;
        for (var i = 0; i < 3; i++)
        {
            var oi = o[i];
            var di = d[i];
            var ei = e[i];
            if (MathF.Abs(di) < 1e-12f)
            {
                if (oi < -ei || oi > ei) return false;
                continue;
            }
            var inv = 1f / di;
            var t1 = (-ei - oi) * inv;
            var t2 = (ei - oi) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            enter = MathF.Max(enter, t1);
            leave = MathF.Min(leave, t2);
            if (enter > leave) return false;
        }
        t = enter;
        return true;
    }
}

using System.Numerics;

namespace Gloam.Engine.Physics;

/// <summary>
/// World-space triangles of the simple volumes, for navigation baking. Every triangle (a, b, c) is
/// wound so that cross(b - a, c - a) points out of the volume.
/// </summary>
internal static class Primitives
{
    const int Segments = 8;
    const int Rings = 6;

    public static void AppendBox(List<Vector3> into, Vector3 center, Vector3 half, Matrix4x4 m)
    {
        Face(into, center, half, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, m);
        Face(into, center, half, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, m);
        Face(into, center, half, Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX, m);
        Face(into, center, half, -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, m);
        Face(into, center, half, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, m);
        Face(into, center, half, -Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, m);
    }

    // u x v = n, so (base-u-v, base+u-v, base+u+v) faces along n.
    static void Face(List<Vector3> into, Vector3 c, Vector3 h, Vector3 n, Vector3 u, Vector3 v, Matrix4x4 m)
    {
        var b = c + n * h;
        u *= h;
        v *= h;
        var p0 = Vector3.Transform(b - u - v, m);
        var p1 = Vector3.Transform(b + u - v, m);
        var p2 = Vector3.Transform(b + u + v, m);
        var p3 = Vector3.Transform(b - u + v, m);
        into.Add(p0); into.Add(p1); into.Add(p2);
        into.Add(p0); into.Add(p2); into.Add(p3);
    }

    public static void AppendSphere(List<Vector3> into, Vector3 center, float radius, Matrix4x4 m) =>
        AppendCapsule(into, center, radius, radius * 2, Vector3.UnitY, m);

    /// <summary>A coarse capsule: two half-spheres joined by a tube, <paramref name="height"/> caps included.</summary>
    public static void AppendCapsule(List<Vector3> into, Vector3 center, float radius, float height, Vector3 axis, Matrix4x4 m)
    {
        var half = MathF.Max(0, height * 0.5f - radius);
        var side = MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
        var t1 = Vector3.Normalize(Vector3.Cross(axis, side));
        var t2 = Vector3.Cross(t1, axis);
        // Rings 0 to Rings/2 make the lower cap, the rest the upper one; the band between the two
        // equators is the tube.
        Vector3 Point(int ring, int seg)
        {
            var upper = ring * 2 > Rings;
            var lat = MathF.PI * (upper ? ring - 1 : ring) / Rings - MathF.PI / 2;
            var lon = 2 * MathF.PI * seg / Segments;
            var along = MathF.Sin(lat) * radius + (upper ? half : -half);
            return center + axis * along + (t1 * MathF.Cos(lon) + t2 * MathF.Sin(lon)) * (MathF.Cos(lat) * radius);
        }
        for (var ring = 0; ring <= Rings; ring++)
        {
            for (var seg = 0; seg < Segments; seg++)
            {
                var a = Point(ring, seg);
                var b = Point(ring, seg + 1);
                var c = Point(ring + 1, seg + 1);
                var d = Point(ring + 1, seg);
                Outward(into, a, b, c, center, axis, half, m);
                Outward(into, a, c, d, center, axis, half, m);
            }
        }
    }

    static void Outward(List<Vector3> into, Vector3 a, Vector3 b, Vector3 c, Vector3 center, Vector3 axis, float half, Matrix4x4 m)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-12f) return;
        var mid = (a + b + c) / 3f;
        var t = Math.Clamp(Vector3.Dot(mid - center, axis), -half, half);
        var outward = mid - (center + axis * t);
        if (Vector3.Dot(n, outward) < 0) (b, c) = (c, b);
        into.Add(Vector3.Transform(a, m));
        into.Add(Vector3.Transform(b, m));
        into.Add(Vector3.Transform(c, m));
    }
}

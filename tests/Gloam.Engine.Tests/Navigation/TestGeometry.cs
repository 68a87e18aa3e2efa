using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;

namespace Gloam.Engine.Tests.Navigation;

/// <summary>
/// Stands in for colliders: a box (or only its top face) centred on its object, turned and scaled
/// with it, that navigation bakes from.
/// </summary>
public sealed class TestGeometry : Component, INavigationGeometry
{
    public Vector3 Size = Vector3.One;
    public bool TopOnly;
    public bool Static = true;
    public int Area;

    public bool IsStaticGeometry => Static;

    public int NavigationArea => Area;

    public void AppendTriangles(List<Vector3> triangles)
    {
        var h = Size / 2;
        Span<Vector3> c = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
            c[i] = Entity.TransformPoint(new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z));
        // Faces as corner quads; winding does not matter to the bake.
        Quad(triangles, c[2], c[3], c[7], c[6]);
        if (TopOnly) return;
        Quad(triangles, c[0], c[1], c[5], c[4]);
        Quad(triangles, c[0], c[1], c[3], c[2]);
        Quad(triangles, c[4], c[5], c[7], c[6]);
        Quad(triangles, c[0], c[2], c[6], c[4]);
        Quad(triangles, c[1], c[3], c[7], c[5]);
    }

    static void Quad(List<Vector3> t, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        t.Add(a);
        t.Add(b);
        t.Add(c);
        t.Add(a);
        t.Add(c);
        t.Add(d);
    }
}

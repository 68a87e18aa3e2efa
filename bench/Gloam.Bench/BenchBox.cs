/*
 * Gives the navigation bake a box without any physics: the eight corners are carried through the
 * entity's transform, and each face is appended as two triangles.
 */
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Navigation;

namespace Gloam.Bench;

/// <summary>A static box for the navigation bench to bake from, standing in for a box collider.</summary>
public sealed class BenchBox : Component, INavigationGeometry
{
    public Vector3 Size = Vector3.One;

    public bool IsStaticGeometry => true;

    public int NavigationArea => NavigationAreas.Walkable;

    public void AppendTriangles(List<Vector3> triangles)
    {
        var h = Size / 2;
        Span<Vector3> c = stackalloc Vector3[8];
        // The bits of i pick the sides: bit 0 is X, bit 1 Y and bit 2 Z, so corner 5 is (+X, -Y,
        // +Z).
        for (var i = 0; i < 8; i++)
            c[i] = Entity.TransformPoint(new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z));
        // Four corner numbers a face, in order round its edge; the loop splits a, b, c, d into a,
        // b, c and a, c, d, adding 36 points in all.
        ReadOnlySpan<int> faces = [2, 3, 7, 6, 0, 1, 5, 4, 0, 1, 3, 2, 4, 5, 7, 6, 0, 2, 6, 4, 1, 3, 7, 5];
        for (var f = 0; f < faces.Length; f += 4)
        {
            triangles.Add(c[faces[f]]);
            triangles.Add(c[faces[f + 1]]);
            triangles.Add(c[faces[f + 2]]);
            triangles.Add(c[faces[f]]);
            triangles.Add(c[faces[f + 2]]);
            triangles.Add(c[faces[f + 3]]);
        }
    }
}

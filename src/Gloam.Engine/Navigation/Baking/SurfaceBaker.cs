using System.Numerics;
using Gloam.Engine.Navigation.Surface;

namespace Gloam.Engine.Navigation.Baking;

/// <summary>
/// Bakes a walkable surface from the triangles of static geometry. A level bakes once per load, too
/// few calls for the runtime to recompile the bake's loops optimised before it ends, so those loops
/// are marked to be compiled optimised from the first call (they ran about three times slower).
/// </summary>
internal static class SurfaceBaker
{
    /// <summary>Cells of empty border around the geometry, so that every edge of it is an edge of the grid's interior.</summary>
    const int Border = 2;

    /// <summary>
    /// The grid is shifted by this part of a cell, so that walls at round coordinates fall inside
    /// cells rather than on their edges, where they would block the cells on both sides.
    /// </summary>
    const float Shift = 0.37f;

    public static BakedSurface Bake(ReadOnlySpan<Vector3> triangles, ReadOnlySpan<byte> areas, BakeSettings settings)
    {
        var asked = settings;
        if (triangles.Length == 0) return new BakedSurface(Empty(settings), asked, Vector2.Zero);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in triangles)
        {
            min = Vector2.Min(min, new Vector2(v.X, v.Z));
            max = Vector2.Max(max, new Vector2(v.X, v.Z));
        }
        var cs = settings.CellSize;
        long width, depth;
        while (true)
        {
            width = (long)MathF.Ceiling((max.X - min.X) / cs + Shift) + 2 * Border;
            depth = (long)MathF.Ceiling((max.Y - min.Y) / cs + Shift) + 2 * Border;
            if (width * depth <= BakeSettings.MaxColumns) break;
            cs *= 1.25f;
        }
        if (cs != settings.CellSize) settings = settings with { CellSize = cs };

        var solid = new SolidHeightfield((int)width, (int)depth, min.X - (Border + Shift) * cs, min.Y - (Border + Shift) * cs, cs, settings.StepHeight);
        var walkableNormalY = MathF.Cos(settings.MaxSlope * MathF.PI / 180f);
        for (var t = 0; t + 2 < triangles.Length; t += 3)
            TriangleRasterizer.Add(solid, triangles[t], triangles[t + 1], triangles[t + 2], areas[t / 3], walkableNormalY);

        var grid = GridBuilder.Build(solid, settings);
        PatchBuilder.Build(grid, out var patches, out var patchSpans, out var spanPatch, out var portals);
        return new BakedSurface(new NavigationSurface(grid, settings, patches, patchSpans, spanPatch, portals), asked, max - min);
    }

    public static NavigationSurface Empty(BakeSettings settings)
    {
        var grid = new HeightGrid(1, 1, 0, 0, settings.CellSize, new int[2], [], [], [], []);
        return new NavigationSurface(grid, settings, [], [], [], []);
    }
}

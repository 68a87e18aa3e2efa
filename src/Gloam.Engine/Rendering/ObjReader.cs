/*
 * Turns OBJ text into a Mesh in one pass. The position, texture and normal lists grow as lines
 * arrive, and a face can only point at entries already read. Corner resolves each face corner to
 * three list indices, and a dictionary gives each distinct triple one output vertex. Normals that
 * corners left out are computed after the last line, when the triangles are complete.
 */
using System.Globalization;
using System.Numerics;
using Gloam.Engine.Assets;

namespace Gloam.Engine.Rendering;

/// <summary>
/// Reads the simple Wavefront OBJ subset a model needs: v, vt, vn and f (triangles or polygons,
/// fanned). Files are right-handed, so x is mirrored into the engine's left-handed space and each
/// triangle reversed. Anything else (materials, groups, smoothing) is ignored. A bad line is an error
/// naming the file and the line.
/// </summary>
public static class ObjReader
{
    /// <summary>
    /// The lines are streamed while Parse runs; the relative path serves only to name the file in
    /// errors.
    /// </summary>
    public static Mesh Load(string relative, string full) => Parse(File.ReadLines(full), relative);

    public static Mesh Parse(IEnumerable<string> lines, string fileName)
    {
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var normals = new List<Vector3>();
        var outV = new List<Vector3>();
        var outN = new List<Vector3>();
        var outU = new List<Vector2>();
        var indices = new List<ushort>();
        // Maps zero-based (position, texture, normal) indices, -1 for an absent one, to an output
        // vertex. A cube with 8 positions and 6 normals gives 24 vertices, as each position meets
        // three normals.
        var corners = new Dictionary<(int, int, int), ushort>();
        var face = new List<ushort>();
        var needNormals = false;
        var lineNo = 0;
        foreach (var raw in lines)
        {
            // Counted before blank and comment lines are skipped, so that errors name the real
            // line.
            lineNo++;
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            switch (parts[0])
            {
                case "v":
                    var p = Floats(parts, 3, fileName, lineNo);
                    positions.Add(new Vector3(-p[0], p[1], p[2]));
                    break;
                case "vt":
                    var t = Floats(parts, 2, fileName, lineNo);
                    uvs.Add(new Vector2(t[0], t[1]));
                    break;
                case "vn":
                    var n = Floats(parts, 3, fileName, lineNo);
                    normals.Add(Maths.MathX.Normalized(new Vector3(-n[0], n[1], n[2])));
                    break;
                case "f":
                    if (parts.Length < 4) throw Bad(fileName, lineNo, "a face needs at least three corners");
                    face.Clear();
                    for (var i = 1; i < parts.Length; i++)
                    {
                        var key = Corner(parts[i], positions.Count, uvs.Count, normals.Count, fileName, lineNo);
                        if (!corners.TryGetValue(key, out var index))
                        {
                            // Checked before the cast: the highest index given out is 65534, which
                            // fits a ushort.
                            if (outV.Count >= Mesh.MaxVertices) throw Bad(fileName, lineNo, $"more than {Mesh.MaxVertices} distinct corners");
                            index = (ushort)outV.Count;
                            outV.Add(positions[key.Item1]);
                            outU.Add(key.Item2 >= 0 ? uvs[key.Item2] : Vector2.Zero);
                            // A zero normal marks the vertex for FlatNormals to fill in.
                            outN.Add(key.Item3 >= 0 ? normals[key.Item3] : Vector3.Zero);
                            needNormals |= key.Item3 < 0;
                            corners[key] = index;
                        }
                        face.Add(index);
                    }
                    // Mirroring x turns the faces inside out: reverse each triangle to keep its front.
                    for (var i = 1; i + 1 < face.Count; i++)
                    {
                        // A four-cornered face 0 1 2 3 becomes 0 2 1 and 0 3 2. Fanning from the
                        // first corner suits convex polygons.
                        indices.Add(face[0]);
                        indices.Add(face[i + 1]);
                        indices.Add(face[i]);
                    }
                    break;
            }
        }
        if (indices.Count == 0) throw new ContentException(fileName, "has no faces");
        // Must wait for the whole file, since a later face may still add to a vertex's normal.
        if (needNormals) FlatNormals(outV, outN, indices);
        return new Mesh([.. outV], [.. outN], [.. outU], [.. indices]);
    }

    /// <summary>
    /// Splits a corner into zero-based indices: "7//3" gives (6, -1, 2) and "5/2" gives (4, 1, -1).
    /// Only the position is required.
    /// </summary>
    static (int, int, int) Corner(string text, int nv, int nt, int nn, string file, int line)
    {
        var bits = text.Split('/');
        int Index(int k, int count, bool required)
        {
            if (k >= bits.Length || bits[k].Length == 0)
            {
                if (required) throw Bad(file, line, $"corner '{text}' has no position");
                return -1;
            }
            if (!int.TryParse(bits[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) || i == 0)
                throw Bad(file, line, $"corner '{text}' is not a number");
            // Positive numbers count from 1, negative ones back from the newest entry: with 8
            // positions read, -1 gives 7. Zero was refused above.
            var at = i > 0 ? i - 1 : count + i;
            if (at < 0 || at >= count) throw Bad(file, line, $"corner '{text}' points past the {count} entries read so far");
            return at;
        }
        return (Index(0, nv, true), Index(1, nt, false), Index(2, nn, false));
    }

    /// <summary>
    /// Vertices are shared by position and texture coordinate, so faces meeting at one are smoothed
    /// together.
    /// </summary>
    static void FlatNormals(List<Vector3> v, List<Vector3> n, List<ushort> indices)
    {
        // Corners without a normal take the sum of their faces' normals.
        var derive = new bool[n.Count];
        // Decided before any summing, because the sums change the zeros this test looks for.
        for (var i = 0; i < n.Count; i++) derive[i] = n[i] == Vector3.Zero;
        for (var i = 0; i < indices.Count; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            // Left at full length, twice the triangle's area, so larger faces weigh more. The
            // indices are already reversed, so it points out of the front.
            var face = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
            if (derive[a]) n[a] += face;
            if (derive[b]) n[b] += face;
            if (derive[c]) n[c] += face;
        }
        for (var i = 0; i < n.Count; i++)
            if (derive[i]) n[i] = Maths.MathX.Normalized(n[i]);
    }

    /// <summary>
    /// Reads the numbers after the keyword and ignores extras, such as a fourth one on a "v" line.
    /// The invariant culture keeps "0.5" readable under every locale.
    /// </summary>
    static float[] Floats(string[] parts, int count, string file, int line)
    {
        if (parts.Length < count + 1) throw Bad(file, line, $"'{parts[0]}' needs {count} numbers");
        var r = new float[count];
        for (var i = 0; i < count; i++)
            if (!float.TryParse(parts[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out r[i]) || !float.IsFinite(r[i]))
                throw Bad(file, line, $"'{parts[i + 1]}' is not a finite number");
        return r;
    }

    static ContentException Bad(string file, int line, string message) => new(file, $"line {line}: {message}");
}

/*
 * Checks the reading of OBJ model text into meshes and the lifetime of a mesh that a scene loads
 * from a file. Most tests pass lines straight to ObjReader.Parse with a path that serves to name
 * the file in errors. The last one writes real files and goes through scene loading, from the
 * scene's mesh path to the renderer's Mesh and its Released event.
 */
using System.Numerics;
using Gloam.Engine.Assets;
using Gloam.Engine.Rendering;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests.Rendering;

public class ObjReaderTests
{
    const string Square = """
        # a unit square facing +z in a right-handed file
        v 0 0 0
        v 1 0 0
        v 1 1 0
        v 0 1 0
        vt 0 0
        vt 1 0
        vt 1 1
        vt 0 1
        vn 0 0 1
        f 1/1/1 2/2/1 3/3/1 4/4/1
        """;

    [Fact]
    public void A_polygon_is_fanned_into_triangles_mirrored_into_the_engines_space_and_still_faces_its_normal()
    {
        var m = ObjReader.Parse(Square.Split('\n'), "models/square.obj");
        Assert.Equal(4, m.Vertices.Length);
        Assert.Equal(2, m.TriangleCount);
        // X is negated on the way in, so the file's (1, 0, 0) becomes (-1, 0, 0), while texture
        // coordinates such as (1, 1) keep their values.
        Assert.Equal(new Vector3(-1, 0, 0), m.Vertices[1]);
        Assert.Equal(new Vector2(1, 1), m.Uvs[2]);
        for (var i = 0; i < m.Indices.Length; i += 3)
        {
            Vector3 a = m.Vertices[m.Indices[i]], b = m.Vertices[m.Indices[i + 1]], c = m.Vertices[m.Indices[i + 2]];
            // Mirroring one axis turns the winding round: corners (0,0,0), (-1,0,0), (-1,1,0) in
            // file order have a cross product along -z, against the normal +z. The reader must
            // therefore also swap the corner order for this to be positive.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), m.Normals[m.Indices[i]]) > 0);
        }
    }

    [Fact]
    public void Faces_without_normals_get_them_from_their_triangles()
    {
        var m = ObjReader.Parse(["v 0 0 0", "v 1 0 0", "v 0 1 0", "f 1 2 3"], "models/t.obj");
        Assert.Equal(new Vector3(0, 0, 1), m.Normals[0]);
    }

    [Theory]
    [InlineData("v 1 2", "line 1")]
    [InlineData("v 1 2 nope", "'nope'")]
    [InlineData("f 1 2", "three corners")]
    [InlineData("f 1 2 9", "'9'")]
    [InlineData("vt 0", "line 1")]
    public void A_bad_line_is_an_error_naming_the_file_and_what_is_wrong(string bad, string expected)
    {
        // A face line gets three good vertices before it, so that only the face itself can fail:
        // two corners are too few, and index 9 lies beyond the three vertices.
        var lines = bad.StartsWith('f') ? new[] { "v 0 0 0", "v 1 0 0", "v 0 1 0", bad } : new[] { bad };
        var ex = Assert.Throws<ContentException>(() => ObjReader.Parse(lines, "models/bad.obj"));
        Assert.Contains("models/bad.obj", ex.Message);
        Assert.Contains(expected, ex.Message);
    }

    [Fact]
    public void A_scene_uses_a_model_file_and_a_later_scene_without_it_releases_it()
    {
        using var dir = new TempDir();
        dir.Write("settings.json", "{}");
        dir.Write("models/square.obj", Square);
        dir.Write("scenes/A.json", """{ "objects": [ { "name": "Sign", "components": [ { "type": "MeshRenderer", "mesh": "models/square.obj" } ] } ] }""");
        dir.Write("scenes/B.json", """{ "objects": [ { "name": "Nothing" } ] }""");
        var w = Worlds.New(dir.Path);
        Assert.True(w.Scenes.LoadFirst("A"));
        var mesh = w.FindByName("Sign")!.Get<MeshRenderer>()!.Mesh!;
        Assert.Equal(2, mesh.TriangleCount);
        var released = 0;
        // The handler is attached while scene A still holds the mesh; the count must then be
        // exactly 1, so a second release would fail too.
        mesh.Released += _ => released++;
        w.Scenes.Load("B");
        w.Run(1);
        Assert.Equal(1, released);
    }
}

/*
 * Times real drawing in one raylib window and watches memory over repeated scene loads. Run opens
 * the window, times a built scene through SceneRenderer, and hands the same world to BareLoop for
 * the baseline. It then adds the image effects to that world's camera and times it again, so the
 * order matters: the plain figure must be taken before the effects go on. MemoryAfterLoads uses a
 * second world and renderer in the same window. FrameTime does the timing for all the drawing
 * figures.
 */
using System.Diagnostics;
using System.Numerics;
using Gloam.Desktop.Drawing;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Gloam.Engine.Rendering.Camera;
using Color = Gloam.Engine.Maths.Color;
using Material = Gloam.Engine.Rendering.Material;

namespace Gloam.Bench;

/// <summary>
/// The desktop drawing, in one window (run under a virtual screen): a 500-object lit scene drawn by
/// Gloam against a bare raylib loop drawing the same meshes; every image effect on against none;
/// memory after loading the same scene 20 times.
/// </summary>
public static class DesktopBench
{
    const int Objects = 500;
    const int Frames = 300;

    public static void Run(BenchReport report)
    {
        report.Section("desktop");
        // Without a display on Linux no window can open, so this part is skipped with a note and
        // the caller carries on.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            report.Note("skipped: no display (run under xvfb-run -a -s \"-screen 0 1280x720x24\")");
            return;
        }
        // Looked up before the window opens, so a missing folder throws with no window to close.
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("content folder not found");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "Gloam bench");
        // Zero lifts raylib's frame cap; with a cap, EndDrawing would wait and the wait would be
        // timed.
        Raylib.SetTargetFPS(0);
        try
        {
            var log = new Log();
            var world = new World(new WorldOptions { ContentRoot = content, Log = log, ComponentAssemblies = Gloam.Game.GameAssembly.All });
            // Created after InitWindow, since drawing resources need the window's graphics
            // context, and disposed before CloseWindow for the same reason.
            var renderer = new SceneRenderer(content, null, log);
            world.AddService(renderer);
            world.Scenes.LoadBuilt("Bench", BuildScene());
            var gloam = FrameTime(() =>
            {
                world.RunFrame(0.02f);
                Present(renderer);
            });
            var bare = BareLoop(world);
            report.Figure("frame, 500 lit objects, Gloam", gloam * 1000, "ms");
            report.Figure("frame, same meshes, bare raylib loop", bare * 1000, "ms");
            report.Figure("ratio Gloam / bare (target <= 1.25)", gloam / bare, "x");

            var camera = world.FindWithTag(EngineCamera.MainTag)!;
            // Finds the effects by reflection, so a new concrete ImageEffect in the kits assembly
            // joins the figure by itself. It needs a public constructor without parameters, or
            // CreateInstance throws.
            foreach (var t in typeof(Gloam.Kits.KitsAssembly).Assembly.GetTypes().Where(t => !t.IsAbstract && typeof(ImageEffect).IsAssignableFrom(t)))
                camera.Add((Component)Activator.CreateInstance(t)!);
            var effects = FrameTime(() =>
            {
                world.RunFrame(0.02f);
                Present(renderer);
            });
            report.Figure("frame, all 11 image effects on", effects * 1000, "ms");
            // Divides by the earlier Gloam time, which was taken with the same objects and lights
            // but none of these effects.
            report.Figure("ratio all effects / none", effects / gloam, "x");

            MemoryAfterLoads(report, renderer, log);
            renderer.Dispose();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    static List<Entity> BuildScene()
    {
        var roots = new List<Entity>();
        var cam = new Entity("Camera") { Tag = EngineCamera.MainTag, LocalPosition = new Vector3(0, 12, -40), LocalRotation = MathX.Euler(15, 0, 0) };
        cam.Add(new EngineCamera { farClip = 200 });
        roots.Add(cam);
        var settings = new Entity("Settings");
        settings.Add(new SceneRenderSettings { fog = true, fogMode = FogMode.Linear, fogStartDistance = 20, fogEndDistance = 90 });
        roots.Add(settings);
        for (var i = 0; i < 6; i++)
        {
            // Six lights 10 apart, from x -25 to 25, at z 0 and 10 in turn.
            var l = new Entity("Light" + i) { LocalPosition = new Vector3(-25 + i * 10, 4, (i % 2) * 10) };
            l.Add(new Light { color = new Color(1, 0.8f, 0.6f), Intensity = 2, range = 15 });
            roots.Add(l);
        }
        var sun = new Entity("Sun") { LocalRotation = MathX.Euler(50, 30, 0) };
        sun.Add(new Light { type = LightType.Directional, Intensity = 0.6f });
        roots.Add(sun);
        PrimitiveType[] shapes = [PrimitiveType.Box, PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder];
        for (var i = 0; i < Objects; i++)
        {
            // Two layers of 25 by 10 objects. The divisions are on integers: i = 260 gives column
            // 10, layer 1 and row 10 % 10 = 0, so the position is (-5, 1.5, 0).
            var e = new Entity("O" + i) { LocalPosition = new Vector3(i % 25 * 2.2f - 27, 0.5f + i / 250, i / 25 % 10 * 2.2f) };
            // Each object gets a material of its own, though only five colours occur; the shapes
            // repeat every four.
            e.Add(new MeshRenderer { primitive = shapes[i % 4], material = new Material { color = new Color(0.5f + i % 5 * 0.1f, 0.6f, 0.7f) } });
            roots.Add(e);
        }
        return roots;
    }

    /// <summary>
    /// Stretches the renderer's picture over the window. With no frame yet it still begins and ends
    /// drawing, so the buffer swap is part of each timed frame either way.
    /// </summary>
    static void Present(SceneRenderer renderer)
    {
        Raylib.BeginDrawing();
        if (renderer.Frame is { } f) Raylib.DrawTexturePro(f.Texture.Texture, f.Source, new Rectangle(0, 0, 1280, 720), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>The same meshes and transforms, drawn straight with raylib's own shader into the window.</summary>
    static double BareLoop(World world)
    {
        var render = RenderWorld.Of(world);
        var cam = EngineCamera.Main(world)!;
        // World matrices are read once, before the timing, so the baseline pays nothing for
        // transforms. They are transposed because System.Numerics keeps translation in the last
        // row, while raylib expects it in the last column.
        var items = render.Renderers.OfType<MeshRenderer>().Select(r => (Mesh: r.Mesh!, Matrix: Matrix4x4.Transpose(r.Entity.WorldMatrix))).ToArray();
        var meshes = new Dictionary<Gloam.Engine.Rendering.Mesh, Raylib_cs.Mesh>();
        // Objects that share a mesh share one upload, so the loop makes 500 draw calls from only a
        // few buffers.
        foreach (var m in items.Select(i => i.Mesh).Distinct()) meshes[m] = Upload(m);
        var material = Raylib.LoadMaterialDefault();
        // The scale comes after the view and turns Z round: the engine's camera looks along +Z,
        // OpenGL's along -Z. Without it the scene would lie behind the viewer.
        var view = Matrix4x4.Transpose(cam.ViewMatrix * Matrix4x4.CreateScale(1, 1, -1));
        // The aspect is divided as doubles; 1280 / 720 in integers would give 1 and stretch the
        // picture.
        var proj = Raymath.MatrixPerspective(cam.fieldOfView * MathX.Deg2Rad, 1280 / 720.0, cam.nearClip, cam.farClip);
        var time = FrameTime(() =>
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            // Flushes what raylib has batched so far, so that it is not drawn with the matrices
            // set next.
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixProjection(proj);
            Rlgl.SetMatrixModelView(view);
            // BeginDrawing sets up for 2D without a depth test, so it is turned on for the meshes
            // and off again before EndDrawing.
            Rlgl.EnableDepthTest();
            foreach (var (mesh, matrix) in items) Raylib.DrawMesh(meshes[mesh], material, matrix);
            Rlgl.DisableDepthTest();
            Raylib.EndDrawing();
        });
        foreach (var m in meshes.Values) Raylib.UnloadMesh(m);
        return time;
    }

    /// <summary>
    /// Copies an engine mesh into unmanaged arrays and sends it to the GPU. Normals and Uvs must be
    /// at least as long as Vertices, as one index walks all three.
    /// </summary>
    static unsafe Raylib_cs.Mesh Upload(Gloam.Engine.Rendering.Mesh mesh)
    {
        var m = new Raylib_cs.Mesh { VertexCount = mesh.Vertices.Length, TriangleCount = mesh.TriangleCount };
        // Sizes are in bytes: three floats take 12, two take 8 and a ushort index 2, so 24
        // vertices need 288 bytes of positions. The memory comes from raylib's allocator because
        // UnloadMesh frees it there.
        m.Vertices = (float*)Raylib.MemAlloc((uint)(mesh.Vertices.Length * 12));
        m.Normals = (float*)Raylib.MemAlloc((uint)(mesh.Vertices.Length * 12));
        m.TexCoords = (float*)Raylib.MemAlloc((uint)(mesh.Vertices.Length * 8));
        m.Indices = (ushort*)Raylib.MemAlloc((uint)(mesh.Indices.Length * 2));
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            m.Vertices[i * 3] = mesh.Vertices[i].X;
            m.Vertices[i * 3 + 1] = mesh.Vertices[i].Y;
            m.Vertices[i * 3 + 2] = mesh.Vertices[i].Z;
            m.Normals[i * 3] = mesh.Normals[i].X;
            m.Normals[i * 3 + 1] = mesh.Normals[i].Y;
            m.Normals[i * 3 + 2] = mesh.Normals[i].Z;
            m.TexCoords[i * 2] = mesh.Uvs[i].X;
            m.TexCoords[i * 2 + 1] = mesh.Uvs[i].Y;
        }
        for (var i = 0; i < mesh.Indices.Length; i++) m.Indices[i] = mesh.Indices[i];
        // Passed by reference because the upload writes the buffer ids into m; returning a copy
        // made earlier would lose them. False asks for static buffers.
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>Seconds a frame, the median of a run after a warm-up.</summary>
    static double FrameTime(Action frame)
    {
        // Thirty untimed frames take the first uploads and JIT work.
        for (var i = 0; i < 30; i++) frame();
        var times = new double[Frames];
        var sw = new Stopwatch();
        for (var i = 0; i < Frames; i++)
        {
            sw.Restart();
            frame();
            times[i] = sw.Elapsed.TotalSeconds;
        }
        Array.Sort(times);
        // Each frame is timed by itself and the median taken, so a few slow frames do not move the
        // figure. For 300 frames this is the upper of the two middle values.
        return times[Frames / 2];
    }

    static void MemoryAfterLoads(BenchReport report, SceneRenderer renderer, Log log)
    {
        _ = renderer;
        var showcase = FindShowcase();
        if (showcase is null)
        {
            report.Note("scene loads: showcase content not found");
            return;
        }
        var world = new World(new WorldOptions { ContentRoot = showcase, Log = log, ComponentAssemblies = Gloam.Game.GameAssembly.All });
        var drawer = new SceneRenderer(showcase, null, log);
        world.AddService(drawer);
        world.Scenes.LoadFirst("Showcase");
        for (var load = 1; load <= 20; load++)
        {
            world.Scenes.Load("Showcase");
            // Ten frames are run and drawn after each load, so the counts include what drawing the
            // scene uploads.
            for (var f = 0; f < 10; f++)
            {
                world.RunFrame(0.02f);
                Present(drawer);
            }
            // The points are spread out so that growth stands out: figures that level off mean old
            // scenes are released, while a steady climb up to 20 means something keeps them.
            if (load is 1 or 3 or 5 or 10 or 20)
            {
                // The second collection takes the objects whose finalizers ran after the first, so
                // that the heap figure leaves them out.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                report.Figure($"after {load,2} loads of the showcase: managed heap", GC.GetTotalMemory(true) / 1024.0, "KiB");
                report.Figure($"after {load,2} loads of the showcase: content assets", world.Content.LoadedCount, "assets");
                report.Figure($"after {load,2} loads of the showcase: GPU meshes and textures", drawer.Assets.UploadedCount, "resources");
            }
        }
        drawer.Dispose();
    }

    static string? FindShowcase()
    {
        // Climbs from the program's folder towards the root, so it works from any build output
        // below the repository; null means the root was passed without a match.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
        {
            var p = Path.Combine(d.FullName, "tests", "Gloam.Desktop.Tests", "Showcase");
            if (Directory.Exists(p)) return p;
        }
        return null;
    }
}

using System.Numerics;
using Gloam.Desktop.Drawing;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using EngineCamera = Gloam.Engine.Rendering.Camera;
using Color = Gloam.Engine.Maths.Color;
using Material = Gloam.Engine.Rendering.Material;

namespace Gloam.Bench;

/// <summary>
/// The desktop drawing, in one window (run under a virtual screen): a 500-object lit scene with the
/// three cameras a real level has (the view, the HUD's and the inventory's) drawn by Gloam, and the
/// game's own first level, each against a bare raylib loop drawing the same meshes with the same
/// lighting program, lights and fog straight into the window. The two are timed in turns, a round
/// each, and the ratio is taken round by round. Then every image effect on against none, and
/// memory after loading the same scene 20 times.
/// </summary>
public static class DesktopBench
{
    const int Objects = 500;
    const int Rounds = 9;
    const int RoundFrames = 40;

    public static void Run(BenchReport report)
    {
        report.Section("desktop");
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("content folder not found");
        if (!BenchWindow.Open(report)) return;
        try
        {
            var log = new Log();
            var world = new World(new WorldOptions { ContentRoot = content, Log = log, ComponentAssemblies = Gloam.Game.GameAssembly.All });
            var renderer = BenchWindow.NewRenderer(content, log);
            world.AddService(renderer);
            world.Scenes.LoadBuilt("Bench", BuildScene());
            var gloam = Against(report, "500 lit objects, three cameras", world, renderer, content, log);

            var camera = world.FindWithTag(EngineCamera.MainTag)!;
            foreach (var t in typeof(Gloam.Kits.KitsAssembly).Assembly.GetTypes().Where(t => !t.IsAbstract && typeof(ImageEffect).IsAssignableFrom(t)))
                camera.Add((Component)Activator.CreateInstance(t)!);
            for (var i = 0; i < 30; i++) GloamFrame(world, renderer);
            var effects = AgainstBare.FrameTime(() => GloamFrame(world, renderer), 300);
            report.Figure("frame, all 11 image effects on", effects * 1000, "ms");
            report.Figure("ratio all effects / none", effects / gloam, "x");
            renderer.Dispose();

            LevelAgainstBare(report, content);
            MemoryAfterLoads(report, log);
        }
        finally
        {
            BenchWindow.Close();
        }
    }

    /// <summary>Gloam's frame against the bare loop on the same world, in turns; prints both and the ratio. Returns Gloam's frame time.</summary>
    static double Against(BenchReport report, string what, World world, SceneRenderer renderer, string content, Log log)
    {
        var c = AgainstBare.Measure(world, renderer, content, log, Rounds, RoundFrames);
        report.Figure($"frame, {what}, Gloam", c.Gloam * 1000, "ms");
        report.Figure($"frame, {what}, bare raylib loop, same program and lights", c.Bare * 1000, "ms");
        report.Figure($"ratio Gloam / bare, {what} (target <= 1.1)", c.Ratio, "x");
        report.Note($"ratio spread {c.RatioLow:0.00} to {c.RatioHigh:0.00} over {Rounds} rounds of {RoundFrames} frames each");
        return c.Gloam;
    }

    static void GloamFrame(World world, SceneRenderer renderer) => AgainstBare.GloamFrame(world, renderer);

    /// <summary>The game's first level with the player standing, against the bare loop over its meshes.</summary>
    static void LevelAgainstBare(BenchReport report, string content)
    {
        var world = GameWorld.LanguageChosen();
        var log = world.Log;
        using var renderer = BenchWindow.NewRenderer(content, log);
        world.AddService(renderer);
        if (!world.Scenes.LoadFirst("Level1"))
        {
            report.Note("Level1 did not load");
            return;
        }
        for (var i = 0; i < 150; i++) GloamFrame(world, renderer);
        Against(report, "Level1, player standing", world, renderer, content, log);
        report.Note($"Level1: {RenderWorld.Of(world).CamerasInDrawOrder.Count} cameras; the bare loop draws only the main camera's meshes, with no HUD or interface");
    }

    static List<Entity> BuildScene()
    {
        var roots = new List<Entity>();
        var cam = new Entity("Camera") { Tag = EngineCamera.MainTag, LocalPosition = new Vector3(0, 12, -40), LocalRotation = MathX.Euler(15, 0, 0) };
        cam.Add(new EngineCamera { farClip = 200, cullingMask = ~(1 << 5) });
        roots.Add(cam);
        // The HUD's and the inventory's cameras, as the levels have them: nothing of the scene on their layer.
        foreach (var (name, depth) in new[] { ("HudCamera", 10f), ("InventoryCamera", 11f) })
        {
            var c = new Entity(name) { LocalPosition = new Vector3(0, 100, 0) };
            c.Add(new EngineCamera { orthographic = true, orthographicSize = 5, nearClip = 0.1f, farClip = 10, depth = depth, clear = CameraClear.Depth, cullingMask = 1 << 5 });
            roots.Add(c);
        }
        var settings = new Entity("Settings");
        settings.Add(new SceneRenderSettings { fog = true, fogMode = FogMode.Linear, fogStartDistance = 20, fogEndDistance = 90 });
        roots.Add(settings);
        for (var i = 0; i < 6; i++)
        {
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
            var e = new Entity("O" + i) { LocalPosition = new Vector3(i % 25 * 2.2f - 27, 0.5f + i / 250, i / 25 % 10 * 2.2f) };
            e.Add(new MeshRenderer { primitive = shapes[i % 4], material = new Material { color = new Color(0.5f + i % 5 * 0.1f, 0.6f, 0.7f) } });
            roots.Add(e);
        }
        return roots;
    }

    static void MemoryAfterLoads(BenchReport report, Log log)
    {
        var showcase = FindShowcase();
        if (showcase is null)
        {
            report.Note("scene loads: showcase content not found");
            return;
        }
        var world = new World(new WorldOptions { ContentRoot = showcase, Log = log, ComponentAssemblies = Gloam.Game.GameAssembly.All });
        var drawer = BenchWindow.NewRenderer(showcase, log);
        world.AddService(drawer);
        world.Scenes.LoadFirst("Showcase");
        for (var load = 1; load <= 20; load++)
        {
            world.Scenes.Load("Showcase");
            for (var f = 0; f < 10; f++)
            {
                world.RunFrame(0.02f);
                BenchWindow.Present(drawer);
            }
            if (load is 1 or 3 or 5 or 10 or 20)
            {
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

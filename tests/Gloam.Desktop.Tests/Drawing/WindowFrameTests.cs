using System.Numerics;
using Gloam.Desktop.Drawing;
using Gloam.Desktop.Tests.Support;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;
using Raylib_cs;
using EngineCamera = Gloam.Engine.Rendering.Camera;
using EngineColor = Gloam.Engine.Maths.Color;
using Image = Gloam.Engine.Interface.Widgets.Image;
using Material = Gloam.Engine.Rendering.Material;
using Shader = Gloam.Engine.Rendering.Shader;

namespace Gloam.Desktop.Tests.Drawing;

/// <summary>A frame drawn straight into the window against the same frame drawn off screen, in a window of this process.</summary>
[Collection(WindowInThisProcess.Name)]
public class WindowFrameTests
{
    const int Width = 160;
    const int Height = 96;

    static List<Entity> Scene(bool effect)
    {
        var cam = new Entity("Camera") { LocalPosition = new Vector3(0, 1, -6) };
        cam.Add(new EngineCamera { background = new EngineColor(0.1f, 0.2f, 0.3f) });
        if (effect) cam.Add<Gloam.Kits.Effects.Vignette>();
        var light = new Entity("Light") { LocalPosition = new Vector3(-2, 3, -1) };
        light.Add(new Light { color = new EngineColor(1, 0.8f, 0.6f), Intensity = 2, range = 10 });
        var settings = new Entity("Settings");
        settings.Add(new SceneRenderSettings { fog = true, fogMode = FogMode.Linear, fogStartDistance = 4, fogEndDistance = 12 });
        // High on the left and low on the right, so that a picture upside down or mirrored differs.
        var high = new Entity("High") { LocalPosition = new Vector3(-2, 2.2f, 0) };
        high.Add(new MeshRenderer { primitive = PrimitiveType.Box, material = new Material { color = new EngineColor(0.9f, 0.3f, 0.2f) } });
        var low = new Entity("Low") { LocalPosition = new Vector3(1.5f, -0.5f, 2) };
        low.Add(new MeshRenderer { primitive = PrimitiveType.Sphere, material = new Material { color = new EngineColor(0.2f, 0.8f, 0.3f) } });
        var see = new Entity("SeeThrough") { LocalPosition = new Vector3(0.5f, 1, -2) };
        see.Add(new MeshRenderer { primitive = PrimitiveType.Box, material = new Material(Shader.Find("Transparent/Diffuse")!) { color = new EngineColor(1, 1, 1, 0.4f) } });
        var canvas = new Entity("Canvas");
        canvas.Add(new Canvas { referenceWidth = Width, referenceHeight = Height });
        // A translucent panel in the top left corner of the interface.
        var panel = new Entity("Panel");
        panel.Add(new Image { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(0, 1), pivot = new Vector2(0, 1), size = new Vector2(50, 20), color = new EngineColor(1, 1, 0.5f, 0.5f) });
        panel.SetParent(canvas);
        return [cam, light, settings, high, low, see, canvas];
    }

    public static TheoryData<bool> WithAndWithoutEffect => new() { false, true };

    [NeedsDisplayTheory]
    [MemberData(nameof(WithAndWithoutEffect))]
    public void A_frame_drawn_into_the_window_is_the_picture_drawn_off_screen(bool effect)
    {
        var dir = Directory.CreateTempSubdirectory("gloam-window-frame-");
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "window frame");
        try
        {
            var world = new World(new WorldOptions { Log = new Log(), ScreenWidth = Width, ScreenHeight = Height, ComponentAssemblies = [typeof(Gloam.Kits.KitsAssembly).Assembly] });
            using var renderer = new SceneRenderer(Path.Combine(DesktopRunner.Repository, "content"), null, world.Log);
            world.AddService(renderer);
            world.Scenes.LoadBuilt("Frame", Scene(effect));
            var offScreen = Path.Combine(dir.FullName, "off-screen.png");
            var intoWindow = Path.Combine(dir.FullName, "into-window.png");

            world.RunFrame(0.02f);
            Assert.True(renderer.SaveScreenshot(offScreen));
            renderer.DrawsIntoWindow = true;
            renderer.DrawAgain();
            Assert.True(renderer.SaveScreenshot(intoWindow));
            Assert.Null(renderer.Frame);

            var a = Png.Read(offScreen);
            var b = Png.Read(intoWindow);
            Assert.Equal((Width, Height), (b.Width, b.Height));
            var most = 0;
            for (var i = 0; i < a.Rgba.Length; i++) most = Math.Max(most, Math.Abs(a.Rgba[i] - b.Rgba[i]));
            Assert.True(most <= 2, $"pixels differ by up to {most}");
            // Not a blank picture that would match anything: the background, both shapes and the panel show.
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < Height; y += 3)
                for (var x = 0; x < Width; x += 3)
                    colours.Add(b.At(x, y));
            Assert.True(colours.Count > 30, $"only {colours.Count} colours");
            Assert.NotEqual(b.At(4, 4), b.At(4, Height - 5));
        }
        finally
        {
            Raylib.CloseWindow();
            dir.Delete(recursive: true);
        }
    }
}

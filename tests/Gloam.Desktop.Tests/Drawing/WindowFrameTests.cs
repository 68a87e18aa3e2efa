/*
 * Compares the renderer's two output paths, off screen and straight into the window, by drawing
 * one scene through both and measuring how far the saved pictures differ. The test runs a single
 * frame to bring the scene up, then takes four pictures with the world left at that frame,
 * changing only the output path and the vignette. MostApart judges the paths against each other,
 * while MeanApart shows that the effect really changed the picture. Further checks rule out a
 * blank picture, on which both paths would agree without proving anything.
 */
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

    /// <summary>
    /// Mixes lit solid shapes, fog, a see-through box and an interface panel, so that a path that
    /// treats any of them differently shows up in the comparison.
    /// </summary>
    static List<Entity> Scene()
    {
        var cam = new Entity("Camera") { LocalPosition = new Vector3(0, 1, -6) };
        cam.Add(new EngineCamera { background = new EngineColor(0.1f, 0.2f, 0.3f) });
        // Added switched off, so the first frame runs without it; the test finds this component
        // again and switches it for each picture.
        cam.Add<Gloam.Kits.Effects.Vignette>().Enabled = false;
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
        // The reference size equals the window size, so the panel's 50 by 20 units are meant to
        // come out as 50 by 20 pixels.
        canvas.Add(new Canvas { referenceWidth = Width, referenceHeight = Height });
        // A translucent panel in the top left corner of the interface.
        var panel = new Entity("Panel");
        panel.Add(new Image { anchorMin = new Vector2(0, 1), anchorMax = new Vector2(0, 1), pivot = new Vector2(0, 1), size = new Vector2(50, 20), color = new EngineColor(1, 1, 0.5f, 0.5f) });
        panel.SetParent(canvas);
        // The panel is not listed, because it comes in as a child of the canvas.
        return [cam, light, settings, high, low, see, canvas];
    }

    [NeedsDisplayFact]
    public void A_frame_drawn_into_the_window_is_the_picture_drawn_off_screen_with_and_without_an_effect()
    {
        var dir = Directory.CreateTempSubdirectory("gloam-window-frame-");
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        // Raylib reads these flags when the window is created, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Width, Height, "window frame");
        try
        {
            // The vignette comes from the kits assembly, which is therefore named here as a source
            // of components.
            var world = new World(new WorldOptions { Log = new Log(), ScreenWidth = Width, ScreenHeight = Height, ComponentAssemblies = [typeof(Gloam.Kits.KitsAssembly).Assembly] });
            using var renderer = new SceneRenderer(Path.Combine(DesktopRunner.Repository, "content"), null, world.Log);
            world.AddService(renderer);
            world.Scenes.LoadBuilt("Frame", Scene());
            // Single throws unless the scene holds exactly one vignette, so a second one added to
            // the scene would break the test here.
            var effect = world.FindAll<Gloam.Kits.Effects.Vignette>().Single();
            world.RunFrame(0.02f);
            // Both switches are set on every call, so no picture depends on the one before it.
            // DrawAgain must follow them and come before the screenshot, or the file would show
            // the previous settings.
            Png Picture(string name, bool intoWindow, bool withEffect)
            {
                renderer.DrawsIntoWindow = intoWindow;
                effect.Enabled = withEffect;
                renderer.DrawAgain();
                var file = Path.Combine(dir.FullName, name + ".png");
                Assert.True(renderer.SaveScreenshot(file));
                return Png.Read(file);
            }

            var plain = Picture("plain-off-screen", intoWindow: false, withEffect: false);
            var plainInWindow = Picture("plain-into-window", intoWindow: true, withEffect: false);
            var vignette = Picture("effect-into-window", intoWindow: true, withEffect: true);
            var vignetteOffScreen = Picture("effect-off-screen", intoWindow: false, withEffect: true);

            // Checked before MostApart, which walks the first picture's bytes and relies on the
            // second being the same size.
            Assert.Equal((Width, Height), (plainInWindow.Width, plainInWindow.Height));
            // Allows two levels out of 255 on the worst single byte, so rounding may differ but
            // one misplaced pixel of another colour fails.
            Assert.True(MostApart(plain, plainInWindow) <= 2, $"plain pictures differ by up to {MostApart(plain, plainInWindow)}");
            Assert.True(MostApart(vignette, vignetteOffScreen) <= 2, $"pictures with the effect differ by up to {MostApart(vignette, vignetteOffScreen)}");
            // Not a blank picture that would match anything: the background, both shapes and the panel show, the right way up.
            var colours = new HashSet<(byte, byte, byte)>();
            for (var y = 0; y < Height; y += 3)
                for (var x = 0; x < Width; x += 3)
                    colours.Add(plain.At(x, y));
            // Every third pixel each way gives 54 by 32, or 1728 samples; a flat background with a
            // few plain shapes would not reach 30 colours without shading.
            Assert.True(colours.Count > 30, $"only {colours.Count} colours");
            // The first point lies inside the panel's corner, the second at row 91, far below it.
            Assert.NotEqual(plain.At(4, 4), plain.At(4, Height - 5));
            // The effect darkens the edges and leaves the middle as it was: the picture is neither flipped nor moved.
            Assert.True(MeanApart(plain, vignette, Width / 3, Height / 3) < 1, $"the middle moved by {MeanApart(plain, vignette, Width / 3, Height / 3):0.0}");
            // With no margin the whole picture counts, dark edges included, so a vignette that was
            // never applied would give 0 and fail.
            Assert.True(MeanApart(plain, vignette, 0, 0) > 3, "the effect changed nothing");
        }
        finally
        {
            Raylib.CloseWindow();
            dir.Delete(recursive: true);
        }
    }

    static int MostApart(Png a, Png b)
    {
        var most = 0;
        for (var i = 0; i < a.Rgba.Length; i++) most = Math.Max(most, Math.Abs(a.Rgba[i] - b.Rgba[i]));
        return most;
    }

    /// <summary>The mean difference per channel inside a margin of <paramref name="mx"/> by <paramref name="my"/> pixels.</summary>
    static double MeanApart(Png a, Png b, int mx, int my)
    {
        // Counts channels, not pixels: margins of 53 and 32 leave 54 by 32 pixels, so n ends at
        // 5184. Margins that leave no pixels would give NaN, which fails either comparison.
        long sum = 0, n = 0;
        for (var y = my; y < Height - my; y++)
            for (var x = mx; x < Width - mx; x++)
            {
                var (ar, ag, ab) = a.At(x, y);
                var (br, bg, bb) = b.At(x, y);
                sum += Math.Abs(ar - br) + Math.Abs(ag - bg) + Math.Abs(ab - bb);
                n += 3;
            }
        return sum / (double)n;
    }
}

/*
 * Checks that the renderer drops textures made by code once a scene change leaves them unused, and
 * keeps one that the next scene still draws. The test loads two scenes in turn into one world,
 * runs frames so that the renderer draws them, and reads its texture count after each. The static
 * field links the two scenes: it must be filled before the first is built, and it keeps the shared
 * texture alive between them.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Gloam.Desktop.Drawing;
using Gloam.Desktop.Tests.Support;
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Rendering;
using Raylib_cs;

namespace Gloam.Desktop.Tests.Drawing;

/// <summary>Textures made by code, drawn by the real renderer in a hidden window of this process.</summary>
[Collection(WindowInThisProcess.Name)]
public class CodeTextureSceneTests
{
    /// <summary>Held class-wide, as a game component's static field would hold it across scenes.</summary>
    static Texture? _shared;

    static Texture Pixels(string name) => Texture.FromPixels(2, 2, Enumerable.Repeat((byte)200, 16).ToArray(), name);

    static Entity Camera()
    {
        var e = new Entity("Camera");
        e.Add<Engine.Rendering.Camera>();
        return e;
    }

    static Entity Box(Texture texture, float z)
    {
        var e = new Entity("Box") { LocalPosition = new Vector3(0, 0, z) };
        var r = e.Add<MeshRenderer>();
        r.primitive = PrimitiveType.Box;
        r.material!.mainTexture = texture;
        return e;
    }

    // Built out of line, so that nothing on the test's own stack keeps the first scene's texture alive.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void LoadFirstScene(World world) =>
        world.Scenes.LoadBuilt("First", [Camera(), Box(Pixels("first only"), 4), Box(Pixels("first only"), -4), Box(_shared!, 6), Box(_shared!, -6)]);

    [NeedsDisplayFact]
    public void A_scene_change_frees_the_code_textures_only_the_old_scene_drew_and_keeps_the_shared_one_uploaded()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "code textures");
        try
        {
            var world = new World(new WorldOptions { Log = new Log(), ScreenWidth = 64, ScreenHeight = 64 });
            // Declared inside the try, so the renderer is disposed before the finally block closes
            // the window it draws with.
            using var renderer = new SceneRenderer(Path.Combine(DesktopRunner.Repository, "content"), null, world.Log);
            world.AddService(renderer);
            _shared = Pixels("shared");

            LoadFirstScene(world);
            world.RunFrame(0.02f);
            // Each Pixels call makes its own texture even under the same name, so two "first only"
            // ones plus the shared one, drawn by two boxes but counted once, make 3.
            Assert.Equal(3, renderer.Assets.CodeTextureCount);
            var sharedOnGpu = _shared.DeviceData;

            world.Scenes.LoadBuilt("Second", [Camera(), Box(_shared, 4), Box(_shared, -4)]);
            world.RunFrame(0.02f);

            Assert.Equal(1, renderer.Assets.CodeTextureCount);
            // The same object, not an equal one: a texture freed and uploaded again would leave
            // the count at 1 too.
            Assert.Same(sharedOnGpu, _shared.DeviceData);

            world.RunFrame(0.02f);
            Assert.Equal(1, renderer.Assets.CodeTextureCount);
        }
        finally
        {
            _shared = null;
            Raylib.CloseWindow();
        }
    }
}

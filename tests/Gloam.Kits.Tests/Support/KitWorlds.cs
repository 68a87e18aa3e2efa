using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Kits;

namespace Gloam.Kits.Tests.Support;

/// <summary>Worlds for kit tests: the kits' components and the real content folder (its templates).</summary>
public static class KitWorlds
{
    public const float Dt = 0.02f;

    static readonly string Content = ContentLocator.Find() ?? throw new InvalidOperationException("content folder not found");

    public static World New(int width = 1280, int height = 720) => new(new WorldOptions
    {
        ContentRoot = Content,
        Log = new Log(),
        ComponentAssemblies = [typeof(KitsAssembly).Assembly, typeof(KitWorlds).Assembly],
        ScreenWidth = width,
        ScreenHeight = height,
    });

    public static void Run(this World w, int frames)
    {
        for (var i = 0; i < frames; i++) w.RunFrame(Dt);
    }

    public static void RunSeconds(this World w, float seconds) => w.Run((int)Math.Round(seconds / Dt));

    /// <summary>Holds keys down for that many seconds of game time, then lets them go.</summary>
    public static void Hold(this World w, float seconds, params string[] keys)
    {
        foreach (var k in keys) w.Input.KeyDown(k);
        w.RunSeconds(seconds);
        foreach (var k in keys) w.Input.KeyUp(k);
        w.Run(1);
    }

    /// <summary>Presses the left button at a pixel, drags it by <paramref name="delta"/> over a few frames, and lets go.</summary>
    public static void Drag(this World w, System.Numerics.Vector2 from, System.Numerics.Vector2 delta, int frames = 4)
    {
        w.Input.SetPointer(from);
        w.Input.ButtonDown(0);
        w.Run(1);
        for (var i = 0; i < frames; i++)
        {
            w.Input.MovePointer(delta / frames);
            w.Run(1);
        }
        w.Input.ButtonUp(0);
        w.Run(1);
    }

    /// <summary>A press and release of the left button at a pixel.</summary>
    public static void Click(this World w, System.Numerics.Vector2 at)
    {
        w.Input.SetPointer(at);
        w.Input.ButtonDown(0);
        w.Run(1);
        w.Input.ButtonUp(0);
        w.Run(1);
    }
}

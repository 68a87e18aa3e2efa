/*
 * Creates worlds for tests and steps them in frames of a fixed length, so that frame counts and
 * game time are repeatable.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Engine.Tests.Support;

public static class Worlds
{
    public const float Dt = 0.02f;

    /// <summary>
    /// Each world gets its own Log, so a test reads only its own lines.
    /// </summary>
    public static World New(string? content = null) => new(new WorldOptions { ContentRoot = content, Log = new Log(), ComponentAssemblies = [typeof(Worlds).Assembly] });

    /// <summary>Runs frames of the fixed test frame time.</summary>
    public static void Run(this World w, int frames)
    {
        for (var i = 0; i < frames; i++) w.RunFrame(Dt);
    }

    /// <summary>Runs frames for that many seconds of game time.</summary>
    public static void RunSeconds(this World w, float seconds) => w.Run((int)Math.Round(seconds / Dt));

    /// <summary>
    /// The component is added before the object is attached, so both enter the world together.
    /// </summary>
    public static (Entity, T) Spawn<T>(this World w, string name = "Object", Entity? parent = null) where T : Component, new()
    {
        var e = new Entity(name);
        var c = e.Add<T>();
        w.Attach(e, parent);
        return (e, c);
    }
}

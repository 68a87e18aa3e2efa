using System.Diagnostics;

namespace Gloam.Bench;

/// <summary>One scene loaded again and again in one world, for a profiler to watch the repeated load alone.</summary>
public static class LoadLoop
{
    public static void Run(string scene, int count)
    {
        var world = GameWorld.LanguageChosen();
        if (!world.Scenes.LoadFirst(scene)) throw new InvalidOperationException($"'{scene}' did not load");
        for (var i = 0; i < 20; i++) world.Scenes.LoadFirst(scene);
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < count; i++) world.Scenes.LoadFirst(scene);
        Console.WriteLine($"{scene}: {count} loads, {sw.Elapsed.TotalMilliseconds / count:0.000} ms a load");
    }
}

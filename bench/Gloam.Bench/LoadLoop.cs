using System.Diagnostics;
using Gloam.Engine.Hosting;

namespace Gloam.Bench;

/// <summary>
/// One scene loaded again and again in one world, for a profiler to watch the repeated load alone;
/// then its file read and checked again and again without the kept copy, as a first load reads it.
/// </summary>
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

        var bytes = File.ReadAllBytes(Path.Combine(ContentLocator.Find()!, "scenes", scene + ".json"));
        for (var i = 0; i < 20; i++) world.Scenes.Check(scene, bytes);
        sw.Restart();
        for (var i = 0; i < count; i++) world.Scenes.Check(scene, bytes);
        Console.WriteLine($"{scene}: {count} readings of the file, {sw.Elapsed.TotalMilliseconds / count:0.000} ms a reading");
    }
}

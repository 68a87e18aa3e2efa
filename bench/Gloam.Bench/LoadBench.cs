using System.Diagnostics;
using System.Text.Json;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;
using Gloam.Game;

namespace Gloam.Bench;

/// <summary>
/// Each real scene's load against the floor under it: a raw System.Text.Json parse of its file and
/// of every template it places (read from disk each time, as a load does). Two figures a scene:
/// the cold load, the scene's first in the process, in a new world whose template cache is empty and
/// with nothing of its geometry in the process's bake cache (so it parses every template and bakes
/// its navigation: no two scenes have the same navigation geometry), against
/// the median raw parse; and the repeated load (a death or "Continue" loading the level again, which
/// reuses both and copies the scene as kept from its second load), timed in turns with the parse and
/// taken as a ratio pair by pair; and a first load with the code warm, in a new world each time, so
/// the files are read and checked again (set against the parse of the same pair). Code compiled on
/// first use is paid by whichever cold load runs it first.
/// </summary>
public static class LoadBench
{
    const int Pairs = 9;

    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static void Run(BenchReport report)
    {
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder found");
        report.Section("scene loads (the real scene files) against a raw parse of the file and its templates");
        var names = Directory.GetFiles(Path.Combine(content, "scenes"), "*.json").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal);
        foreach (var scene in names)
        {
            var files = FilesOf(content, scene!);
            var world = GameWorld.LanguageChosen();
            var cold = Stopwatch.StartNew();
            var loaded = world.Scenes.LoadFirst(scene!);
            var coldSeconds = cold.Elapsed.TotalSeconds;
            if (!loaded)
            {
                report.Note($"{scene}: does not load");
                continue;
            }
            var loads = new double[Pairs];
            var parses = new double[Pairs];
            var ratios = new double[Pairs];
            for (var i = 0; i < Pairs; i++)
            {
                loads[i] = Seconds(() => world.Scenes.LoadFirst(scene!));
                parses[i] = Seconds(() => Parse(files));
                ratios[i] = loads[i] / parses[i];
            }
            // A first visit with the code warm: a new world each time, so the scene and its templates
            // are read from their files and nothing is kept (the process's bake cache stays warm).
            var reads = new double[Pairs];
            for (var i = 0; i < Pairs; i++)
            {
                var fresh = GameWorld.LanguageChosen();
                var sw = Stopwatch.StartNew();
                fresh.Scenes.LoadFirst(scene!);
                reads[i] = sw.Elapsed.TotalSeconds / parses[i];
            }
            Array.Sort(loads);
            Array.Sort(parses);
            Array.Sort(ratios);
            Array.Sort(reads);
            report.Figure($"cold load of {scene} ({files.Count - 1} templates)", coldSeconds * 1e3, "ms");
            report.Figure($"ratio cold load / raw parse, {scene} (target <= 3)", coldSeconds / parses[Pairs / 2], "x");
            report.Figure($"load of {scene} ({files.Count - 1} templates)", loads[Pairs / 2] * 1e3, "ms");
            report.Figure($"ratio load / raw parse, {scene} (target <= 3)", ratios[Pairs / 2], "x");
            report.Note($"raw parse {parses[Pairs / 2] * 1e3:0.00} ms; ratio spread {ratios[0]:0.00} to {ratios[^1]:0.00}");
            report.Figure($"ratio first load in a new world, code warm / raw parse, {scene}", reads[Pairs / 2], "x");
            report.Note($"spread {reads[0]:0.00} to {reads[^1]:0.00}");
        }
    }

    /// <summary>Seconds a call, the least of a few (one call is a few milliseconds).</summary>
    static double Seconds(Action body)
    {
        var best = double.MaxValue;
        for (var i = 0; i < 3; i++)
        {
            var sw = Stopwatch.StartNew();
            body();
            best = Math.Min(best, sw.Elapsed.TotalSeconds);
        }
        return best;
    }

    static void Parse(List<string> files)
    {
        foreach (var f in files)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(f), Options);
        }
    }

    /// <summary>The scene file and every template it places, directly or through other templates.</summary>
    static List<string> FilesOf(string content, string scene)
    {
        var files = new List<string> { Path.Combine(content, "scenes", scene + ".json") };
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < files.Count; i++)
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(files[i]), Options);
            foreach (var name in Templates(doc.RootElement))
            {
                var path = Path.Combine(content, name.EndsWith(".json", StringComparison.Ordinal) ? name : $"templates/{name}.json");
                if (seen.Add(path) && File.Exists(path)) files.Add(path);
            }
        }
        return files;
    }

    static IEnumerable<string> Templates(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    if (p.Name == "template" && p.Value.ValueKind == JsonValueKind.String) yield return p.Value.GetString()!;
                    else foreach (var t in Templates(p.Value)) yield return t;
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    foreach (var t in Templates(item)) yield return t;
                break;
        }
    }
}

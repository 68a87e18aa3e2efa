using System.Text.RegularExpressions;
using Gloam.Desktop.Drawing;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Hosting;
using Gloam.Engine.Preferences;
using Gloam.Engine.Rendering;
using Gloam.Game;

namespace Gloam.Bench;

/// <summary>
/// Every level scene (the intro, the numbered levels, the test place) drawn in the window with the
/// player standing, against the bare loop over that level's meshes, in turns as the desktop bench
/// does for the first level, in shorter rounds so that all of them fit in a few minutes. Names
/// given on the command line pick levels; a table of the ratios closes the run.
/// </summary>
public static partial class LevelRatioBench
{
    const int Rounds = 7;
    const int RoundFrames = 20;
    const int MostWarmFrames = 1500;

    public static void Run(BenchReport report, IReadOnlyCollection<string> only)
    {
        var content = ContentLocator.Find() ?? throw new InvalidOperationException("no content folder found");
        var scenes = SceneNames(content).ToList();
        var unknown = only.Where(n => !scenes.Contains(n, StringComparer.OrdinalIgnoreCase)).ToList();
        if (unknown.Count > 0)
        {
            report.Note($"not a level scene: {string.Join(", ", unknown)}; the levels are {string.Join(", ", scenes)}");
            return;
        }
        if (only.Count > 0) scenes = scenes.Where(n => only.Contains(n, StringComparer.OrdinalIgnoreCase)).ToList();
        if (!BenchWindow.Open(report)) return;
        report.Section("levels in the window against the bare raylib loop, same meshes, program, lights and fog");
        var table = new List<(string Scene, WindowComparison C)>();
        try
        {
            foreach (var scene in scenes)
            {
                var c = Level(report, content, scene);
                if (c is { } found) table.Add((scene, found));
            }
        }
        finally
        {
            BenchWindow.Close();
        }
        report.Note($"ratio Gloam / bare (target <= 1.1), median and spread over {Rounds} rounds of {RoundFrames} frames each:");
        foreach (var (scene, c) in table)
            report.Note($"{scene,-13} {c.Ratio:0.00}x ({c.RatioLow:0.00} to {c.RatioHigh:0.00}); Gloam {c.Gloam * 1000:0.0} ms, bare {c.Bare * 1000:0.0} ms");
    }

    static WindowComparison? Level(BenchReport report, string content, string scene)
    {
        var world = GameWorld.LanguageChosen();
        var log = world.Log;
        using var renderer = BenchWindow.NewRenderer(content, log);
        world.AddService(renderer);
        if (!world.Scenes.LoadFirst(scene))
        {
            report.Note($"{scene} did not load");
            return null;
        }
        // Past the level's opening shot: the player's own view, standing.
        var frames = 0;
        while (frames < 150 || (frames < MostWarmFrames && !SeenByThePlayer(world)))
        {
            AgainstBare.GloamFrame(world, renderer);
            frames++;
        }
        var c = AgainstBare.Measure(world, renderer, content, log, Rounds, RoundFrames, warmPairs: 20);
        report.Figure($"frame of {scene}, Gloam", c.Gloam * 1000, "ms");
        report.Figure($"frame of {scene}, bare raylib loop", c.Bare * 1000, "ms");
        report.Figure($"ratio Gloam / bare, {scene} (target <= 1.1)", c.Ratio, "x");
        report.Note($"ratio spread {c.RatioLow:0.00} to {c.RatioHigh:0.00}; {RenderWorld.Of(world).CamerasInDrawOrder.Count} cameras; still in {world.Scene.Name}{(SeenByThePlayer(world) ? "" : "; the player's camera never took over")}");
        WithoutEffects(report, world, renderer, content, log, scene);
        world.Scenes.LoadBuilt("Empty", []);
        return c;
    }

    /// <summary>
    /// A level whose cameras draw image effects (film grain, say) does full-screen passes the bare
    /// loop has none of: timed again against a bare loop running the same effects over its picture,
    /// and with them switched off on both sides, the ratio is the engine's own cost.
    /// </summary>
    static void WithoutEffects(BenchReport report, World world, SceneRenderer renderer, string content, Log log, string scene)
    {
        var effects = world.FindAll<ImageEffect>().Where(e => e.IsActiveAndEnabled).ToList();
        if (effects.Count == 0) return;
        var same = AgainstBare.Measure(world, renderer, content, log, Rounds, RoundFrames, warmPairs: 20, bareEffects: true);
        report.Figure($"ratio Gloam / bare with the same {string.Join(", ", effects.Select(e => e.GetType().Name).Distinct())}, {scene} (target <= 1.1)", same.Ratio, "x");
        report.Note($"ratio spread {same.RatioLow:0.00} to {same.RatioHigh:0.00}");
        foreach (var e in effects) e.Enabled = false;
        // The fourth level's scare switches its film grain on by the player's distance every frame.
        var scares = world.FindAll<Gloam.Game.Levels.SL>().Where(s => s.Enabled).ToList();
        foreach (var sl in scares) sl.Enabled = false;
        var c = AgainstBare.Measure(world, renderer, content, log, Rounds, RoundFrames, warmPairs: 20);
        report.Figure($"ratio Gloam / bare, {scene} without its {string.Join(", ", effects.Select(e => e.GetType().Name).Distinct())} (target <= 1.1)", c.Ratio, "x");
        report.Note($"ratio spread {c.RatioLow:0.00} to {c.RatioHigh:0.00}");
        foreach (var e in effects) e.Enabled = true;
        foreach (var sl in scares) sl.Enabled = true;
    }

    /// <summary>Whether the main camera is the player's own (not an opening shot's).</summary>
    static bool SeenByThePlayer(World world)
    {
        var player = world.FindWithTag("Player");
        for (var e = Gloam.Engine.Rendering.Camera.Main(world)?.Entity; e is not null; e = e.Parent)
            if (e == player) return true;
        return false;
    }

    /// <summary>The intro, the numbered levels in number order, then the test places.</summary>
    static IEnumerable<string> SceneNames(string content)
    {
        var names = Directory.GetFiles(Path.Combine(content, "scenes"), "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).ToList();
        var numbered = names.Select(n => LevelName().Match(n)).Where(m => m.Success).ToList();
        if (names.Contains("Intro")) yield return "Intro";
        foreach (var m in numbered.Where(m => !m.Groups[2].Success).OrderBy(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)))
            yield return m.Value;
        foreach (var m in numbered.Where(m => m.Groups[2].Success).OrderBy(m => m.Value, StringComparer.Ordinal))
            yield return m.Value;
    }

    [GeneratedRegex(@"^Level(\d+)(-Test\d*)?$")]
    private static partial Regex LevelName();
}

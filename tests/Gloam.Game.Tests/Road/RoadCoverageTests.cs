using Gloam.Engine.Hosting;

namespace Gloam.Game.Tests.Road;

/// <summary>Every scene file is played by some road script of tests/road, which CI runs headless, or the list below says why not yet.</summary>
public class RoadCoverageTests
{
    /// <summary>Scenes no road script loads yet, each with why (["Scene"] = "why"); today every scene has a road.</summary>
    static readonly Dictionary<string, string> Unreached = new(StringComparer.Ordinal);

    static readonly string Repository = Path.GetDirectoryName(ContentLocator.Find())!;

    static SortedSet<string> SceneFiles() =>
        new(Directory.GetFiles(Path.Combine(Repository, "content", "scenes"), "*.json").Select(Path.GetFileNameWithoutExtension)!, StringComparer.Ordinal);

    /// <summary>Every scene some road's NAME.scenes lists, each with the roads that load it.</summary>
    static Dictionary<string, List<string>> RoadScenes()
    {
        var reached = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(Path.Combine(Repository, "tests", "road"), "*.scenes").OrderBy(f => f, StringComparer.Ordinal))
        {
            Assert.True(File.Exists(Path.ChangeExtension(file, ".input")), $"{Path.GetFileName(file)} has no road script beside it");
            foreach (var line in File.ReadAllLines(file).Select(l => l.Trim()).Where(l => l.Length > 0))
            {
                if (!reached.TryGetValue(line, out var roads)) reached[line] = roads = [];
                roads.Add(Path.GetFileNameWithoutExtension(file));
            }
        }
        return reached;
    }

    [Fact]
    public void Every_scene_file_is_loaded_by_a_road_script_or_listed_as_not_yet_reached()
    {
        var reached = RoadScenes();

        var missed = SceneFiles().Where(s => !reached.ContainsKey(s) && !Unreached.ContainsKey(s)).ToList();

        Assert.True(missed.Count == 0, "no road script loads these scenes (add a tests/road/NAME.input and NAME.scenes): " + string.Join(", ", missed));
    }

    [Fact]
    public void The_not_yet_reached_list_holds_only_scene_files_that_no_road_loads()
    {
        var files = SceneFiles();
        var reached = RoadScenes();

        var wrong = Unreached.Keys.Where(s => !files.Contains(s)).Select(s => s + " (no such scene file)")
            .Concat(Unreached.Keys.Where(reached.ContainsKey).Select(s => $"{s} (loaded by {string.Join(", ", reached[s])}: take it off the list)")).ToList();

        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    [Fact]
    public void Every_road_loads_only_scenes_that_exist()
    {
        var files = SceneFiles();

        var unknown = RoadScenes().Where(r => !files.Contains(r.Key)).Select(r => $"{r.Key} (in {string.Join(", ", r.Value)})").ToList();

        Assert.True(unknown.Count == 0, "roads list scenes with no file: " + string.Join("; ", unknown));
    }
}

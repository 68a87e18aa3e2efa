/*
 * Guards the scene files from two sides: each JSON file in the content folder must open and run
 * without a warning, and each scene name listed here must be known to the scene loader.
 */
using Gloam.Engine.Hosting;
using Gloam.Engine.Diagnostics;

namespace Gloam.Game.Tests.Road;

public class SceneFileTests
{
    public static TheoryData<string> Scenes()
    {
        var data = new TheoryData<string>();
        // The file system promises no order, so the names are sorted by ordinal value to keep the
        // test cases in the same order on every machine.
        foreach (var file in Directory.GetFiles(Path.Combine(ContentLocator.Find()!, "scenes"), "*.json").OrderBy(f => f, StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_scene_loads_and_runs_its_first_seconds_without_a_warning(string scene)
    {
        // The preferences are handed over before Open, so that the scene's components find them
        // when they start.
        var p = new PlayThrough(prefs =>
        {
            prefs.SetInt("LengSett", 1);
            prefs.SetInt("NewLeng", 2);
            prefs.SetInt("seting", 2);
            prefs.SetInt("CON", 1);
            prefs.SetInt("Level", 3);
        }).Open(scene);

        p.Wait(0.9f);

        // Joins the texts of the warnings and errors instead of counting them, so a failure prints
        // what was logged.
        Assert.Equal("", string.Join(" | ", p.W.Log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text)));
    }

    /// <summary>Every scene a component of the shell loads by name.</summary>
    public static TheoryData<string> Loaded() => new()
    {
        "MainMenu", "Leng", "Intro", "ContinueStop", "Continue", "Load1", "Load2", "Load3", "Load4", "Load5", "Load6", "Load7", "Load8",
        "Load9", "Load10", "Load11", "Level1", "Level2", "Level3", "Level4", "Level5", "Level6", "Level7", "Level8", "Level10", "Level11",
        "Vibor", "Dead", "LoadMenu", "Up", "DeadPobeg", "END", "Lite", "Level1-Test2",
    };

    [Theory]
    [MemberData(nameof(Loaded))]
    public void Every_scene_the_shell_loads_by_name_exists(string scene)
    {
        // No scene is opened here; the name is only looked up, which keeps the long list cheap.
        var p = new PlayThrough();

        Assert.True(p.W.Scenes.Exists(scene));
    }
}

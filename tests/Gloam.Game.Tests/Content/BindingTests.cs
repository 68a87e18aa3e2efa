/*
 * Checks that the method, message and scene names written in content files lead to something that
 * exists. Three theories list the JSON files of scenes, templates and test rooms, and run
 * BindingCheck on each in a fresh world, so a new file in those folders becomes a test case
 * without a code change. Two further tests feed in deliberate mistakes and compare the exact
 * messages, which shows that the check does find problems.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Hosting;
using Gloam.Engine.Scenes;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Content;

/// <summary>Every method and scene name the content binds reaches something: a renamed method fails here, not in play.</summary>
public class BindingTests
{
    static readonly string Root = ContentLocator.Find()!;

    public static TheoryData<string> Scenes() => Files("scenes");

    public static TheoryData<string> Templates() => Files("templates");

    static TheoryData<string> Files(string folder)
    {
        var data = new TheoryData<string>();
        // Only files directly in the folder are listed, subfolders are not. Ordinal sorting keeps
        // the cases in the same order on every machine, since GetFiles promises none.
        foreach (var file in Directory.GetFiles(Path.Combine(Root, folder), "*.json").OrderBy(f => f, StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_name_a_scene_binds_reaches_a_receiver(string scene)
    {
        var w = GameWorlds.New();
        var problems = BindingCheck.Scene(w, scene);

        // Joining the problems into the message reports all broken names of a scene in one run.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_name_a_template_binds_reaches_a_receiver(string template)
    {
        var w = GameWorlds.New();
        var problems = BindingCheck.Template(w, template);

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    public static TheoryData<string> TestRooms()
    {
        var data = new TheoryData<string>();
        // Test rooms are read from the test program's output folder, not the game's content root,
        // so they must be copied there by the build.
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Player", "Scenes"), "*.json").OrderBy(f => f, StringComparer.Ordinal))
            data.Add(Path.GetFileNameWithoutExtension(file));
        return data;
    }

    [Theory]
    [MemberData(nameof(TestRooms))]
    public void Every_name_a_test_room_binds_reaches_a_receiver(string room)
    {
        var w = GameWorlds.New();
        // The room lies outside the content root, so its text is handed over along with its name.
        var problems = BindingCheck.SceneText(w, room, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Player", "Scenes", room + ".json")));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void A_renamed_method_in_a_level_fails_naming_file_object_field_and_name()
    {
        var w = GameWorlds.New();
        // Renames the method in memory only. The quotes are part of the search, so only whole
        // strings equal to Picap change and longer names containing it stay.
        var json = File.ReadAllText(Path.Combine(Root, "scenes", "Level1.json")).Replace("\"Picap\"", "\"Pickup\"");

        var problems = BindingCheck.SceneText(w, "Level1", json).Select(p => p.ToString()).ToList();

        // Compares the full list in order, so adding, removing or renaming a Picap binding in
        // Level1 means updating these lines.
        Assert.Equal(
        [
            "scenes/Level1.json: PickUp2: TargetM.TargetMessage: no component of 'Note2' takes the message 'Pickup'",
            "scenes/Level1.json: SobQuest/Reached: TargetM.TargetMessage: no component of 'SobQuest/Step' takes the message 'Pickup'",
            "scenes/Level1.json: SportsBag/Bag: TapRelay.onTap[0].method: no component of 'SportsBag/Step' has a public method 'Pickup' to call",
            "scenes/Level1.json: Wexu/Inventory/Canvas/Take: HudButton.onTap[0].method: no component of 'Note1' has a public method 'Pickup' to call",
        ], problems);
    }

    [Fact]
    public void A_scene_name_that_names_no_scene_fails_naming_the_member()
    {
        var w = GameWorlds.New();
        // Built in code without a scene file; the path passed to Check below reappears as the
        // start of the message.
        var end = new Entity("LevelEnd");
        end.Add<LevelCompletion>().Target = "Load9x";

        var problems = BindingCheck.Check(w, "scenes/Test.json", [end]).Select(p => p.ToString()).ToList();

        Assert.Equal(["scenes/Test.json: LevelEnd: LevelCompletion.Target: there is no scene named 'Load9x'"], problems);
    }
}

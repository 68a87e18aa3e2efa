/*
 * Checks that the type names in a scene file resolve to shell classes, where many names can share
 * one class. Families pairs each name with its expected class, and the registry is asked for each
 * pair in a fresh world. The other two tests go through scene text: one sets reference fields and
 * fires a transition, the other tries to override a constant and expects the load to fail.
 */
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class SceneNameTests
{
    public static TheoryData<string, Type> Families()
    {
        var data = new TheoryData<string, Type>();
        // Takes the class first so the names can be a params tail, then stores each pair the other
        // way round, as name and type, to match the theory's parameters.
        void Add(Type type, params string[] names)
        {
            foreach (var n in names) data.Add(n, type);
        }
        Add(typeof(SavePoint), "PreffNast", "AllPrefLevel", "PrefLevel", "PrefLevel3", "Level3Pref", "PrefLevel4", "Level4Pref",
            "PrefLevel5", "LevelPref5", "UPLevel5", "PrefLevel6", "LevelPref6", "UpLevel6", "PrefLevel7", "PrefLevel7H", "UpLevel7",
            "PrefLevel8", "PrefLevel9", "LevelPref8", "PrefLevel10", "PrefLevel11", "PrefLevel12");
        Add(typeof(SceneLoader), "Load0", "Load1", "Load2", "Load3", "Load4", "Load5", "Load6", "Load7", "Load8", "Load9", "Load10", "Load11",
            "LoadMainMenu", "Up", "LiteLoad", "LoadLevelLite", "LoadTest");
        Add(typeof(LevelCompletion), "NextLevelLoad2", "LevelWin", "LevelWin3", "LevelWin3-1", "LevelWin5-1", "LevelWin7", "LevlWin9",
            "LevelWin10", "LW2", "LW3", "LW4", "LW5", "LW6", "LW4-3Dead");
        Add(typeof(MenuExit), "ExLevel0", "ExLevel1", "ExLevel2", "ExLevel3", "ExLevel4", "ExLevel5", "ExLevel6", "ExLevel7", "ExLevel8",
            "ExiteLivel2", "ExitGame");
        Add(typeof(DeathTransition), "ExitLevel1", "ExitLevel2", "ExitLevel3", "ExitLevel4", "ExitLevel5", "ExitLevel6", "ExitLevel7", "ExitLevel8");
        Add(typeof(TimedEnding), "DeadLevel7Win", "TheeEnd", "UpdateGame");
        Add(typeof(QualityButton), "Low", "Medium", "High", "Ultra", "UltraPC");
        Add(typeof(FirstRunLanguageButton), "RUSLEN", "ENGLEN");
        Add(typeof(OptionsLanguageButton), "RUSO", "ENGO");
        Add(typeof(LW2_1), "LW2-1");
        return data;
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Every_member_of_a_family_is_a_scene_name_of_its_one_class(string name, Type type)
    {
        var w = GameWorlds.New();

        var made = w.Registry.Create(name);

        Assert.IsType(type, made);
        // Several names give the same class, so the type check alone would not tell Load2 from
        // Load3; the instance must also report the name it was made from.
        Assert.Equal(name, made!.SceneTypeName);
    }

    [Fact]
    public void A_scene_file_places_family_members_by_name_and_sets_their_fields()
    {
        var w = GameWorlds.New();
        // Starting from 1 makes the final 0 evidence of a write during the run.
        w.Preferences.SetInt("ZapR5", 1);
        w.Scenes.LoadText("Level4", """
        {
          "objects": [
            { "name": "Player", "id": "player", "tag": "Player" },
            { "name": "HUD", "id": "hud", "tag": "Wexu" },
            { "name": "Exit", "active": false, "components": [
              { "type": "LevelWin3-1", "Player": { "ref": "player" }, "PlayerWexu": { "ref": "hud" } } ] },
            { "name": "Death", "active": false, "components": [ { "type": "ExitLevel4" } ] }
          ]
        }
        """);
        w.Run(1);

        // Death was loaded inactive, so activating it is what starts ExitLevel4. Exit stays
        // inactive, and its LevelWin3-1 only has to load with both references.
        w.FindByPath("Death")!.SetActive(true);
        var road = w.Follow();

        Assert.Equal(0, w.Preferences.GetInt("ZapR5"));
        Assert.Equal("Dead", road.Scene);
    }

    [Fact]
    public void Scene_files_cannot_change_the_constants_of_a_family_member()
    {
        var w = GameWorlds.New();

        var error = Assert.Throws<Engine.Scenes.SceneLoadException>(() =>
            w.Scenes.LoadText("Bad", """{ "objects": [ { "components": [ { "type": "Load2", "Target": "Level9" } ] } ] }"""));

        Assert.Contains("Load2 has no field 'Target'", error.Message);
    }
}

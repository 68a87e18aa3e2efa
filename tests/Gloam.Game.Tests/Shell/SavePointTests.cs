/*
 * Checks the save points, which write a fixed set of preference keys the first time their object
 * becomes active. The table pairs a save point name with the keys and values it must write, and
 * the test compares the whole set of progress keys so that a stray write shows up too. The
 * remaining tests cover showing a save point again and continuing from what one stored.
 */
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class SavePointTests
{
    /// <summary>
    /// Holds more keys than the rows write: seting and NewLeng appear in no row, so they must
    /// survive every save point listed.
    /// </summary>
    static readonly string[] ProgressKeys = ["CON", "Level", "Camera", "RUN", "ZapR1", "ZapR2", "ZapR3", "ZapR4", "ZapR5", "ZapR6", "seting", "NewLeng"];

    /// <summary>
    /// Writes are given as key=value pairs parted by single spaces. The stored level does not
    /// always follow the name: LevelPref8 stores 9.
    /// </summary>
    public static TheoryData<string, string> Rows => new()
    {
        { "PreffNast", "CON=1 Level=1 Camera=0" },
        { "AllPrefLevel", "ZapR1=0 ZapR2=0 ZapR3=0 ZapR4=0 ZapR5=0 ZapR6=0 Level=1" },
        { "PrefLevel", "Level=2 ZapR1=0 ZapR2=0" },
        { "PrefLevel3", "Level=3" },
        { "Level3Pref", "Level=3 ZapR1=0 ZapR2=0 RUN=0 Camera=0" },
        { "PrefLevel4", "Level=4" },
        { "Level4Pref", "Level=4" },
        { "PrefLevel5", "Level=5" },
        { "LevelPref5", "Level=5" },
        { "UPLevel5", "Level=5" },
        { "PrefLevel6", "Level=6" },
        { "LevelPref6", "Level=6" },
        { "UpLevel6", "Level=6" },
        { "PrefLevel7", "Level=7" },
        { "PrefLevel7H", "Level=7" },
        { "UpLevel7", "Level=7" },
        { "PrefLevel8", "Level=8" },
        { "PrefLevel9", "Level=9" },
        { "LevelPref8", "Level=9" },
        { "PrefLevel10", "Level=10" },
        { "PrefLevel11", "Level=11" },
        { "PrefLevel12", "Level=12" },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_save_point_writes_exactly_its_keys_when_its_object_first_becomes_active(string savePoint, string writes)
    {
        var w = GameWorlds.New();
        foreach (var key in ProgressKeys) w.Preferences.SetInt(key, 7);
        // Starts with all twelve keys at 7 and then overlays the row. PrefLevel changes Level,
        // ZapR1 and ZapR2, which leaves nine keys that must still read 7.
        var expected = ProgressKeys.ToDictionary(k => k, _ => 7);
        foreach (var pair in writes.Split(' '))
            expected[pair.Split('=')[0]] = int.Parse(pair.Split('=')[1]);

        // Spawned inactive and left so for two frames, to show that existing in the scene is not
        // enough to write.
        var point = w.SpawnNamed<SavePoint>(savePoint, active: false);
        w.Run(2);
        Assert.All(ProgressKeys, k => Assert.Equal(7, w.Preferences.GetInt(k)));

        point.Entity.SetActive(true);
        w.Run(1);

        Assert.Equal(expected, ProgressKeys.ToDictionary(k => k, k => w.Preferences.GetInt(k)));
        Assert.False(point.Entity.IsGone);
    }

    [Fact]
    public void A_save_point_writes_once_however_often_its_object_is_shown_again()
    {
        var w = GameWorlds.New();
        var point = w.SpawnNamed<SavePoint>("PrefLevel4");
        w.Run(1);
        // The save point has already stored 4, so a second write would turn this 2 back into 4.
        w.Preferences.SetInt("Level", 2);

        point.Entity.SetActive(false);
        point.Entity.SetActive(true);
        w.Run(2);

        Assert.Equal(2, w.Preferences.GetInt("Level"));
    }

    [Fact]
    public void Continuing_after_the_save_point_that_stores_nine_goes_to_the_ninth_loading_scene()
    {
        var w = GameWorlds.New();
        w.SpawnNamed<SavePoint>("LevelPref8");
        w.Run(1);

        // Changes to an empty scene named Continue. The preferences outlive the change, so
        // ContinueLoad finds the stored 9 there and picks Load9.
        w.Scenes.LoadBuilt("Continue", []);
        w.Make<ContinueLoad>();

        Assert.Equal("Load9", w.Follow().Scene);
    }
}

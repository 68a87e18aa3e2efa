/*
 * Checks that preferences survive saving and loading, and that damaged, oversized or half-written
 * files never stop the store from opening. xUnit makes a new instance of the class for each test,
 * so each has its own folder and log, and Dispose clears the folder away. Tests write through one
 * store and read through another from Open, so that the values compared come from the disk and not
 * from memory.
 */
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Preferences;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

public class PreferenceTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly Log _log = new();
    /// <summary>
    /// The prefs folder is not made in advance: tests that plant a file create it first, and the
    /// others leave that to the store.
    /// </summary>
    string PrefsFile => _dir.File("prefs/preferences.json");

    public void Dispose() => _dir.Dispose();

    PreferenceStore Open() => PreferenceStore.Open(PrefsFile, _log);

    [Fact]
    public void Missing_keys_read_zero_or_empty_and_a_key_of_another_type_reads_as_missing()
    {
        var p = Open();
        Assert.Equal((0, 0f, ""), (p.GetInt("CON"), p.GetFloat("Time"), p.GetString("Name")));
        p.SetFloat("Time", 2.5f);
        // The key holds a float, so reading it as an int gives 0, yet HasKey finds it whatever its
        // type.
        Assert.Equal(0, p.GetInt("Time"));
        Assert.True(p.HasKey("Time"));
        p.DeleteKey("Time");
        Assert.False(p.HasKey("Time"));
    }

    [Fact]
    public void Values_round_trip_through_the_file()
    {
        var p = Open();
        p.SetInt("CON", 1);
        p.SetInt("Level", -7);
        // 123.25 has an exact binary form, so it can be compared without a tolerance after the
        // trip through text.
        p.SetFloat("BatteryCharge", 123.25f);
        p.SetString("Name", "Ёлка \"quoted\"");
        Assert.True(p.Save());
        var q = Open();
        Assert.Equal((1, -7, 123.25f, "Ёлка \"quoted\""), (q.GetInt("CON"), q.GetInt("Level"), q.GetFloat("BatteryCharge"), q.GetString("Name")));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Delete_all_empties_the_store_and_the_file()
    {
        var p = Open();
        p.SetInt("a", 1);
        p.Save();
        p.DeleteAll();
        p.Save();
        Assert.Equal(0, Open().Count);
    }

    public static TheoryData<string> DamagedFiles => new()
    {
        "{ \"int\": { \"CON\": 1 ",            // cut off half way
        "",                                     // empty
        "[1, 2, 3]",                            // not an object
        "{ \"int\": { \"CON\": \"one\" } }",    // wrong type
        "{ \"int\": { \"CON\": 1.5 } }",        // not a whole number
        "{ \"float\": { \"Time\": 1e400 } }",   // not finite
        "\u0000\u0001garbage",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_set_aside_with_a_warning_saying_where_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsFile)!);
        File.WriteAllText(PrefsFile, content);
        var p = Open();
        Assert.Equal(0, p.Count);
        // Exactly one warning is allowed, and it must give the path of the file set aside, so that
        // the old content can be found.
        var warning = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains("damaged", warning.Text);
        var aside = Directory.GetFiles(Path.GetDirectoryName(PrefsFile)!, "preferences.json.damaged-*");
        Assert.Single(aside);
        Assert.Contains(aside[0], warning.Text);
        // The damaged text has to be kept unchanged under the new name.
        Assert.Equal(content, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void A_truncated_file_falls_back_to_the_last_good_copy()
    {
        var p = Open();
        p.SetInt("Level", 4);
        p.Save();
        p.SetInt("Level", 5);
        p.Save();
        // The disk now holds the newest file and the one before it; damage the newest.
        var bytes = File.ReadAllBytes(PrefsFile);
        File.WriteAllBytes(PrefsFile, bytes[..(bytes.Length / 2)]);
        var q = Open();
        // The second save kept the first file as the previous copy, so cutting the newest in half
        // brings back 4, not 5 and not the 0 of an empty store.
        Assert.Equal(4, q.GetInt("Level"));
        Assert.Contains(_log.Lines, l => l.Text.Contains("previous copy", StringComparison.Ordinal));
    }

    [Fact]
    public void A_leftover_temporary_file_from_an_interrupted_write_never_replaces_the_last_good_values()
    {
        var p = Open();
        p.SetInt("Level", 3);
        p.Save();
        // The leftover holds a different value, 9, and is cut short. Opening must ignore it, read
        // 3 from the real file and delete the leftover, and later saves must still work.
        File.WriteAllText(PrefsFile + ".tmp", "{ \"int\": { \"Level\": 9");
        var q = Open();
        Assert.Equal(3, q.GetInt("Level"));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
        q.SetInt("Level", 6);
        q.Save();
        Assert.Equal(6, Open().GetInt("Level"));
    }

    [Fact]
    public void A_file_far_too_large_is_not_read_into_memory()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PrefsFile)!);
        // Setting the length makes a file one byte over the limit without writing any content.
        using (var fs = File.Create(PrefsFile)) fs.SetLength(PreferencesFileLimit + 1);
        var p = Open();
        Assert.Equal(0, p.Count);
        Assert.Contains(_log.Lines, l => l.Text.Contains("too large", StringComparison.Ordinal));
    }

    /// <summary>
    /// Written out here and not read from the store, so a change to the store's limit has to be
    /// made here as well.
    /// </summary>
    const long PreferencesFileLimit = 4 * 1024 * 1024;

    [Fact]
    public void Oversized_keys_and_texts_are_refused_with_a_warning()
    {
        var p = Open();
        // Both calls go one character past their limit; nothing is stored or shortened, and each
        // refusal logs its own warning.
        p.SetString("k", new string('x', PreferenceStore.MaxStringLength + 1));
        p.SetInt(new string('k', PreferenceStore.MaxKeyLength + 1), 1);
        Assert.Equal(0, p.Count);
        Assert.Equal(2, _log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Saving_an_unchanged_store_writes_nothing()
    {
        var p = Open();
        // Having nothing to write counts as success, so Save returns true although no file
        // appears.
        Assert.True(p.Save());
        Assert.False(File.Exists(PrefsFile));
    }

    [Fact]
    public void A_scene_change_and_a_quit_write_the_preferences()
    {
        var w = new Core.World(new Core.WorldOptions { Preferences = Open(), Log = _log });
        w.Preferences.SetInt("CON", 1);
        w.Scenes.LoadBuilt("A", []);
        // No test code calls Save here: loading the scene has to write the value, and a second
        // store reads it while the world is still running. Quit must then do the same for the
        // changed value.
        Assert.Equal(1, Open().GetInt("CON"));
        w.Preferences.SetInt("CON", 2);
        w.Quit();
        Assert.Equal(2, Open().GetInt("CON"));
    }
}

/*
 * Saves preferences into a temporary directory, arranges the files as an interrupted or damaged
 * save would leave them, and checks what the next opening reads. Three paths matter: the main
 * file, the same name with ".bak" for the previous version, and with ".tmp" for a copy being
 * written. Every Open builds a store from disk, so values are checked through the files and not
 * through memory. The log is shared by the stores of one test, and Dispose removes the directory.
 */
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Preferences;
using Gloam.Engine.Tests.Support;

namespace Gloam.Engine.Tests;

/// <summary>What a kill at any moment of a save, or a hand-edited file, may leave: never a lost or empty backup.</summary>
public class PreferenceFileSafetyTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly Log _log = new();
    string PrefsFile => _dir.File("preferences.json");

    public void Dispose() => _dir.Dispose();

    PreferenceStore Open() => PreferenceStore.Open(PrefsFile, _log);

    /// <summary>
    /// Each call opens the store afresh and must report a successful save. Calling it twice leaves
    /// the second level in the main file and the first in the backup.
    /// </summary>
    void SaveLevel(int level)
    {
        var p = Open();
        p.SetInt("Level", level);
        Assert.True(p.Save());
    }

    [Fact]
    public void The_backup_is_the_previous_file_itself_byte_for_byte()
    {
        SaveLevel(4);
        var first = File.ReadAllBytes(PrefsFile);
        SaveLevel(5);
        Assert.Equal(first, File.ReadAllBytes(PrefsFile + ".bak"));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 4)]
    public void Killed_between_the_two_renames_the_finished_new_copy_or_else_the_backup_is_read(bool tempFinished, int expected)
    {
        SaveLevel(4);
        // The old file has become the backup; the new one is still the temporary file.
        File.Move(PrefsFile, PrefsFile + ".bak", overwrite: true);
        var whole = "{ \"version\": 1, \"int\": { \"Level\": 6 }, \"float\": {}, \"string\": {} }";
        // The first 30 characters end inside the "Level" key, so the cut copy is not complete JSON
        // and the backup with level 4 must win. The whole copy holds level 6, a value never saved
        // here, so reading 6 proves that the temporary file was used.
        File.WriteAllText(PrefsFile + ".tmp", tempFinished ? whole : whole[..30]);

        Assert.Equal(expected, Open().GetInt("Level"));
        Assert.False(File.Exists(PrefsFile + ".tmp"));
    }

    [Theory]
    [InlineData(new byte[] { (byte)'{', (byte)'"', 0xC0, (byte)'"', (byte)':', (byte)'1', (byte)'}' }, "is not UTF-8 text")]
    [InlineData(new byte[] { (byte)'{', (byte)'"', (byte)'\\', (byte)'u', (byte)'d', (byte)'8', (byte)'0', (byte)'0', (byte)'"', (byte)':', (byte)'{', (byte)'}', (byte)'}' }, "not valid Unicode")]
    public void A_file_that_does_not_decode_is_set_aside_and_the_previous_copy_used(byte[] bytes, string problem)
    {
        // Two saves are needed: the backup then holds 2 and the main file 3, so reading 2 after
        // the damage shows that the value came from the backup.
        SaveLevel(2);
        SaveLevel(3);
        File.WriteAllBytes(PrefsFile, bytes);

        Assert.Equal(2, Open().GetInt("Level"));

        var warning = Assert.Single(_log.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains(problem, warning.Text);
        Assert.Contains(PrefsFile, warning.Text);
        Assert.Single(Directory.GetFiles(_dir.Path, "preferences.json.damaged-*"));
    }

    [Fact]
    public void A_directory_where_the_backup_goes_is_never_renamed_and_the_save_still_lands()
    {
        SaveLevel(1);
        // A directory occupies the backup's path, so the old file cannot take that name. The save
        // must still succeed, which SaveLevel itself asserts.
        Directory.CreateDirectory(PrefsFile + ".bak");
        SaveLevel(2);
        Assert.True(Directory.Exists(PrefsFile + ".bak"));
        Assert.Equal(2, Open().GetInt("Level"));
    }

    [Fact]
    public void Warnings_about_saved_values_name_the_file_and_the_key()
    {
        var p = Open();
        // The warning is expected from setting the value, as nothing is saved in this test.
        p.SetFloat("Time", float.NaN);
        var warning = Assert.Single(_log.Lines);
        Assert.Contains(PrefsFile, warning.Text);
        Assert.Contains("'Time'", warning.Text);
    }

    [Theory]
    [InlineData("", "an empty path")]
    [InlineData("dir", "is a directory, not a preferences file")]
    [InlineData("preferences.json", null)]
    public void A_path_that_cannot_hold_preferences_says_why(string relative, string? why)
    {
        Directory.CreateDirectory(_dir.File("dir"));
        // Null means the path is usable, even though preferences.json does not exist yet. The
        // empty row is passed as it is, because joining it to the directory would give a path that
        // is not empty.
        Assert.Equal(why, PreferenceStore.WhyNotUsable(relative.Length == 0 ? "" : _dir.File(relative)));
    }
}

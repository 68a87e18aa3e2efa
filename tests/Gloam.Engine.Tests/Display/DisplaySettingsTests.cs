/*
 * Checks that display settings take effect in the running world, are written to the preference
 * store and are read back by a later one. A "next run" is played by a second `World` built on the
 * same in-memory `PreferenceStore`, so that store is the only thing the two share. The second
 * class drives the full-screen keys through the world's input and frames, and reads the outcome
 * from the same settings and store.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Display;
using Gloam.Engine.Preferences;

namespace Gloam.Engine.Tests.Display;

public class DisplaySettingsTests
{
    /// <summary>
    /// The caller passes the store in, so a test can fill it beforehand or hand it to a second
    /// world.
    /// </summary>
    static World New(PreferenceStore prefs, Log log) => new(new WorldOptions { Preferences = prefs, Log = log });

    [Fact]
    public void The_quality_level_and_resolution_apply_at_once_and_are_remembered_by_the_next_run()
    {
        var log = new Log();
        var prefs = PreferenceStore.InMemory(log);
        var w = New(prefs, log);
        var display = DisplaySettings.Of(w);
        Assert.Equal(DisplaySettings.DefaultQuality, display.QualityIndex);
        display.SetQualityLevel(4, true);
        display.SetResolution(1024, 576, fullScreen: true, 60);
        Assert.Equal("Very High", display.Quality.Name);
        Assert.Equal((1024, 576), (w.Screen.Width, w.Screen.Height));

        // The new world has had no setter called on it, so what it reports must have come from the
        // store.
        var next = DisplaySettings.Of(New(prefs, log));
        Assert.Equal(4, next.QualityIndex);
        Assert.Equal(new Resolution(1024, 576), next.Resolution);
        Assert.True(next.FullScreen);
        Assert.All(prefs.Keys, k => Assert.StartsWith("gloam.display.", k));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    public void A_quality_level_outside_0_to_5_changes_nothing(int index)
    {
        var log = new Log();
        var display = DisplaySettings.Of(New(PreferenceStore.InMemory(log), log));
        display.SetQualityLevel(2);
        display.SetQualityLevel(index);
        Assert.Equal(2, display.QualityIndex);
        // Level 2 was set first, so a refused index can be told apart from a fall back to the
        // default.
        Assert.True(log.Contains($"quality level {index}", LogLevel.Warning));
    }

    [Theory]
    [InlineData(DisplaySettings.QualityKey, 9)]
    [InlineData(DisplaySettings.WidthKey, 5)]
    public void A_stored_value_that_cannot_be_used_is_warned_about_and_the_default_kept(string key, int value)
    {
        var log = new Log();
        var prefs = PreferenceStore.InMemory(log);
        prefs.SetInt(DisplaySettings.WidthKey, 800);
        prefs.SetInt(DisplaySettings.HeightKey, 600);
        // Written after the valid size, so that the bad value replaces a good one and is the only
        // fault in the store. For the width case the store then holds 5 by 600.
        prefs.SetInt(key, value);
        var w = New(prefs, log);
        var display = DisplaySettings.Of(w);
        Assert.Equal(1, log.Count(LogLevel.Warning));
        if (key == DisplaySettings.QualityKey) Assert.Equal(DisplaySettings.DefaultQuality, display.QualityIndex);
        else Assert.Equal(new Resolution(1280, 720), display.Resolution);
    }

    [Fact]
    public void Quality_levels_are_found_by_name_and_a_too_small_resolution_is_refused()
    {
        Assert.Equal(new[] { "Lowest", "Low", "Medium", "High", "Very High", "Ultra" }, DisplaySettings.QualityNames);
        // The lookup ignores case, and an unknown name gives -1 instead of throwing.
        Assert.Equal(5, DisplaySettings.QualityIndexOf("ultra"));
        Assert.Equal(-1, DisplaySettings.QualityIndexOf("Epic"));
        var log = new Log();
        var w = New(PreferenceStore.InMemory(log), log);
        DisplaySettings.Of(w).SetResolution(10, 10, false);
        // The refused size leaves the starting width in place.
        Assert.Equal(1280, w.Screen.Width);
        Assert.True(log.Contains("10x10", LogLevel.Warning));
    }
}

public class FullScreenKeyTests
{
    static (World World, PreferenceStore Prefs) New()
    {
        var log = new Log();
        var prefs = PreferenceStore.InMemory(log);
        return (new World(new WorldOptions { Preferences = prefs, Log = log }), prefs);
    }

    /// <summary>
    /// Puts all keys down before the frame runs, so that a pair such as Alt and Return is seen held
    /// together. The second frame lets the release register, so a following call counts as a new
    /// press.
    /// </summary>
    static void Press(World w, params string[] keys)
    {
        foreach (var k in keys) w.Input.KeyDown(k);
        w.RunFrame(0.02f);
        foreach (var k in keys) w.Input.KeyUp(k);
        w.RunFrame(0.02f);
    }

    [Theory]
    [InlineData("F11")]
    [InlineData("LeftAlt", "Return")]
    [InlineData("RightAlt", "Return")]
    [InlineData("LeftAlt", "KeypadEnter")]
    public void The_key_switches_full_screen_on_and_off_and_the_next_run_remembers_it(params string[] keys)
    {
        var (w, prefs) = New();
        var display = DisplaySettings.Of(w);
        // Sets the starting state outright, so the first press is known to switch full screen off.
        display.SetResolution(1280, 720, fullScreen: true);

        Press(w, keys);
        Assert.False(display.FullScreen);
        Assert.Equal(new Resolution(1280, 720), display.Resolution);
        // The choice is stored as an integer, 0 for windowed, as soon as the press has been
        // handled.
        Assert.Equal(0, prefs.GetInt(DisplaySettings.FullScreenKey));

        Press(w, keys);
        Assert.True(display.FullScreen);
        Assert.True(DisplaySettings.Of(new World(new WorldOptions { Preferences = prefs, Log = new Log() })).FullScreen);
    }

    [Theory]
    [InlineData("Return")]
    [InlineData("LeftAlt")]
    [InlineData("F10")]
    public void Other_keys_leave_the_display_alone(string key)
    {
        var (w, _) = New();
        var display = DisplaySettings.Of(w);
        display.SetResolution(1280, 720, fullScreen: true);
        // Read after `SetResolution`, so whatever that call does to the version stays out of the
        // comparison.
        var version = display.Version;
        Press(w, key);
        Assert.True(display.FullScreen);
        Assert.Equal(version, display.Version);
    }
}

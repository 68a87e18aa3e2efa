/*
 * Covers the language choice from both ends: the first-run buttons that store it and the RUSENG
 * pair that reads it back. A button is told apart by the name it is spawned under; a tap writes
 * the preferences and quality level, starts the fade at once and loads the menu after a wait of
 * one second. RUSENG reads NewLeng when it starts, so the value has to be stored before the object
 * is made.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Display;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class LanguageTests
{
    const float Dt = GameWorlds.Dt;

    static DisplaySettings Display(World w)
    {
        var display = DisplaySettings.Of(w);
        // Starts from a level other than the 4 expected later, so the test sees the button change
        // it.
        display.SetQualityLevel(1);
        return display;
    }

    [Theory]
    [InlineData("RUSLEN", 1)]
    [InlineData("ENGLEN", 2)]
    public void A_first_run_language_button_stores_the_first_settings_and_goes_to_the_menu(string button, int language)
    {
        var w = GameWorlds.New();
        var display = Display(w);
        var b = w.SpawnNamed<FirstRunLanguageButton>(button);
        w.Tappable(b.Entity);
        w.Run(1);

        var tappedAt = w.Tap(b);

        var prefs = w.Preferences;
        Assert.Equal((2, 0, language, 1), (prefs.GetInt("seting"), prefs.GetInt("Sen"), prefs.GetInt("NewLeng"), prefs.GetInt("LengSett")));
        Assert.Equal(4, display.QualityIndex);
        Assert.Equal((1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));
        var road = w.Follow();
        Assert.Equal("MainMenu", road.Scene);
        ShellAssert.HappensAfter(1 + Dt, road.LoadedAt - tappedAt);
    }

    [Fact]
    public void A_second_tap_during_the_wait_runs_again_and_the_menu_still_loads_once()
    {
        var w = GameWorlds.New();
        var b = w.SpawnNamed<FirstRunLanguageButton>("ENGLEN");
        w.Tappable(b.Entity);
        w.Run(1);

        w.Tap(b);
        // Half the one second wait, so the first sequence is still running when the second tap
        // starts another.
        w.RunSeconds(0.5f);
        w.Tap(b);
        Assert.Equal(2, b.RunningSequenceCount());

        Assert.Equal("MainMenu", w.Follow().Scene);
        w.Run(5);
        Assert.Equal(["MainMenu"], w.ScenesLoaded());
        Assert.Equal(2, w.Preferences.GetInt("NewLeng"));
    }

    /// <summary>
    /// Only 1 and 2 hide anything: 1 hides the English object and 2 the Russian. An unset value, 0
    /// and 3 leave both showing.
    /// </summary>
    [Theory]
    [InlineData(null, true, true)]
    [InlineData(0, true, true)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, true)]
    public void A_bilingual_pair_shows_the_object_of_the_stored_language(int? newLeng, bool russian, bool english)
    {
        var w = GameWorlds.New();
        if (newLeng is { } v) w.Preferences.SetInt("NewLeng", v);
        var ru = w.Root("TextRU");
        var eng = w.Root("TextENG");
        w.Make<RUSENG>(p => (p.thisObjectRU, p.thisObjectENG) = (ru, eng));

        w.Run(1);

        Assert.Equal((russian, english), (ru.ActiveSelf, eng.ActiveSelf));
    }
}

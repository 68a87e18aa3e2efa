/*
 * Checks the main menu's buttons from the tap to the scene they lead to. A tap on New game or
 * Continue plays a click and switches on a hidden object, whose own component hides the menu,
 * fades and loads a second later. The confirmation buttons fade and load by themselves, and the
 * quit button ends the program. The "CON" preference steers both the look of the Continue button
 * and the route of a new game, so tests set it before the first frame.
 */
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class MainMenuTests
{
    const float Dt = GameWorlds.Dt;

    /// <summary>
    /// Null leaves "CON" unwritten, which must give the same result as a stored 0.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData(0, false, true)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)] // neither value: both stay as the scene built them
    public void Continue_shows_the_working_button_only_after_a_game_was_started(int? con, bool working, bool twin)
    {
        var w = GameWorlds.New();
        if (con is { } v) w.Preferences.SetInt("CON", v);
        var on = w.Root("ContinueButton");
        var off = w.Root("ContinueInactive");
        w.Make<Continue>(c => (c.ContinueON, c.ContinueOFF) = (on, off));

        w.Run(1);

        Assert.Equal((working, twin), (on.ActiveSelf, off.ActiveSelf));
    }

    sealed record Menu(Entity MenuObject, Entity Logo, Entity GlobalStart, StartGame Button, SoundSource Source, SoundLog Heard);

    /// <summary>
    /// Builds the New game button and the hidden GlobalStart object it switches on. StartLevel sits
    /// on that inactive object, so its work waits for the tap. The closing frame lets the button
    /// start before a test taps it.
    /// </summary>
    static Menu BuildMenu(World w)
    {
        var menu = w.Root("Menu");
        var logo = w.Root("Logo");
        var source = w.Source();
        var global = w.Hidden("GlobalStart");
        global.Add(new StartLevel { Menu = menu, Logo = logo });
        var button = w.Make<StartGame>(b => (b.GlobalStart, b.Sound, b.touchSound) = (global, source, Sounds.Clip("click")));
        w.Tappable(button.Entity);
        var heard = w.Listen();
        w.Run(1);
        return new Menu(menu, logo, global, button, source, heard);
    }

    /// <summary>
    /// A missing or zero "CON" leads straight to Intro, while 1 leads to ContinueStop. Neither
    /// route may touch the stored level or the flag itself.
    /// </summary>
    [Theory]
    [InlineData(null, "Intro")]
    [InlineData(0, "Intro")]
    [InlineData(1, "ContinueStop")]
    public void New_game_clicks_hides_the_menu_fades_and_loads_after_a_second(int? con, string expected)
    {
        var w = GameWorlds.New();
        if (con is { } v) w.Preferences.SetInt("CON", v);
        w.Preferences.SetInt("Level", 6);
        var m = BuildMenu(w);

        var tappedAt = w.Tap(m.Button);
        Assert.Equal([("click", 1f)], m.Heard.Heard);
        Assert.Same(m.Button.touchSound, m.Source.clip);
        Assert.True(m.GlobalStart.ActiveSelf);
        Assert.False(m.MenuObject.ActiveSelf);
        Assert.False(m.Logo.ActiveSelf);
        Assert.Equal((1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));

        var road = w.Follow();
        Assert.Equal(expected, road.Scene);
        // Tap returns the moment of the tap, so the wait is measured from there and needs no
        // correction for the first frame. The load must come 1.00 to 1.04 s later.
        ShellAssert.HappensAfter(1, road.LoadedAt - tappedAt);
        Assert.Equal(6, w.Preferences.GetInt("Level"));
        Assert.Equal(con ?? 0, w.Preferences.GetInt("CON"));
    }

    [Fact]
    public void A_second_tap_clicks_again_but_starts_no_second_new_game()
    {
        var w = GameWorlds.New();
        var m = BuildMenu(w);
        w.Tap(m.Button);
        // Half a second falls inside the one-second wait, so the first sequence is still running
        // when the second tap arrives.
        w.RunSeconds(0.5f);
        w.Tap(m.Button);

        Assert.Equal(["click", "click"], m.Heard.Clips);
        // The click repeats, but a second running sequence would mean that the tap had restarted
        // the new game.
        Assert.Equal(1, m.GlobalStart.Get<StartLevel>()!.RunningSequenceCount());
        Assert.Equal("Intro", w.Follow().Scene);
    }

    [Fact]
    public void New_game_with_an_unknown_started_flag_goes_nowhere_and_says_so()
    {
        var w = GameWorlds.New();
        // Only 0 and 1 have a route. With 3 the menu has to stay visible, and the single error
        // must give the component, its object and the value found.
        w.Preferences.SetInt("CON", 3);
        var m = BuildMenu(w);

        w.Tap(m.Button);
        var road = w.Follow(3f);

        Assert.Null(road.Scene);
        Assert.True(m.MenuObject.ActiveSelf);
        var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("StartLevel", error.Text);
        Assert.Contains("GlobalStart", error.Text);
        Assert.Contains("3", error.Text);
    }

    [Fact]
    public void New_game_without_its_sound_source_stops_before_switching_anything_on()
    {
        var w = GameWorlds.New();
        var m = BuildMenu(w);
        // The field is emptied after the first frame, so the button meets the gap at the tap.
        // Unlike ENDLevel8, which reports an empty field and carries on, this step ends there:
        // GlobalStart stays off and no new game begins.
        m.Button.Sound = null;

        w.Tap(m.Button);

        var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("(StartGame)", error.Text);
        Assert.Contains("'Sound' is not set", error.Text);
        Assert.False(m.GlobalStart.ActiveSelf);
    }

    /// <summary>
    /// Yes goes to Intro and Not goes back to MainMenu. Both preferences hold non-default values,
    /// so a reset by either button would show.
    /// </summary>
    [Theory]
    [InlineData("ContinueYes", "Intro")]
    [InlineData("ContinueNot", "MainMenu")]
    public void The_confirmation_buttons_fade_wait_a_second_and_load_leaving_the_checkpoint_as_it_was(string button, string expected)
    {
        var w = GameWorlds.New();
        w.Preferences.SetInt("CON", 1);
        w.Preferences.SetInt("Level", 4);
        var c = w.SpawnNamed<ConfirmationButton>(button);
        w.Tappable(c.Entity);
        w.Run(1);

        var tappedAt = w.Tap(c);
        Assert.Equal((1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));
        var road = w.Follow();

        Assert.Equal(expected, road.Scene);
        ShellAssert.HappensAfter(1, road.LoadedAt - tappedAt);
        Assert.Equal((1, 4), (w.Preferences.GetInt("CON"), w.Preferences.GetInt("Level")));
    }

    [Fact]
    public void Continue_clicks_then_leaves_the_menu_for_the_continue_router()
    {
        var w = GameWorlds.New();
        var menu = w.Root("Menu");
        var logo = w.Root("Logo");
        var source = w.Source();
        var global = w.Hidden("GlobalContinue");
        // Added to an inactive object, ContinueLevel does nothing until the button switches
        // GlobalContinue on.
        global.Add(new ContinueLevel { Menu = menu, Logo = logo });
        var button = w.Make<ContinueON>(b => (b.GlobalContinue, b.Sound, b.touchSound) = (global, source, Sounds.Clip("click")));
        w.Tappable(button.Entity);
        var heard = w.Listen();
        w.Run(1);

        var tappedAt = w.Tap(button);
        Assert.Equal([("click", 1f)], heard.Heard);
        Assert.Equal((1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));
        Assert.False(menu.ActiveSelf || logo.ActiveSelf);

        var road = w.Follow();
        Assert.Equal("Continue", road.Scene);
        ShellAssert.HappensAfter(1, road.LoadedAt - tappedAt);
    }

    [Fact]
    public void Quit_asks_the_program_to_end_and_writes_the_preferences()
    {
        // Uses a real file in its own temporary folder, since an in-memory store could not show
        // what reached the disk. The finally block deletes the folder even when an assert fails.
        var dir = Directory.CreateTempSubdirectory("gloam-quit-");
        try
        {
            var file = Path.Combine(dir.FullName, "prefs.json");
            var log = new Log();
            var prefs = Engine.Preferences.PreferenceStore.Open(file, log);
            var w = GameWorlds.New(prefs);
            var quit = w.Make<QiteAplication>();
            w.Tappable(quit.Entity);
            w.Run(1);
            // Changed after the first frame, so the value under test is newer than anything read
            // at the start.
            prefs.SetInt("Level", 5);

            w.Tap(quit);

            Assert.True(w.QuitRequested);
            // A second store opened on the same file sees only what was written there, not the
            // first store's memory.
            var reread = Engine.Preferences.PreferenceStore.Open(file, log);
            Assert.Equal(5, reread.GetInt("Level"));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}

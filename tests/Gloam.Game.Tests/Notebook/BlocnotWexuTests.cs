/*
 * Tests of BlocnotWexu, the component that switches between the notebook's pages and sets picture
 * quality. Each test builds its own Notebook, which makes six page objects, a sound source and a
 * log of what is heard, wires them into the component and runs one frame so that it starts. Press
 * then calls an operation by name, as a button would, and runs another frame. The tests compare
 * the shown state of all six pages, taken as a dictionary by name, with the state they expect.
 */
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Display;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Notebook.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Notebook;

public class BlocnotWexuTests
{
    /// <summary>
    /// These names are both the object names and the keys of Objects, so the page names in the test
    /// rows must match them exactly.
    /// </summary>
    static readonly string[] Pages = ["Menu", "Zametki", "Rasledovanie", "Options", "MainMenu", "Risunki"];

    sealed class Notebook
    {
        public readonly World W = GameWorlds.New();
        public readonly Dictionary<string, Entity> Objects = new();
        public readonly SoundSource Sound;
        public readonly SoundLog Heard;
        public readonly BlocnotWexu Switcher;

        /// <param name="sourceIn">The page whose object carries the notebook's audio source; null puts it beside the pages.</param>
        public Notebook(bool builtShown = true, string? sourceIn = null)
        {
            foreach (var name in Pages) Objects[name] = W.Obj(name, builtShown);
            // Putting the source under a page ties it to that page being shown, which lets a test
            // find out whether the click came before or after the switch.
            Sound = W.Source(parent: sourceIn is null ? null : Objects[sourceIn]);
            Heard = W.Listen();
            // Make runs this set-up before it attaches the component to the world, so the page
            // references are in place when the component starts.
            Switcher = W.Make<BlocnotWexu>("BlocnotWexu", b =>
            {
                b.Menu = Objects["Menu"];
                b.Zametki = Objects["Zametki"];
                b.Rasledovanie = Objects["Rasledovanie"];
                b.Options = Objects["Options"];
                b.MainMenu = Objects["MainMenu"];
                b.Risunki = Objects["Risunki"];
                b.touchSound = Sounds.Clip("touch");
                b.touchSound1 = Sounds.Clip("back");
                b.touchSound2 = Sounds.Clip("quality");
                b.Sound = Sound;
            });
            // The component does its start work in this frame, so a test that wants other page
            // states must set them afterwards, as SetAll does.
            W.Run(1);
        }

        public Dictionary<string, bool> State() => Objects.ToDictionary(p => p.Key, p => p.Value.ActiveSelf);

        public void SetAll(bool shown)
        {
            foreach (var o in Objects.Values) o.SetActive(shown);
        }

        /// <summary>Calls the operation as its interface button does, and lets a frame run.</summary>
        public void Press(string operation)
        {
            Switcher.Entity.CallBound(operation);
            W.Run(1);
        }
    }

    /// <summary>
    /// Both built states are tried because MainMenu and Risunki must keep whatever the scene gave
    /// them, while the other four end the same either way.
    /// </summary>
    [Fact]
    public void On_start_only_the_menu_page_is_shown_and_the_confirmation_and_drawings_stay_as_built()
    {
        foreach (var built in new[] { true, false })
        {
            var n = new Notebook(built);

            var expected = new Dictionary<string, bool>
            {
                ["Menu"] = true, ["Zametki"] = false, ["Rasledovanie"] = false, ["Options"] = false, ["MainMenu"] = built, ["Risunki"] = built,
            };
            Assert.Equal(expected, n.State());
        }
    }

    /// <summary>
    /// Each row gives the operation, the page it shows, the pages it hides and its click.
    /// GetRasledovanie is the one row that also hides Risunki, and SetMainMenu hides nothing, as it
    /// lies over the current page.
    /// </summary>
    [Theory]
    [InlineData("BackMenu", "Menu", "Zametki Rasledovanie Options", "back")]
    [InlineData("GetZametki", "Zametki", "Menu Rasledovanie Options", "touch")]
    [InlineData("GetRasledovanie", "Rasledovanie", "Risunki Menu Zametki Options", "touch")]
    [InlineData("GetOptions", "Options", "Menu Zametki Rasledovanie", "touch")]
    [InlineData("SetMainMenu", "MainMenu", "", "touch")]
    public void A_page_operation_switches_its_pages_leaves_the_rest_alone_and_clicks_afterwards(string operation, string shown, string hidden, string clip)
    {
        var hide = hidden.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        foreach (var before in new[] { true, false })
        {
            // The source sits in the page the operation shows: the click is heard only if it comes after the switch.
            var n = new Notebook(sourceIn: shown);
            n.SetAll(before);

            n.Press(operation);

            // A page is expected on if it is the shown one, or if it was on before and is not in
            // the hide list. For GetOptions with all pages on before, that leaves Options,
            // MainMenu and Risunki on.
            var expected = Pages.ToDictionary(p => p, p => p == shown || (!hide.Contains(p) && before));
            Assert.Equal(expected, n.State());
            Assert.Equal([(clip, 1f)], n.Heard.Heard);
        }
    }

    [Theory]
    [InlineData("SetLow", 4, 0)]
    [InlineData("SetMedium", 3, 2)]
    [InlineData("SetHigh", 2, 3)]
    [InlineData("SetUltra", 1, 4)]
    [InlineData("SetUltraPC", 5, 5)]
    public void A_quality_operation_sets_the_engine_level_saves_the_preset_and_clicks_without_touching_a_page(string operation, int seting, int engineLevel)
    {
        var n = new Notebook();
        var display = DisplaySettings.Of(n.W);
        // No row expects level 1, so an operation that failed to set the level could not pass by
        // chance.
        display.SetQualityLevel(1);
        var pages = n.State();

        n.Press(operation);

        Assert.Equal(seting, n.W.Preferences.GetInt("seting"));
        Assert.Equal(engineLevel, display.QualityIndex);
        Assert.Equal(["quality"], n.Heard.Clips);
        Assert.Equal(pages, n.State());
    }

    [Fact]
    public void Leaving_for_the_menu_only_shows_the_confirmation_it_neither_fades_nor_loads()
    {
        var n = new Notebook();
        // Distinct fader values are set first, so that any write to them would show in the
        // comparison below.
        FadeInOut.Of(n.W).fadeDir = -1;
        FadeInOut.Of(n.W).fadeSpeed = 0.25f;

        n.Switcher.SetMainMenu();
        // Five seconds leave room for a delayed load to show itself.
        n.W.RunSeconds(5);

        Assert.True(n.Objects["MainMenu"].ActiveSelf);
        Assert.Equal((-1, 0.25f), (FadeInOut.Of(n.W).fadeDir, FadeInOut.Of(n.W).fadeSpeed));
        Assert.Empty(n.W.ScenesLoaded());
    }
}

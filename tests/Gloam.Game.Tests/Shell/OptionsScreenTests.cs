/*
 * Checks the options button and the two language buttons, which share one rhythm: a tap clicks and
 * fades to black, and a second later the visible objects are swapped and the fade is reversed.
 * Tests look at the state just before and just after that second, so a swap that happens too
 * early, in full view, fails as surely as a missing one.
 */
using Gloam.Engine.Core;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class OptionsScreenTests
{
    [Fact]
    public void The_options_button_clicks_fades_and_moves_the_view_a_second_later()
    {
        var w = GameWorlds.New();
        var source = w.Source();
        var (cam1, cam2) = (w.Root("CAM1"), w.Hidden("CAM2"));
        var options = w.Make<Options>(o => (o.CAM1, o.CAM2, o.Sound, o.touchSound) = (cam1, cam2, source, Sounds.Clip("click")));
        w.Tappable(options.Entity);
        var heard = w.Listen();
        w.Run(1);

        w.Tap(options);
        Assert.Equal([("click", 1f)], heard.Heard);
        Assert.Equal((1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));
        // 0.98 / 0.02 gives 49 frames, one short of the full second, so the first view must still
        // be on. The two frames that follow carry the run past it.
        w.RunSeconds(1f - GameWorlds.Dt);
        Assert.True(cam1.ActiveSelf);

        w.Run(2);
        Assert.Equal((-1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));
        Assert.False(cam1.ActiveSelf);
        Assert.True(cam2.ActiveSelf);
    }

    [Theory]
    [InlineData("RUSO", 1, true)]
    [InlineData("ENGO", 2, false)]
    public void A_language_button_switches_the_options_screen_behind_a_fade_and_stores_the_language(string button, int language, bool russian)
    {
        var w = GameWorlds.New();
        // 3 - language picks the other value, 2 for RUSO and 1 for ENGO. The two screens also
        // start the wrong way round, so every later match has to come from the button.
        w.Preferences.SetInt("NewLeng", 3 - language);
        var source = w.Source();
        var heard = w.Listen();
        var (rus, eng) = (w.Root("RUS"), w.Root("ENG"));
        rus.SetActive(!russian);
        eng.SetActive(russian);
        var (otherRu, otherEng) = (w.Root("OtherRU"), w.Root("OtherENG"));
        w.Make<RUSENG>(p => (p.thisObjectRU, p.thisObjectENG) = (otherRu, otherEng));
        var b = w.SpawnNamed<OptionsLanguageButton>(button, c => (c.RUS, c.ENG, c.Sound, c.touchSound) = (rus, eng, source, Sounds.Clip("click")));
        w.Tappable(b.Entity);
        w.Run(1);
        // Taken after the first frame, once RUSENG has had its chance to set its pair. The final
        // assert shows that a language change leaves this pair as it was.
        var pair = (otherRu.ActiveSelf, otherEng.ActiveSelf);

        w.Tap(b);
        Assert.Equal([("click", 1f)], heard.Heard);
        Assert.Equal((1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));
        w.RunSeconds(1f - GameWorlds.Dt);
        // The language is stored together with the swap behind the fade, not at the tap.
        Assert.Equal(3 - language, w.Preferences.GetInt("NewLeng"));

        w.Run(2);
        Assert.Equal((russian, !russian), (rus.ActiveSelf, eng.ActiveSelf));
        Assert.Equal(language, w.Preferences.GetInt("NewLeng"));
        Assert.Equal((-1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));
        Assert.Equal(pair, (otherRu.ActiveSelf, otherEng.ActiveSelf));
    }
}

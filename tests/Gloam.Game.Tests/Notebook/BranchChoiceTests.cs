/*
 * Tests of BranchLoad, the component that hides the two language choices, waits a second and loads
 * the level of the branch picked. Its registered names BejatLoad and SpastiLoad select Level7 and
 * Level8. The first tests make a loader directly and check its timing, its treatment of the fader,
 * what hiding does to it and what it logs when the level is missing. The last one goes through the
 * whole chain: a tap on SpastiM shows Global, which holds the loader, while a StorySlideshow is
 * still running and a Timeline records what happens.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Notebook.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Notebook;

public class BranchChoiceTests
{
    /// <summary>
    /// The last two rows start with one choice already hidden, which must not disturb the loader.
    /// </summary>
    [Theory]
    [InlineData("BejatLoad", "Level7", true, true)]
    [InlineData("SpastiLoad", "Level8", true, true)]
    [InlineData("BejatLoad", "Level7", true, false)]
    [InlineData("SpastiLoad", "Level8", false, true)]
    public void A_branch_loader_hides_both_choices_waits_a_second_and_loads_its_level_without_fading(string loader, string level, bool ruShown, bool engShown)
    {
        var w = GameWorlds.New();
        var ru = w.Obj("ViborRU", ruShown);
        var eng = w.Obj("ViborENG", engShown);
        FadeInOut.Of(w).fadeDir = 1;
        FadeInOut.Of(w).fadeSpeed = 0.77f;
        w.Make<BranchLoad>(loader, b =>
        {
            b.ViborRU = ru;
            b.ViborENG = eng;
        });

        w.Run(1);
        Assert.Equal((false, false), (ru.ActiveSelf, eng.ActiveSelf));
        // With the first frame this stays just short of the one-second wait, so nothing may have
        // loaded yet.
        w.RunSeconds(0.96f);
        Assert.Empty(w.ScenesLoaded());
        // Up to the frame the level replaces the choice, the loader leaves the fader as it was.
        var fadeBeforeLoad = (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed);
        // The load is awaited for at most five frames. The fader is read before each frame, so the
        // value kept is the one from just before the level replaced the scene.
        for (var i = 0; i < 5 && w.ScenesLoaded().Count == 0; i++)
        {
            fadeBeforeLoad = (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed);
            w.Run(1);
        }

        Assert.Equal([level], w.ScenesLoaded());
        Assert.Equal((1, 0.77f), fadeBeforeLoad);
    }

    [Fact]
    public void A_loader_shown_again_after_being_hidden_does_not_start_over()
    {
        var w = GameWorlds.New();
        var loader = w.Make<BranchLoad>("SpastiLoad", b =>
        {
            b.ViborRU = w.Obj("ViborRU");
            b.ViborENG = w.Obj("ViborENG");
        });
        w.Run(1);
        // Hiding the object during its wait drops the pending load, and the two seconds that
        // follow would have been enough for it to happen.
        loader.Entity.SetActive(false);
        w.RunSeconds(2);

        loader.Entity.SetActive(true);
        w.RunSeconds(2);

        Assert.Empty(w.ScenesLoaded());
    }

    [Fact]
    public void A_branch_level_that_cannot_be_loaded_is_reported_by_the_loader()
    {
        // A content root with an empty scenes folder makes the level impossible to find, without
        // touching the game's real content.
        var content = Directory.CreateTempSubdirectory("gloam-no-levels-");
        try
        {
            Directory.CreateDirectory(Path.Combine(content.FullName, "scenes"));
            var bare = new World(new WorldOptions { ContentRoot = content.FullName, Log = new Log(), ComponentAssemblies = GameAssembly.All });
            bare.Make<BranchLoad>("BejatLoad", b =>
            {
                b.ViborRU = bare.Obj("ViborRU");
                b.ViborENG = bare.Obj("ViborENG");
            });

            // This runs past the one-second wait, so the load has been tried by the time the log
            // is read.
            bare.RunSeconds(1.2f);

            Assert.Empty(bare.ScenesLoaded());
            Assert.True(bare.Log.Contains("(BejatLoad): the branch level 'Level7' was not loaded"));
        }
        finally
        {
            // The folder is removed even when an assertion fails.
            content.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_tap_on_the_rescue_button_mid_show_loads_the_level_a_second_later_while_the_show_keeps_fading()
    {
        var w = GameWorlds.New();
        var slides = Enumerable.Range(1, 5).Select(k => w.Obj("I" + k, shown: false)).ToArray();
        var vibor = w.Obj("Vibor", shown: false);
        w.Make<StorySlideshow>("IntroVibor", s =>
        {
            (s.I1, s.I2, s.I3, s.I4, s.I5) = (slides[0], slides[1], slides[2], slides[3], slides[4]);
            s.Vibor = vibor;
        });
        var ru = w.Obj("ViborRU");
        var eng = w.Obj("ViborENG");
        var global = w.Obj("Global", shown: false);
        // The loader is created through the registry and not with Make, because Make would put it
        // on a shown object and start it at once. On the hidden Global its wait begins when the
        // button shows that object.
        var rescue = (BranchLoad)w.Registry.Create("SpastiLoad")!;
        (rescue.ViborRU, rescue.ViborENG) = (ru, eng);
        global.Add(rescue);
        var button = w.Obj("SpastiM").Add<SpastiM>();
        button.Global = global;
        w.Tappable(button.Entity);
        var timeline = new Timeline(w, origin: GameWorlds.Dt);
        timeline.Watch(slides[1], slides[2], global);

        // The press goes down two frames early, so the tap lands at 26.5 s.
        timeline.RunUntil(26.5 - 2 * GameWorlds.Dt);
        w.Tap(button);
        // Tap runs its frames outside RunUntil, so the changes it caused have to be noted here to
        // get the right time.
        timeline.Note();
        // The loader started at 26.5 s, so its second ends at 27.5 s. The level must still be
        // absent here and present by 27.6 s.
        timeline.RunUntil(27.5);
        Assert.Empty(w.ScenesLoaded());
        Assert.Equal((false, false), (ru.ActiveSelf, eng.ActiveSelf));
        timeline.RunUntil(27.6);

        Assert.Equal([26.5], timeline.TimesShown("Global"));
        Assert.Equal(["Level8"], w.ScenesLoaded());
        // This fade comes half a second after the tap, which shows that the slideshow went on
        // while the loader waited.
        Assert.Contains((27d, 1, 0.5f), timeline.Fades);
        Assert.Empty(timeline.TimesShown("I3"));
    }
}

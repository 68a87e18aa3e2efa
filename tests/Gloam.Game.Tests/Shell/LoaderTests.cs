/*
 * Checks the components that wait on a loading screen and then bring in the next scene in the
 * background. SpawnNamed creates each loader by its scene name, Follow runs frames until the load
 * lands, and the Road gives the scene and the times to compare. Two loaders differ from the plain
 * pattern: LoadTest also writes a preference, and LoadLevelLite waits for a call before it loads.
 */
using Gloam.Engine.Diagnostics;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class LoaderTests
{
    const float Dt = GameWorlds.Dt;

    /// <summary>
    /// Names and targets do not run in step: Load0 and Load1 both lead to Level1, Load7 to Vibor,
    /// and Load8 to Level7. Null fade columns mean the loader leaves the fade alone. LiteLoad fades
    /// at 8 s and starts loading at 9 s, so its scene is due from 9.02 s after the start.
    /// </summary>
    [Theory]
    [InlineData("Load0", "Level1", 1, null, null)]
    [InlineData("Load1", "Level1", 1, null, null)]
    [InlineData("Load2", "Level2", 1, null, null)]
    [InlineData("Load3", "Level3", 1, null, null)]
    [InlineData("Load4", "Level4", 1, null, null)]
    [InlineData("Load5", "Level5", 1, null, null)]
    [InlineData("Load6", "Level6", 1, null, null)]
    [InlineData("Load7", "Vibor", 1, null, null)]
    [InlineData("Load8", "Level7", 1, null, null)]
    [InlineData("Load9", "Level8", 1, null, null)]
    [InlineData("Load10", "Level10", 1, null, null)]
    [InlineData("Load11", "Level11", 1, null, null)]
    [InlineData("LoadMainMenu", "MainMenu", 1, 1f, 0.5f)]
    [InlineData("Up", "MainMenu", 15, 15f, 0.5f)]
    [InlineData("LiteLoad", "MainMenu", 9, 8f, 0.5f)]
    [InlineData("LoadTest", "Level1-Test2", 3, null, null)]
    public void A_loader_waits_then_loads_its_scene_in_the_background(string loader, string target, float loadAfter, float? fadeAfter, float? fadeSpeed)
    {
        var w = GameWorlds.New();
        w.SpawnNamed<SceneLoader>(loader);

        var road = w.Follow();

        Assert.Equal(target, road.Scene);
        // The background load lands one frame after it was started.
        ShellAssert.HappensAfter(loadAfter + Dt, road.LoadedAt - Dt);
        if (fadeAfter is null)
        {
            Assert.Null(road.FadeAt);
            // With no fade requested, the speed must still be the 0.3 that a new world starts
            // with.
            Assert.Equal(0.3f, FadeInOut.Of(w).fadeSpeed);
        }
        else
        {
            ShellAssert.HappensAfter(fadeAfter.Value, road.FadeAt - Dt);
            Assert.Equal(fadeSpeed, road.FadeSpeed);
        }
    }

    [Fact]
    public void The_test_loader_writes_russian_as_soon_as_it_starts()
    {
        var w = GameWorlds.New();
        // Starts from the other language value, so reading 1 afterwards proves that the loader
        // wrote it.
        w.Preferences.SetInt("NewLeng", 2);
        w.SpawnNamed<SceneLoader>("LoadTest");

        w.Run(1);

        Assert.Equal(1, w.Preferences.GetInt("NewLeng"));
    }

    [Fact]
    public void The_lite_level_loader_darkens_at_once_and_loads_only_when_called()
    {
        var w = GameWorlds.New();
        var loader = w.SpawnNamed<SceneLoader>("LoadLevelLite");
        w.Run(1);
        Assert.Equal((1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));

        Assert.Null(w.Follow(5f).Scene);
        // Serves as a marker: if the call to load set the fade again, 0.9 would be overwritten and
        // the last assert would fail.
        FadeInOut.Of(w).fadeSpeed = 0.9f;
        var calledAt = w.Time.SinceStart;
        loader.Entity.CallBound("load");
        var road = w.Follow();

        Assert.Equal("Lite", road.Scene);
        // The wait counts from the call, made between frames at calledAt, so no first frame is
        // subtracted here. One second plus the background frame puts the load between 1.02 and
        // 1.06 s later.
        ShellAssert.HappensAfter(1 + Dt, road.LoadedAt - calledAt);
        Assert.Equal(0.9f, FadeInOut.Of(w).fadeSpeed);
    }

    [Fact]
    public void A_loader_whose_scene_does_not_exist_stays_on_screen_and_names_itself_and_the_scene()
    {
        var w = GameWorlds.New();
        // The target is replaced before the loader wakes. Following for 3 s outlasts its
        // one-second wait, so the failed load has happened by the time the log is read.
        w.SpawnNamed<SceneLoader>("Load2", l => l.Target = "Level99");

        var road = w.Follow(3f);

        Assert.Null(road.Scene);
        var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("Load2 (Load2)", error.Text);
        Assert.Contains("'Level99'", error.Text);
    }
}

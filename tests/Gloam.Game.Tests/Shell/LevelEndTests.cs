/*
 * Checks what the components that end a level do over game time: when they fade, whether they
 * remove the roots or only switch them off, and which scene follows. Each test starts from a fresh
 * world and advances it in fixed frames of Dt. Most hand the run to Follow, which stops when the
 * scene load count changes and returns a Road with the times it saw. Those times are asserted less
 * Dt, because a component begins its waits in the first frame, when the clock already reads Dt.
 */
using Gloam.Engine.Diagnostics;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class LevelEndTests
{
    const float Dt = GameWorlds.Dt;

    /// <summary>
    /// A null fade means fadeDir must not read 1 after any frame that Follow runs. LW4-3Dead is the
    /// one row with a pause: its fade is due 1 s after the start and its load 1 + 3 = 4 s after, so
    /// LoadedAt has to lie between 4.02 and 4.06.
    /// </summary>
    [Theory]
    [InlineData("NextLevelLoad2", 0, 0.5f, 2, "Load1")]
    [InlineData("LevelWin", 0, 0.1f, 3, "Load2")]
    [InlineData("LevelWin3", 0, 0.5f, 2, "Load3")]
    [InlineData("LevelWin3-1", 0, 0.5f, 2, "Load4")]
    [InlineData("LevelWin5-1", 0, null, 2, "Load6")]
    [InlineData("LevelWin7", 0, null, 2, "Load8")]
    [InlineData("LevlWin9", 0, null, 2, "Load10")]
    [InlineData("LevelWin10", 0, null, 2, "Load11")]
    [InlineData("LW2", 0, 0.3f, 3, "Load3")]
    [InlineData("LW3", 0, 0.8f, 3, "Load4")]
    [InlineData("LW4", 0, 0.8f, 3, "Load5")]
    [InlineData("LW5", 0, 0.8f, 3, "Load6")]
    [InlineData("LW6", 0, 0.8f, 3, "Load7")]
    [InlineData("LW4-3Dead", 1, 0.4f, 3, "Load3")]
    public void A_level_end_fades_waits_removes_both_roots_and_loads_the_next_loading_scene(string member, float pause, float? fade, float wait, string target)
    {
        var w = GameWorlds.New();
        var level = LevelRoots.Build(w);
        // The set-up callback runs before the object is attached, so the component has both roots
        // by the time it wakes.
        w.SpawnNamed<LevelCompletion>(member, c => (c.Player, c.PlayerWexu) = (level.Player, level.Wexu));

        var road = w.Follow();

        Assert.Equal(target, road.Scene);
        ShellAssert.HappensAfter(pause + wait, road.LoadedAt - Dt);
        if (fade is null) Assert.Null(road.FadeAt);
        else
        {
            ShellAssert.HappensAfter(pause, road.FadeAt - Dt);
            Assert.Equal(fade, road.FadeSpeed);
        }
        Assert.Equal(LevelRoots.RemovedFirst, level.Removed);
    }

    [Fact]
    public void A_level_end_with_an_unset_root_says_which_and_still_leaves_the_level()
    {
        var w = GameWorlds.New();
        var level = LevelRoots.Build(w);
        // Player is left unset, so its root is still standing when the load replaces the scene.
        // That is why its note comes second and reads "scene-change", while Wexu is removed
        // beforehand.
        w.SpawnNamed<LevelCompletion>("LW4", c => c.PlayerWexu = level.Wexu);

        var road = w.Follow();

        Assert.Equal("Load5", road.Scene);
        Assert.Equal(["Wexu:removed", "Player:scene-change"], level.Removed);
        var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("LW4 (LW4)", error.Text);
        Assert.Contains("'Player'", error.Text);
    }

    [Theory]
    [InlineData("DeadLevel7Win", 2f, 0.2f, 5f, "DeadPobeg", true)]
    [InlineData("TheeEnd", 4f, 0.4f, 7f, "DeadPobeg", true)]
    [InlineData("UpdateGame", 1f, 0.5f, 2f, "Up", false)]
    public void An_ending_waits_fades_waits_and_loads_removing_nothing(string member, float fadeAt, float speed, float loadAt, string target, bool background)
    {
        var w = GameWorlds.New();
        var level = LevelRoots.Build(w);
        w.SpawnNamed<TimedEnding>(member);

        var road = w.Follow();

        Assert.Equal(target, road.Scene);
        ShellAssert.HappensAfter(fadeAt, road.FadeAt - Dt);
        Assert.Equal(speed, road.FadeSpeed);
        // A background load lands one frame after it begins. DeadLevel7Win starts loading at 5 s
        // and is expected from 5.02 s, while UpdateGame loads directly and is expected from 2 s.
        ShellAssert.HappensAfter(loadAt + (background ? Dt : 0), road.LoadedAt - Dt);
        Assert.Equal(LevelRoots.LeftInPlace, level.Removed);
    }

    [Fact]
    public void The_eighth_level_end_removes_the_roots_only_after_its_background_load_began()
    {
        var w = GameWorlds.New();
        var level = LevelRoots.Build(w);
        var pachka = w.Hidden("Pachka");
        var saveCamera = w.Hidden("SaveCamera");
        w.Make<End8>(e => (e.Pachka, e.SaveCamera, e.Player, e.Wexu) = (pachka, saveCamera, level.Player, level.Wexu));

        w.Run(1);
        Assert.True(pachka.ActiveSelf);
        Assert.False(saveCamera.ActiveSelf);

        // Stops shortly after the fade due at 8 s and well before the load at 10 s, so the steps
        // around the load can be checked frame by frame.
        var road = w.Follow(8.1f);
        ShellAssert.HappensAfter(8, road.FadeAt - Dt);
        Assert.Equal(0.3f, road.FadeSpeed);
        Assert.True(saveCamera.ActiveSelf);

        // The load begins 10 s after the start (frame one ran at Dt).
        w.RunSeconds(10f - (float)w.Time.SinceStart);
        // The clock now reads about 10.00, but the wait began at 0.02 and so ends in the next
        // frame. The roots must survive until then.
        Assert.Empty(level.Removed);
        w.Run(1);
        Assert.Equal(LevelRoots.RemovedFirst, level.Removed);
        // The roots are gone although the current scene has not changed yet, which shows that the
        // removal comes between the start of the background load and its landing.
        Assert.Equal("", w.Scenes.Current);

        Assert.Equal("Load9", w.Follow(1f).Scene);
    }

    [Fact]
    public void The_tenth_level_pick_up_fades_and_hands_over_at_once()
    {
        var w = GameWorlds.New();
        var next = w.Hidden("NextLevel");
        var ok = w.Make<LevelL10OK>(c => c.NextLevel = next);
        w.Run(1);

        ok.Picap();

        // No frame runs between the call and these asserts, so Picap itself has to do both steps.
        Assert.True(next.ActiveSelf);
        Assert.Equal((1, 0.5f), (FadeInOut.Of(w).fadeDir, FadeInOut.Of(w).fadeSpeed));
    }

    [Fact]
    public void The_eighth_level_ending_switches_the_roots_off_without_removing_them()
    {
        var w = GameWorlds.New();
        var level = LevelRoots.Build(w);
        var ending = w.Hidden("ENDSCENA");
        var end = w.Make<ENDLevel8>(c => (c.Player, c.Wexu, c.ENDSCENA) = (level.Player, level.Wexu, ending));
        w.Run(1);

        end.Picap();
        w.Run(2);

        Assert.False(level.Player.ActiveSelf || level.Wexu.ActiveSelf);
        // An inactive root can still exist. IsGone tells switching off from removal, and the two
        // frames after the call give a delayed removal time to show.
        Assert.False(level.Player.IsGone || level.Wexu.IsGone);
        Assert.True(ending.ActiveSelf);
        Assert.Equal(0.3f, FadeInOut.Of(w).fadeSpeed);
    }

    [Fact]
    public void The_second_level_relay_shows_its_object_three_and_a_half_seconds_later()
    {
        var w = GameWorlds.New();
        var win = w.Hidden("Win");
        w.SpawnNamed<LW2_1>("LW2-1", c => c.Win = win);

        // 3.5 / 0.02 gives 175 frames, which brings the clock to 3.50. The wait began at 0.02 and
        // ends at 3.52, so the object is still hidden here and appears within the next two frames.
        w.RunSeconds(3.5f);
        Assert.False(win.ActiveSelf);
        w.Run(2);
        Assert.True(win.ActiveSelf);
    }

    [Fact]
    public void The_first_level_newer_end_fades_to_black_and_loads_nothing()
    {
        var w = GameWorlds.New();
        w.Make<LW1>();

        // Follow breaks off early only for a load, so a null Scene after these ten seconds means
        // that none landed.
        var road = w.Follow(10f);

        ShellAssert.HappensAfter(0, road.FadeAt - Dt);
        Assert.Equal(0.5f, road.FadeSpeed);
        Assert.Null(road.Scene);
    }
}

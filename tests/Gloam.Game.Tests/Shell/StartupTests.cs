/*
 * Runs StartLoad until it loads a scene, checking that LengSett set to 1 leads to MainMenu and the
 * other tested values to Leng, after four seconds.
 */
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class StartupTests
{
    [Theory]
    [InlineData(null, "Leng")]
    [InlineData(0, "Leng")]
    [InlineData(1, "MainMenu")]
    [InlineData(2, "Leng")]
    public void Start_up_waits_four_seconds_then_routes_by_the_language_flag(int? lengSett, string expected)
    {
        var w = GameWorlds.New();
        if (lengSett is { } v) w.Preferences.SetInt("LengSett", v);
        w.Make<StartLoad>();

        var road = w.Follow();

        Assert.Equal(expected, road.Scene);
        // Follow reads the clock after the loading frame has run, so one frame is taken off; a
        // null LoadedAt stays null and fails the check.
        ShellAssert.HappensAfter(4, road.LoadedAt - GameWorlds.Dt);
        Assert.Null(road.FadeAt);
        Assert.Equal([expected], w.ScenesLoaded());
    }

    [Fact]
    public void Start_up_decides_on_the_flag_it_read_before_the_wait()
    {
        var w = GameWorlds.New();
        w.Make<StartLoad>();
        w.RunSeconds(2);
        w.Preferences.SetInt("LengSett", 1);

        Assert.Equal("Leng", w.Follow().Scene);
    }
}

/*
 * Starts ContinueLoad with a stored Level and lets Follow run the world and record the fade and
 * the scene load. Valid checkpoints must reach their scene after one second; other values must
 * leave the router where it is, with a single error.
 */
using Gloam.Engine.Diagnostics;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class ContinueRouterTests
{
    const float Dt = GameWorlds.Dt;

    /// <summary>
    /// The target is not simply "Load" plus the number: 1 opens Intro, 7 shares Load8 with 8, and
    /// 12 goes to Level11.
    /// </summary>
    [Theory]
    [InlineData(1, "Intro")]
    [InlineData(2, "Load2")]
    [InlineData(3, "Load3")]
    [InlineData(4, "Load4")]
    [InlineData(5, "Load5")]
    [InlineData(6, "Load6")]
    [InlineData(7, "Load8")]
    [InlineData(8, "Load8")]
    [InlineData(9, "Load9")]
    [InlineData(10, "Load10")]
    [InlineData(11, "Load11")]
    [InlineData(12, "Level11")]
    public void The_checkpoint_continues_into_its_scene_a_second_after_the_router_starts(int level, string expected)
    {
        var w = GameWorlds.New();
        w.Preferences.SetInt("Level", level);
        w.Make<ContinueLoad>();

        var road = w.Follow();

        Assert.Equal(expected, road.Scene);
        Assert.Equal(0.5f, road.FadeSpeed);
        // The fade starts in the same step as the background load, which lands a frame later.
        ShellAssert.HappensAfter(1, road.FadeAt - Dt);
        Assert.Equal(road.FadeAt!.Value + Dt, road.LoadedAt!.Value, 5);
        Assert.Equal([expected], w.ScenesLoaded());
    }

    /// <summary>
    /// With null the preference is never written and reads as 0, so the error is expected to say
    /// "is 0," in that case too.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(13)]
    [InlineData(-1)]
    public void A_checkpoint_outside_one_to_twelve_stays_in_the_router_scene_with_an_error(int? level)
    {
        var w = GameWorlds.New();
        if (level is { } v) w.Preferences.SetInt("Level", v);
        w.Make<ContinueLoad>(name: "Router");

        // Five seconds is well past the one-second wait, so a late load or fade would still be
        // caught.
        var road = w.Follow(5f);

        Assert.Null(road.Scene);
        Assert.Null(road.FadeAt);
        var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
        // The error must name the entity first and the component in parentheses, so that the log
        // leads to the right object.
        Assert.Contains("Router (ContinueLoad)", error.Text);
        Assert.Contains($"is {level ?? 0},", error.Text);
    }
}

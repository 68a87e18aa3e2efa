/*
 * Checks how the resolution components turn a monitor size into a smaller full-screen one, how
 * that choice outlives a world, and which frame rate cap is set. Each test fixes the monitor on
 * the world's DisplaySettings first and creates the component afterwards, because the component
 * chooses from the monitor size as it starts. DisplaySettings.Version serves as a change counter:
 * its difference tells how often the resolution was set.
 */
using Gloam.Engine.Core;
using Gloam.Engine.Display;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class DisplayTests
{
    static DisplaySettings Display(World w, int width, int height)
    {
        var display = DisplaySettings.Of(w);
        display.SetMonitor(width, height, 75);
        return display;
    }

    /// <summary>
    /// The two components choose different sizes for the same monitor: 1920x1080 gives 1280x720
    /// with one and 1024x576 with the other. Null marks a monitor for which neither may change
    /// anything, such as 1280x720 or the upright 1080x1920.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, "1600x900", "1280x720")]
    [InlineData(1920, 1200, "1280x768", "1024x640")]
    [InlineData(1920, 1080, "1280x720", "1024x576")]
    [InlineData(1600, 1200, "1400x1050", "1024x768")]
    [InlineData(2048, 1536, "1400x1050", "1024x768")]
    [InlineData(1280, 720, null, null)]
    [InlineData(1080, 1920, null, null)]
    [InlineData(3840, 2160, null, null)]
    public void Large_displays_are_rendered_smaller_and_shown_full_screen(int width, int height, string? byResolAnd, string? byInitializator)
    {
        var first = GameWorlds.New();
        var d1 = Display(first, width, height);
        // Taken after the monitor is set, so that only changes made by the component count.
        var before = (d1.Version, d1.Resolution);
        var resol = first.Make<ResolAND>();
        Assert.Equal($"{width}x{height}", resol.rez);
        AssertSet(first, d1, before, byResolAnd);

        // The second component gets a world of its own, so the size chosen by the first cannot
        // influence it.
        var second = GameWorlds.New();
        var d2 = Display(second, width, height);
        before = (d2.Version, d2.Resolution);
        second.Make<GraphicsInitializator>();
        AssertSet(second, d2, before, byInitializator);
    }

    /// <summary>
    /// With no expected size, version, resolution and windowed state must all be untouched.
    /// Otherwise the version must rise by exactly one, which rules out setting the size twice.
    /// </summary>
    static void AssertSet(World w, DisplaySettings d, (int Version, Resolution Resolution) before, string? expected)
    {
        if (expected is null)
        {
            Assert.Equal(before, (d.Version, d.Resolution));
            Assert.False(d.FullScreen);
            return;
        }
        Assert.Equal(before.Version + 1, d.Version);
        Assert.Equal(expected, d.Resolution.ToString());
        Assert.True(d.FullScreen);
        // Drawn at the smaller size; the monitor keeps its own.
        Assert.Equal(expected, $"{w.Screen.Width}x{w.Screen.Height}");
        Assert.NotEqual(expected, d.Monitor.ToString());
    }

    [Fact]
    public void The_chosen_size_is_remembered_for_the_next_run()
    {
        // Both worlds receive this one store. The second gets no monitor and no resolution
        // component, so its size has to come from what the first one saved.
        var prefs = Engine.Preferences.PreferenceStore.InMemory(new Engine.Diagnostics.Log());
        var first = GameWorlds.New(prefs);
        Display(first, 2560, 1440);
        first.Make<ResolAND>();

        var next = GameWorlds.New(prefs);

        var d = DisplaySettings.Of(next);
        Assert.Equal(("1600x900", true), (d.Resolution.ToString(), d.FullScreen));
    }

    [Fact]
    public void A_scene_with_both_resolution_components_ends_at_the_later_one()
    {
        var w = GameWorlds.New();
        var d = Display(w, 1920, 1080);
        var version = d.Version;
        var e = new Entity("Display");
        // The order of adding decides the result: ResolAND sets 1280x720 first, then
        // GraphicsInitializator sets 1024x576, the same size it picks alone on this monitor. Hence
        // two version steps and the second size.
        e.Add(new ResolAND());
        e.Add(new GraphicsInitializator());
        w.Attach(e);

        Assert.Equal(version + 2, d.Version);
        Assert.Equal(new Resolution(1024, 576), d.Resolution);
    }

    [Fact]
    public void The_frame_rate_cap_is_forty_with_vertical_sync_off()
    {
        var w = GameWorlds.New();
        var d = Display(w, 1920, 1080);
        w.Make<TestFrameRati>();

        w.Run(1);

        // A vertical sync count of 0 means frames do not wait for the display's refresh, which
        // leaves the pace to the cap of 40.
        Assert.Equal((40, 0), (d.TargetFrameRate, d.VSyncCount));
    }
}

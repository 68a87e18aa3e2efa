using Gloam.Engine.Core;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;
using Gloam.Game.Tests.Shell.Support;

namespace Gloam.Game.Tests.Shell;

public class DisplayTests
{
    static DisplaySettings Display(World w, int width, int height)
    {
        var display = new DisplaySettings(width, height);
        ShellDisplay.Use(w, display);
        return display;
    }

    [Theory]
    [InlineData(2560, 1440, "1600x900", "1280x720")]
    [InlineData(1920, 1200, "1280x768", "1024x640")]
    [InlineData(1920, 1080, "1280x720", "1024x576")]
    [InlineData(1600, 1200, "1400x1050", "1024x768")]
    [InlineData(2048, 1536, "1400x1050", "1024x768")]
    [InlineData(1280, 720, null, null)]
    [InlineData(1080, 1920, null, null)]
    [InlineData(3840, 2160, null, null)]
    public void Large_displays_are_rendered_smaller_full_screen_at_sixty_hertz(int width, int height, string? byResolAnd, string? byInitializator)
    {
        var first = GameWorlds.New();
        var d1 = Display(first, width, height);
        var resol = first.Make<ResolAND>();
        Assert.Equal($"{width}x{height}", resol.rez);
        AssertSet(d1, byResolAnd);

        var second = GameWorlds.New();
        var d2 = Display(second, width, height);
        second.Make<GraphicsInitializator>();
        AssertSet(d2, byInitializator);
    }

    static void AssertSet(DisplaySettings d, string? expected)
    {
        if (expected is null)
        {
            Assert.Equal(0, d.ResolutionChanges);
            return;
        }
        Assert.Equal(1, d.ResolutionChanges);
        Assert.Equal(expected, $"{d.Resolution.Width}x{d.Resolution.Height}");
        Assert.Equal((true, 60), (d.FullScreen, d.RefreshRate));
    }

    [Fact]
    public void A_scene_with_both_resolution_components_ends_at_the_later_one()
    {
        var w = GameWorlds.New();
        var d = Display(w, 1920, 1080);
        var e = new Entity("Display");
        e.Add(new ResolAND());
        e.Add(new GraphicsInitializator());
        w.Attach(e);

        Assert.Equal(2, d.ResolutionChanges);
        Assert.Equal((1024, 576), d.Resolution);
    }

    [Fact]
    public void The_frame_rate_cap_is_forty_with_vertical_sync_off()
    {
        var w = GameWorlds.New();
        var d = Display(w, 1920, 1080);
        w.Make<TestFrameRati>();

        w.Run(1);

        Assert.Equal((40, 0), (d.TargetFrameRate, d.VSyncCount));
    }
}

/*
 * Checks how launch options are read from the command line and that numbers are read and written
 * alike under any regional setting. `TryParse` reports a bad option through its error text instead
 * of throwing, so the tests compare that text word for word.
 */
using System.Globalization;
using Gloam.Engine.Hosting;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Tests;

public class HostingTests
{
    [Fact]
    public void The_command_line_reads_every_option()
    {
        // The value "-4" starts with a dash and must still be taken as the seed, not as another
        // option. The error text is passed to the assert so that a failure shows it.
        Assert.True(CommandLine.TryParse(["--headless", "--scene", "Level1-Test2", "--frames", "30", "--frame-time", "0.02", "--prefs", "p.json", "--input", "road.txt", "--screenshot", "s.png", "--seed", "-4"], out var o, out var error), error);
        // Compares whole objects, so an option that was set without being asked for would fail
        // here too.
        Assert.Equal(new LaunchOptions { Headless = true, Scene = "Level1-Test2", Frames = 30, FrameTime = 0.02f, PreferencesFile = "p.json", InputFile = "road.txt", ScreenshotFile = "s.png", Seed = -4 }, o);
    }

    [Theory]
    [InlineData("--frames", "0", "--frames needs a whole number above 0, not '0'")]
    [InlineData("--frame-time", "2", "--frame-time needs seconds above 0 and at most 1, not '2'")]
    [InlineData("--scene", null, "--scene needs a value")]
    [InlineData("--speed", null, "unknown option '--speed'")]
    [InlineData("--prefs", "", "--prefs needs a value, not an empty one")]
    [InlineData("--content", " ", "--content needs a value, not an empty one")]
    [InlineData("--input", "", "--input needs a value, not an empty one")]
    public void A_bad_option_is_one_line_saying_which_and_why(string option, string? value, string message)
    {
        // A null value stands for an option given last with nothing after it, which has a
        // different message from an empty value.
        string[] args = value is null ? [option] : [option, value];
        Assert.False(CommandLine.TryParse(args, out _, out var error));
        Assert.Equal(message, error);
    }

    [Fact]
    public void Numbers_format_the_same_whatever_the_culture()
    {
        var old = CultureInfo.CurrentCulture;
        try
        {
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            // With a comma as the decimal mark, code that followed the current culture would write
            // 0.5 as "0,5".
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = " ";
            CultureInfo.CurrentCulture = comma;
            Assert.Equal("(0.5, 1, 0.25, 1)", new Color(0.5f, 1, 0.25f).ToString());
            Assert.True(CommandLine.TryParse(["--frame-time", "0.5"], out var o, out _));
            Assert.Equal(0.5f, o.FrameTime);
        }
        finally
        {
            // Put back even when an assert throws, so that later work on this thread does not
            // inherit the altered culture.
            CultureInfo.CurrentCulture = old;
        }
    }
}

/*
 * Checks one scripted run of the showcase through its exit code, error output and pictures. The
 * run is a class fixture, made once and shared, and the effect cases come from the same table that
 * scripts its key presses. Most checks compare two pictures by their mean difference or count
 * pixels of a given colour, with thresholds that leave room for small changes in rendering.
 */
using Gloam.Desktop.Tests.Support;

namespace Gloam.Desktop.Tests;

public class ShowcaseTests(ShowcaseRun run) : IClassFixture<ShowcaseRun>
{
    /// <summary>
    /// A new entry in the run's table brings both its picture and its test case.
    /// </summary>
    public static TheoryData<string> EffectNames => new(ShowcaseRun.Effects.Select(e => e.Effect));

    [NeedsDisplayFact]
    public void The_showcase_runs_to_the_end_and_draws_a_picture_that_is_not_blank()
    {
        Assert.Equal(0, run.Result!.ExitCode);
        Assert.Contains("scene loaded: Showcase", run.Result.Errors);
        var png = run.Picture("last");
        Assert.Equal((1280, 720), (png.Width, png.Height));
        // Every seventh pixel both ways gives 183 x 103 samples from a 1280 x 720 picture; a flat
        // fill would leave one colour in the set.
        var colours = new HashSet<(byte, byte, byte)>();
        for (var y = 0; y < png.Height; y += 7)
            for (var x = 0; x < png.Width; x += 7)
                colours.Add(png.At(x, y));
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the picture looks blank");
    }

    [NeedsDisplayTheory]
    [MemberData(nameof(EffectNames))]
    public void Each_image_effect_changes_the_picture_while_it_is_on_and_leaves_it_when_off(string effect)
    {
        // This picture is taken before the first key press, so it shows the scene with no effect
        // switched on by the script.
        var none = run.Picture("none");
        var on = run.Picture(effect);
        Assert.True(Png.Difference(none, on) > 1.0, $"{effect} changed the picture by only {Png.Difference(none, on):0.00}");
        // Switched off again, the picture is the plain one (give or take the particles moving).
        Assert.True(Png.Difference(none, run.Picture("after")) < 1.0);
    }

    [NeedsDisplayFact]
    public void The_hud_button_calls_its_bound_method_and_so_switches_the_night_view()
    {
        // Taken just before the click, once the last effect has been switched off, so the click is
        // the one scripted input between the two pictures.
        var after = run.Picture("after");
        var clicked = run.Picture("button");
        Assert.True(Png.Difference(after, clicked) > 5.0);
        var (r, g, b) = clicked.At(640, 300);
        Assert.True(g > r && g > b, $"the middle of the picture is ({r}, {g}, {b}), not green");
    }

    [NeedsDisplayFact]
    public void A_texture_that_cannot_be_read_is_one_line_naming_its_file_and_draws_magenta()
    {
        var lines = run.Result!.ErrorLines.Where(l => l.Contains("broken/bad.png", StringComparison.Ordinal)).ToArray();
        // The picture is drawn over many frames, yet the failure must be reported once.
        Assert.Single(lines);
        var png = run.Picture("none");
        var magenta = 0;
        for (var i = 0; i < png.Rgba.Length; i += 4)
            if (png.Rgba[i] > 240 && png.Rgba[i + 1] < 20 && png.Rgba[i + 2] > 240) magenta++;
        Assert.True(magenta > 500, $"{magenta} magenta pixels");
    }

    [NeedsDisplayFact]
    public void Russian_and_english_interface_text_both_draw()
    {
        Assert.Contains("font: ", run.Result!.Errors);
        Assert.DoesNotContain("no font with Cyrillic", run.Result.Errors);
        // The title line: bright text pixels on the dark background across its width.
        var png = run.Picture("none");
        // The area holds 600 x 26 = 15600 pixels, so about a tenth of them must be bright. Red
        // alone is read, which is enough for light text.
        var bright = 0;
        for (var y = 30; y < 56; y++)
            for (var x = 340; x < 940; x++)
                if (png.At(x, y).R > 200) bright++;
        Assert.True(bright > 1500, $"{bright} bright pixels in the title");
    }
}

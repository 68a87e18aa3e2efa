/*
 * Feeds font preparation names and files it cannot use, and checks that it yields nothing, says so
 * once and does not throw. The main path is the program's own: FontPreparation.Start takes a font
 * name and a content folder, Take hands out the result for each size and face, and a FontSet built
 * on the preparation reports the failure to the log. The other tests stop earlier, at the
 * preparation's own findings or at FontAtlas.Rasterise. Each test silences raylib's trace output
 * before it touches a font.
 */
using Gloam.Desktop.Text;
using Gloam.Engine.Diagnostics;
using Raylib_cs;

namespace Gloam.Desktop.Tests.Text;

/// <summary>Fonts rasterised on worker threads while the window opens, as the program does it.</summary>
public class FontPreparationTests
{
    /// <summary>
    /// The noise is a fixed pattern, so a failure repeats: the cast keeps the low byte, and i = 7
    /// gives 270, stored as 14.
    /// </summary>
    public static TheoryData<string, byte[]> NoFonts => new()
    {
        { "empty.ttf", [] },
        { "noise.ttf", Enumerable.Range(0, 4096).Select(i => (byte)(i * 37 + 11)).ToArray() },
        { "picture.otf", [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13] },
    };

    [Theory]
    [MemberData(nameof(NoFonts))]
    public void A_named_file_that_is_no_font_is_one_error_line_naming_it_and_nothing_is_rasterised(string name, byte[] bytes)
    {
        var dir = Directory.CreateTempSubdirectory("gloam-font-");
        try
        {
            File.WriteAllBytes(Path.Combine(dir.FullName, name), bytes);
            // A bold face beside it that is no font either: it must be read and freed too.
            File.WriteAllBytes(Path.Combine(dir.FullName, Path.GetFileNameWithoutExtension(name) + "-Bold" + Path.GetExtension(name)), bytes);
            var log = new Log();
            // As the program has it while fonts are prepared: raylib's own messages off.
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            var prepared = FontPreparation.Start(name, dir.FullName);
            // The index passed to Take is a position in Sizes, not a size in pixels.
            for (var i = 0; i < FontPreparation.Sizes.Length; i++)
            {
                Assert.Null(prepared.Take(bold: false, i));
                Assert.Null(prepared.Take(bold: true, i));
            }
            using (var set = new FontSet(prepared, log))
            {
                Assert.False(set.HasCyrillic);
                Assert.Null(set.FontFile);
            }
            // The whole list is compared, so a second error line for the bold file would fail the
            // test too.
            var errors = log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
            Assert.Equal([$"the font '{Path.Combine(dir.FullName, name)}' cannot be read; only Latin text will show"], errors);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_named_font_that_is_missing_is_a_warning_and_the_search_goes_on()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        var prepared = FontPreparation.Start("fonts/none-such.ttf", Path.GetTempPath());
        Assert.Equal("the font 'fonts/none-such.ttf' named in content/settings.json does not exist", prepared.Why);
        // Which font the search ends on depends on the machine, so the test only rules out the
        // missing path.
        Assert.NotEqual(Path.Combine(Path.GetTempPath(), "fonts/none-such.ttf"), prepared.File);
        // No FontSet is built on this preparation, so the test disposes of it itself.
        prepared.Dispose();
    }

    [Fact]
    public void A_missing_or_unreadable_file_rasterises_to_nothing()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Assert.Null(FontAtlas.Rasterise(Path.Combine(Path.GetTempPath(), "gloam-no-such-font.ttf"), 18, FontPreparation.Codepoints));
        // The temp folder exists but is a directory, which gives a path that is present yet cannot
        // be read as a file.
        Assert.Null(FontAtlas.Rasterise(Path.GetTempPath(), 18, FontPreparation.Codepoints));
    }
}

/*
 * Checks what a note page shows and where its words come from. NoteTexts is loaded from a JSON
 * file through the world's content store, NoteText draws paper and then text, and NoteDrawing
 * draws a single image. After a frame has run, tests read the world's list of draw commands and
 * compare kinds, rectangles and type sizes. Damaged files are written to a temporary folder with
 * its own world, so that the real texts are not touched.
 */
using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Notebook.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Notebook;

public class NoteContentTests
{
    /// <summary>
    /// Tests the Unicode range U+0400 to U+04FF, so one such letter anywhere is enough.
    /// </summary>
    static bool HasCyrillic(string s) => s.Any(ch => ch is >= '\u0400' and <= '\u04FF');

    static NoteTexts RealTexts(World w)
    {
        // The content store has to be told how to read NoteTexts before it is asked to load one.
        NoteTexts.Register(w.Content);
        return w.Content.Load<NoteTexts>("texts/notes.json");
    }

    [Fact]
    public void The_texts_file_has_each_of_the_six_notes_and_the_letter_in_Russian_and_in_English()
    {
        var texts = RealTexts(GameWorlds.New());

        // The comparison includes order, so moving a note within the file fails here too.
        Assert.Equal(["note1", "note2", "note3", "note4", "note5", "note6", "letter"], texts.Ids);
        foreach (var id in texts.Ids)
        {
            var ru = texts.Find(id, "ru")!;
            var en = texts.Find(id, "en")!;
            Assert.True(HasCyrillic(ru.Title) && HasCyrillic(ru.Text), $"{id}: the Russian page is not in Russian");
            Assert.False(HasCyrillic(en.Title) || HasCyrillic(en.Text), $"{id}: the English page has Cyrillic letters");
            Assert.NotEqual(ru.Text, en.Text);
        }
    }

    /// <summary>
    /// Adds a note page to the world and runs one frame so that it draws. The optional setUp runs
    /// before that frame, so its changes affect the first drawing.
    /// </summary>
    static NoteText Page(World w, string note, string language, Action<NoteText>? setUp = null)
    {
        var text = w.Obj("Entry").Add<NoteText>();
        text.note = note;
        text.language = language;
        text.paper = w.Content.Load<Texture>("textures/notes/paper.png");
        setUp?.Invoke(text);
        w.Run(1);
        return text;
    }

    [Theory]
    [InlineData("note3", "ru")]
    [InlineData("note3", "en")]
    [InlineData("letter", "ru")]
    public void A_note_page_draws_its_paper_and_then_the_title_and_text_of_its_own_language(string note, string language)
    {
        var w = GameWorlds.New();
        var expected = RealTexts(w).Find(note, language)!;

        Page(w, note, language);

        var drawn = w.Ui.Commands;
        // Order matters: the paper has to be drawn first or it would cover the text.
        Assert.Equal([DrawKind.Texture, DrawKind.Text], drawn.Select(c => c.Kind));
        Assert.Equal("textures/notes/paper.png", drawn[0].Texture!.Path);
        Assert.Equal($"<b>{expected.Title}</b>\n\n{expected.Text}", drawn[1].Text);
        Assert.True(drawn[0].Rect.Contains(drawn[1].Rect.Center));
    }

    [Fact]
    public void The_page_keeps_its_place_and_type_size_relative_to_the_screen()
    {
        var w = GameWorlds.New();
        Page(w, "note1", "en", t =>
        {
            // The area is in fractions of the screen. At 1280 by 720 it gives x 0.25 * 1280 = 320,
            // y 0.1 * 720 = 72, width 640 and height 576.
            t.area = new Rect(0.25f, 0.1f, 0.5f, 0.8f);
            t.fontSize = 20;
        });
        var small = w.Ui.Commands;
        // The values are taken out before the resize, since the next frame draws anew.
        var (sheet, size) = (small[0].Rect, small[1].Style!.FontSize);

        // Doubling both screen sides must double the rectangle and the type size, from 20 to 40.
        w.Screen.Resize(2560, 1440);
        w.Run(1);

        Assert.Equal(new Rect(320, 72, 640, 576), sheet);
        Assert.Equal(20f, size);
        Assert.Equal(new Rect(640, 144, 1280, 1152), w.Ui.Commands[0].Rect);
        Assert.Equal(40f, w.Ui.Commands[1].Style!.FontSize);
    }

    [Fact]
    public void A_note_the_file_lacks_is_an_error_naming_the_file_and_the_note_and_the_paper_still_draws()
    {
        var w = GameWorlds.New();

        // The real file ends at note6, so the lookup finds nothing. The paper does not depend on
        // the text and is still drawn.
        Page(w, "note9", "ru");

        Assert.True(w.Log.Contains("'texts/notes.json' has no note 'note9' in 'ru'", LogLevel.Error));
        Assert.Equal([DrawKind.Texture], w.Ui.Commands.Select(c => c.Kind));
    }

    /// <summary>
    /// The cases go from the outside in: cut-off JSON, no "notes" object, a missing language, a
    /// text of blanks only, and a title that is a number. The last two count as having no text.
    /// </summary>
    [Theory]
    [InlineData("{\"notes\": {\"note1\": ", "is not valid JSON")]
    [InlineData("{\"pages\": {}}", "has no \"notes\" object")]
    [InlineData("{\"notes\": {\"note1\": {\"ru\": {\"title\": \"Т\", \"text\": \"Т\"}}}}", "note 'note1' has no \"en\" page")]
    [InlineData("{\"notes\": {\"note1\": {\"ru\": {\"title\": \"Т\", \"text\": \" \"}, \"en\": {\"title\": \"T\", \"text\": \"T\"}}}}", "note 'note1' (ru) has no \"text\" text")]
    [InlineData("{\"notes\": {\"note1\": {\"ru\": {\"title\": 5, \"text\": \"Т\"}, \"en\": {\"title\": \"T\", \"text\": \"T\"}}}}", "note 'note1' (ru) has no \"title\" text")]
    public void A_damaged_texts_file_is_reported_once_naming_the_file_and_what_is_wrong(string json, string problem)
    {
        var content = Directory.CreateTempSubdirectory("gloam-texts-");
        try
        {
            Directory.CreateDirectory(Path.Combine(content.FullName, "texts"));
            File.WriteAllText(Path.Combine(content.FullName, "texts", "broken.json"), json);
            var w = new World(new WorldOptions { ContentRoot = content.FullName, Log = new Log(), ComponentAssemblies = GameAssembly.All });
            var text = w.Obj("Entry").Add<NoteText>();
            text.texts = "texts/broken.json";

            // Three frames would give three errors if the page tried the broken file again on each
            // one; Single below allows one.
            w.Run(3);

            var error = Assert.Single(w.Log.Lines, l => l.Level == LogLevel.Error);
            Assert.StartsWith("content file 'texts/broken.json' ", error.Text);
            Assert.Contains(problem, error.Text);
            // Nothing from a rejected file may be kept for display.
            Assert.Null(text.Shown);
        }
        finally
        {
            content.Delete(recursive: true);
        }
    }

    [Fact]
    public void The_six_drawings_and_the_paper_are_images_the_game_can_load()
    {
        var w = GameWorlds.New();

        foreach (var name in new[] { "drawing1", "drawing2", "drawing3", "drawing4", "drawing5", "drawing6", "paper" })
        {
            var image = w.Content.Load<Texture>($"textures/notes/{name}.png");
            Assert.Equal((256, 256), (image.Width, image.Height));
        }
    }

    /// <summary>
    /// The area is 640 by 576 at (320, 72), and the smaller of the two scales wins. A 512 by 128
    /// image scales by min(1.25, 4.5) = 1.25 to 640 by 160, and is centred at y = 72 + (576 - 160)
    /// / 2 = 280. A 100 by 400 image scales by 1.44 to 144 by 576, at x = 320 + (640 - 144) / 2 =
    /// 568.
    /// </summary>
    [Theory]
    [InlineData(256, 256, 352, 72, 576, 576)]
    [InlineData(512, 128, 320, 280, 640, 160)]
    [InlineData(100, 400, 568, 72, 144, 576)]
    public void A_drawing_fills_its_area_as_far_as_it_can_without_stretching_and_stays_centred(int width, int height, float x, float y, float w2, float h2)
    {
        var w = GameWorlds.New();
        var drawing = w.Obj("Drawing").Add<NoteDrawing>();
        // Four bytes per pixel are needed; their content does not matter because just the
        // rectangle is checked.
        drawing.image = Texture.FromPixels(width, height, new byte[width * height * 4], "test");
        drawing.area = new Rect(0.25f, 0.1f, 0.5f, 0.8f);

        w.Run(1);

        Assert.Equal(new Rect(x, y, w2, h2), Assert.Single(w.Ui.Commands).Rect);
    }
}

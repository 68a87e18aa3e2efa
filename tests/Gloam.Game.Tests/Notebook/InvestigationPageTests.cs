/*
 * Covers the two investigation layouts of the notebook: the note tab Z3, which reveals entries
 * from saved flags, and the RIS buttons, which open a drawing viewer in place of the page.
 * PageFixture builds the layout, and tests press its buttons by name. Flags live in the world's
 * preferences under ZapR1 to ZapR6 and are read when Z3 is used, so a test has to write them
 * before that press. The last tests add CloseRis, which leads back from the viewer to the page.
 */
using Gloam.Game.Shell;
using Gloam.Game.Tests.Notebook.Support;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Notebook;

public class InvestigationPageTests
{
    public static readonly TheoryData<string, int> Pages = new() { { "WexuRasleD", 3 }, { "WexuRasledovDD", 8 } };

    /// <summary>Saved flag values of notes 1 to 6; null leaves the key unwritten.</summary>
    public static TheoryData<string, int, int?[]> FlagPatterns()
    {
        // Entries should react to the value 1 alone, so the patterns mix it with unwritten keys,
        // 0, -1, 2 and 3.
        int?[][] patterns =
        [
            [null, null, null, null, null, null],
            [1, null, null, null, null, null],
            [null, null, null, null, null, 1],
            [1, 1, 1, 1, 1, 1],
            [2, 1, 0, 1, -1, 1],
            [0, 2, 2, 3, 1, 0],
        ];
        var data = new TheoryData<string, int, int?[]>();
        // Crosses both layouts with all six patterns, giving twelve cases.
        foreach (var row in Pages)
            foreach (var flags in patterns)
                data.Add((string)row[0], (int)row[1], flags);
        return data;
    }

    static PageFixture WithFlags(string layout, int tabs, int?[] flags)
    {
        var f = new PageFixture(layout, tabs, investigation: true);
        // Array index 0 belongs to key ZapR1. A null is skipped so that the key stays missing,
        // which is a different case from a stored 0.
        for (var n = 0; n < flags.Length; n++)
            if (flags[n] is { } v) f.W.Preferences.SetInt("ZapR" + (n + 1), v);
        return f;
    }

    [Theory]
    [MemberData(nameof(FlagPatterns))]
    public void The_note_tab_shows_exactly_the_entries_whose_flags_read_1(string layout, int tabs, int?[] flags)
    {
        var f = WithFlags(layout, tabs, flags);

        f.Press("Z3");

        // For [2, 1, 0, 1, -1, 1] this expects entries 2, 4 and 6 and no others.
        Assert.Equal(flags.Select(v => v == 1).ToArray(), PageFixture.Shown(f.Entries));
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Found_notes_stay_hidden_on_a_page_left_open_by_the_scene_until_the_note_tab_is_used(string layout, int tabs)
    {
        var f = WithFlags(layout, tabs, [1, 1, null, null, null, 1]);

        // Index 2 is the Z3 tab. It is open from the start here, yet being open does not reveal
        // the entries; pressing the tab does.
        Assert.True(f.Tabs[2].ActiveSelf);
        Assert.All(f.Entries, e => Assert.False(e.ActiveSelf));
        f.Press("Z3");
        Assert.Equal([true, true, false, false, false, true], PageFixture.Shown(f.Entries));
    }

    [Fact]
    public void Other_tabs_do_not_read_the_flags()
    {
        var f = WithFlags("WexuRasledovDD", 8, [1, 1, 1, 1, 1, 1]);

        foreach (var tab in new[] { "Z1", "Z2", "Z4", "Z8" }) f.Press(tab);

        Assert.All(f.Entries, e => Assert.False(e.ActiveSelf));
    }

    [Fact]
    public void A_note_picked_up_while_the_note_tab_is_open_shows_only_when_the_tab_is_used_again()
    {
        var f = new PageFixture("WexuRasledovDD", 8, investigation: true);
        // Both language objects sit inside the entry for note 2, so they are visible in the scene
        // only while that entry is on too.
        var ru = f.W.Obj("RasZPRU", parent: f.Entries[1]);
        var en = f.W.Obj("RasZPENG", parent: f.Entries[1]);
        var note = f.W.Make<NotePickup>("Zapiska2", p =>
        {
            p.ZP = f.W.Obj("Note2");
            p.RasZPRU = ru;
            p.RasZPENG = en;
        });
        f.Press("Z3");
        f.W.Run(1);

        note.Picap();

        // The pickup has saved the flag, but the enclosing entry is still off because the flags
        // were last read at the earlier Z3 press.
        Assert.False(ru.ActiveInScene);
        f.Press("Z3");
        Assert.True(ru.ActiveInScene);
        Assert.True(en.ActiveInScene);
    }

    [Fact]
    public void An_entry_once_shown_is_never_hidden_by_the_page_even_when_its_flag_is_cleared()
    {
        var f = WithFlags("WexuRasleD", 3, [1, null, null, null, null, null]);
        f.Press("Z3");

        // With the key gone the flag no longer reads 1, so the second Z3 press has no reason to
        // show the entry. It stays on because the page does not switch entries off.
        f.W.Preferences.DeleteKey("ZapR1");
        f.Press("Z1");
        f.Press("Z3");

        Assert.True(f.Entries[0].ActiveSelf);
    }

    public static TheoryData<string, int, int> EveryDrawing()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var row in Pages)
            for (var k = 1; k <= 6; k++) data.Add((string)row[0], (int)row[1], k);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryDrawing))]
    public void A_drawing_button_opens_the_viewer_on_that_drawing_alone_and_hides_the_page(string layout, int tabs, int drawing)
    {
        var f = new PageFixture(layout, tabs, investigation: true);
        // Another drawing is opened first, so the test also proves that the next button hides the
        // previous one. Drawing 1 needs RIS6 for this, the others use RIS1.
        f.Press(drawing == 1 ? "RIS6" : "RIS1");

        f.Press("RIS" + drawing);

        Assert.Equal(Enumerable.Range(1, 6).Select(n => n == drawing).ToArray(), PageFixture.Shown(f.Drawings));
        Assert.True(f.Viewer!.ActiveSelf);
        Assert.False(f.Investigation!.ActiveSelf);
        // One clip for the preparing press and one for the press under test.
        Assert.Equal(["drawing", "drawing"], f.Heard.Clips);
    }

    [Fact]
    public void The_viewers_back_button_returns_to_the_page_and_the_drawing_stays_as_it_was()
    {
        var f = new PageFixture("WexuRasledovDD", 8, investigation: true);
        // The back button's source sits in the page it shows again: the click comes first, while the page is still off.
        var pageSource = f.W.Source("PageAudio", f.Investigation);
        var back = f.W.Make<CloseRis>("CloseRis", c =>
        {
            c.Rasledovanie = f.Investigation;
            c.RisunokMenu = f.Viewer;
            c.touchSound = Sounds.Clip("back");
            c.Sound = pageSource;
        });
        f.Press("RIS4");

        back.Entity.CallBound("TouchP");
        f.W.Run(1);

        Assert.True(f.Investigation!.ActiveSelf);
        Assert.False(f.Viewer!.ActiveSelf);
        Assert.Equal([false, false, false, true, false, false], PageFixture.Shown(f.Drawings));
        // Just the sound from opening the drawing was heard; the back click was lost because its
        // source was still switched off, as the log line below confirms.
        Assert.Equal(["drawing"], f.Heard.Clips);
        Assert.True(f.W.Log.Contains("while it is switched off"));
    }

    [Fact]
    public void The_viewers_back_button_clicks_on_a_source_that_stays_on()
    {
        var f = new PageFixture("WexuRasleD", 3, investigation: true);
        var back = f.W.Make<CloseRis>("CloseRis", c =>
        {
            c.Rasledovanie = f.Investigation;
            c.RisunokMenu = f.Viewer;
            c.touchSound = Sounds.Clip("back");
            // The fixture's own source is used here in place of one inside the page, so the click
            // is heard although the page is still off when it plays.
            c.Sound = f.Sound;
        });
        f.Press("RIS2");

        back.Entity.CallBound("TouchP");
        f.W.Run(1);

        Assert.Equal([("drawing", 1f), ("back", 1f)], f.Heard.Heard);
    }
}

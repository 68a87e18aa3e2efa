/*
 * Checks the tab buttons of all five notebook layouts through PageFixture, which builds a layout's
 * pages and presses buttons by operation name. The layouts differ in their number of tabs and in
 * whether they are investigation pages, and the tables here feed these facts to every test.
 * Together the tests cover the state after start, switching between tabs, and buttons whose
 * operation the layout does not have.
 */
using Gloam.Game.Tests.Notebook.Support;

namespace Gloam.Game.Tests.Notebook;

public class NotebookTabTests
{
    /// <summary>
    /// Each row holds the scene name, the number of tabs and whether it is an investigation page.
    /// </summary>
    public static readonly TheoryData<string, int, bool> Layouts = new()
    {
        { "WexuLevel1Ras", 1, false },
        { "WexuLevel1Za", 3, false },
        { "WexuLevel2Za", 4, false },
        { "WexuRasleD", 3, true },
        { "WexuRasledovDD", 8, true },
    };

    /// <summary>
    /// Expands each layout into one case per tab, 1 + 3 + 4 + 3 + 8 = 19 in all.
    /// </summary>
    public static TheoryData<string, int, bool, int> EveryTab()
    {
        var data = new TheoryData<string, int, bool, int>();
        foreach (var row in Layouts)
        {
            var (layout, tabs, investigation) = ((string)row[0], (int)row[1], (bool)row[2]);
            for (var k = 1; k <= tabs; k++) data.Add(layout, tabs, investigation, k);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void On_start_every_tab_page_is_hidden_but_an_investigation_page_leaves_its_note_tab_as_built(string layout, int tabs, bool investigation)
    {
        foreach (var built in new[] { true, false })
        {
            var f = new PageFixture(layout, tabs, investigation, built);

            // Only tab 3 of an investigation page may still be on, and only if it was built that
            // way. For WexuRasleD built shown this gives false, false, true.
            var expected = Enumerable.Range(1, tabs).Select(k => investigation && k == 3 && built).ToArray();
            Assert.Equal(expected, PageFixture.Shown(f.Tabs));
            Assert.All(f.Entries, e => Assert.False(e.ActiveSelf));
            Assert.Empty(f.Heard.Heard);
        }
    }

    [Theory]
    [MemberData(nameof(EveryTab))]
    public void A_tab_shows_its_own_page_and_hides_every_other_page_of_the_layout(string layout, int tabs, bool investigation, int tab)
    {
        var f = new PageFixture(layout, tabs, investigation);
        // Another tab is opened first so that there is a page to hide: the last one when testing
        // tab 1, otherwise the first. A layout with a single tab just presses Z1 twice.
        f.Press("Z" + (tab == 1 ? tabs : 1));

        f.Press("Z" + tab);

        Assert.Equal(Enumerable.Range(1, tabs).Select(k => k == tab).ToArray(), PageFixture.Shown(f.Tabs));
        // One clip per press, so the preparing press counts too.
        Assert.Equal(["tab", "tab"], f.Heard.Clips);
        Assert.Equal(0, f.W.Errors());
    }

    [Theory]
    [InlineData("WexuLevel1Ras", 1, false, "Z2")]
    [InlineData("WexuLevel2Za", 4, false, "Z5")]
    [InlineData("WexuRasleD", 3, true, "Z8")]
    [InlineData("WexuLevel1Za", 3, false, "RIS1")]
    public void A_button_bound_to_an_operation_the_layout_lacks_changes_nothing_and_names_the_operation(string layout, int tabs, bool investigation, string operation)
    {
        var f = new PageFixture(layout, tabs, investigation);
        // Opens a known tab first, so an unwanted change to the pages would be visible.
        f.Press("Z1");
        var before = PageFixture.Shown(f.Tabs);

        f.Press(operation);

        Assert.Equal(before, PageFixture.Shown(f.Tabs));
        // The one clip belongs to Z1; the unknown operation must not click.
        Assert.Equal(["tab"], f.Heard.Clips);
        Assert.True(f.W.Log.Contains($"{layout} has no operation '{operation}'"));
    }
}

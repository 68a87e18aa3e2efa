using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Game.Shell;
using Gloam.Game.Tests.Support;

namespace Gloam.Game.Tests.Notebook.Support;

/// <summary>
/// A notebook page of one layout with every object it names, the note entries shown as a careless
/// scene might leave them, and a recording audio source. The page has started when this returns.
/// </summary>
public sealed class PageFixture
{
    public readonly World W;
    public readonly NotebookPage Page;
    public readonly SoundSource Sound;
    public readonly SoundLog Heard;
    public readonly Entity[] Tabs;
    public readonly Entity[] Entries = [];
    public readonly Entity[] Drawings = [];
    public readonly Entity? Investigation;
    public readonly Entity? Viewer;

    /// <param name="tabsBuiltShown">Whether the scene built the tab page objects shown or hidden.</param>
    public PageFixture(string layout, int tabs, bool investigation, bool tabsBuiltShown = true, World? world = null)
    {
        W = world ?? GameWorlds.New();
        Sound = W.Source();
        Heard = W.Listen();
        var root = W.Obj("Page");
        Tabs = Enumerable.Range(1, tabs).Select(k => W.Obj("ZamOK" + k, tabsBuiltShown, root)).ToArray();
        if (investigation)
        {
            Entries = Enumerable.Range(1, 6).Select(n => W.Obj("Zapiska" + n, parent: Tabs[2])).ToArray();
            Drawings = Enumerable.Range(1, 6).Select(n => W.Obj("Risunok" + n, shown: false)).ToArray();
            Investigation = root;
            Viewer = W.Obj("RisunokMenu", shown: false);
        }
        Page = W.Make<NotebookPage>(layout, p =>
        {
            SetNumbered(p, "ZamOK", Tabs);
            SetNumbered(p, "Zapiska", Entries);
            SetNumbered(p, "Risunok", Drawings);
            p.touchSound = Sounds.Clip("tab");
            p.Sound = Sound;
            if (!investigation) return;
            p.touchSound1 = Sounds.Clip("drawing");
            p.Rasledovanie = Investigation;
            p.RisunokMenu = Viewer;
        });
        W.Run(1);
    }

    static void SetNumbered(NotebookPage page, string field, Entity[] objects)
    {
        for (var i = 0; i < objects.Length; i++) typeof(NotebookPage).GetField(field + (i + 1))!.SetValue(page, objects[i]);
    }

    /// <summary>Presses the tab or drawing button of that name, as an interface button does, and lets a frame run.</summary>
    public void Press(string operation)
    {
        Page.Entity.CallBound(operation);
        W.Run(1);
    }

    public static bool[] Shown(IEnumerable<Entity> objects) => objects.Select(o => o.ActiveSelf).ToArray();
}

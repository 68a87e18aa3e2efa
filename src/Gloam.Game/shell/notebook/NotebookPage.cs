using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Shell;

/// <summary>
/// A notebook page made of tabs, each tab showing one page object (<c>ZamOK1</c> up to <c>ZamOK8</c>).
/// One scene name per page layout: the note pages "WexuLevel1Ras", "WexuLevel1Za", "WexuLevel2Za"
/// and the investigation pages "WexuRasleD" and "WexuRasledovDD". An investigation page's third tab
/// lists the notes found so far, read from their saved flags each time the tab is opened, and the
/// page opens six drawings in a viewer.
/// </summary>
[SceneName("WexuLevel1Ras")]
public sealed class NotebookPage : Component
{
    /// <summary>The tab of an investigation page that lists the notes found.</summary>
    public const int NoteTab = 3;

    public Entity? ZamOK1;
    public Entity? ZamOK2;
    public Entity? ZamOK3;
    public Entity? ZamOK4;
    public Entity? ZamOK5;
    public Entity? ZamOK6;
    public Entity? ZamOK7;
    public Entity? ZamOK8;
    public Entity? Zapiska1;
    public Entity? Zapiska2;
    public Entity? Zapiska3;
    public Entity? Zapiska4;
    public Entity? Zapiska5;
    public Entity? Zapiska6;
    public SoundClip? touchSound;
    public SoundClip? touchSound1;
    public SoundSource? Sound;
    public Entity? Rasledovanie;
    public Entity? RisunokMenu;
    public Entity? Risunok1;
    public Entity? Risunok2;
    public Entity? Risunok3;
    public Entity? Risunok4;
    public Entity? Risunok5;
    public Entity? Risunok6;

    internal int tabs = 1;
    internal bool investigation;

    /// <summary>How many tabs the page has (<c>Z1</c> up to this).</summary>
    public int TabCount => tabs;

    /// <summary>True for the pages with the note list and the drawings.</summary>
    public bool IsInvestigation => investigation;

    [ScenePresets]
    public static IReadOnlyList<ComponentPreset> Members { get; } =
    [
        Page("WexuLevel1Ras", 1, false),
        Page("WexuLevel1Za", 3, false),
        Page("WexuLevel2Za", 4, false),
        Page("WexuRasleD", 3, true),
        Page("WexuRasledovDD", 8, true),
    ];

    static ComponentPreset Page(string name, int tabs, bool investigation) =>
        ComponentPreset.Of<NotebookPage>(name, p =>
        {
            p.tabs = tabs;
            p.investigation = investigation;
        });

    static readonly string[] PageFields = ["ZamOK1", "ZamOK2", "ZamOK3", "ZamOK4", "ZamOK5", "ZamOK6", "ZamOK7", "ZamOK8"];
    static readonly string[] EntryFields = ["Zapiska1", "Zapiska2", "Zapiska3", "Zapiska4", "Zapiska5", "Zapiska6"];
    static readonly string[] DrawingFields = ["Risunok1", "Risunok2", "Risunok3", "Risunok4", "Risunok5", "Risunok6"];
    static readonly string[] TabNames = ["Z1", "Z2", "Z3", "Z4", "Z5", "Z6", "Z7", "Z8"];
    static readonly string[] DrawingNames = ["RIS1", "RIS2", "RIS3", "RIS4", "RIS5", "RIS6"];

    Entity? PageObject(int k) => k switch
    {
        1 => ZamOK1, 2 => ZamOK2, 3 => ZamOK3, 4 => ZamOK4, 5 => ZamOK5, 6 => ZamOK6, 7 => ZamOK7, _ => ZamOK8,
    };

    Entity? Entry(int n) => n switch
    {
        1 => Zapiska1, 2 => Zapiska2, 3 => Zapiska3, 4 => Zapiska4, 5 => Zapiska5, _ => Zapiska6,
    };

    Entity? Drawing(int n) => n switch
    {
        1 => Risunok1, 2 => Risunok2, 3 => Risunok3, 4 => Risunok4, 5 => Risunok5, _ => Risunok6,
    };

    /// <summary>
    /// Every page object but the note tab's is hidden, and so are the note entries: a found note shows
    /// only once its tab is used. The note tab's own page stays as the scene built it.
    /// </summary>
    protected override void Start()
    {
        if (investigation)
            for (var n = 1; n <= NoteFlags.Count; n++) SceneFields.Hide(this, Entry(n), EntryFields[n - 1]);
        for (var k = 1; k <= tabs; k++)
            if (!investigation || k != NoteTab) SceneFields.Hide(this, PageObject(k), PageFields[k - 1]);
    }

    public void Z1() => ShowTab(1);
    public void Z2() => ShowTab(2);
    public void Z3() => ShowTab(3);
    public void Z4() => ShowTab(4);
    public void Z5() => ShowTab(5);
    public void Z6() => ShowTab(6);
    public void Z7() => ShowTab(7);
    public void Z8() => ShowTab(8);

    public void RIS1() => ShowDrawing(1);
    public void RIS2() => ShowDrawing(2);
    public void RIS3() => ShowDrawing(3);
    public void RIS4() => ShowDrawing(4);
    public void RIS5() => ShowDrawing(5);
    public void RIS6() => ShowDrawing(6);

    /// <summary>The note tab shows the entries whose flags read 1 and never hides one again.</summary>
    void ShowTab(int k)
    {
        if (k > tabs)
        {
            NotOnThisPage(TabNames[k - 1]);
            return;
        }
        NotebookSound.Play(this, Sound, touchSound, 1f, nameof(Sound));
        SceneFields.Show(this, PageObject(k), PageFields[k - 1]);
        for (var i = 1; i <= tabs; i++)
            if (i != k) SceneFields.Hide(this, PageObject(i), PageFields[i - 1]);
        if (!investigation || k != NoteTab) return;
        var prefs = World.Preferences;
        for (var n = 1; n <= NoteFlags.Count; n++)
            if (NoteFlags.IsFound(prefs, n)) SceneFields.Show(this, Entry(n), EntryFields[n - 1]);
    }

    void ShowDrawing(int k)
    {
        if (!investigation)
        {
            NotOnThisPage(DrawingNames[k - 1]);
            return;
        }
        NotebookSound.Play(this, Sound, touchSound1, 1f, nameof(Sound));
        for (var n = 1; n <= DrawingFields.Length; n++) SceneFields.Set(this, Drawing(n), n == k, DrawingFields[n - 1]);
        SceneFields.Show(this, RisunokMenu, nameof(RisunokMenu));
        SceneFields.Hide(this, Rasledovanie, nameof(Rasledovanie));
    }

    /// <summary>A button bound to an operation this page layout does not have does nothing but say so.</summary>
    void NotOnThisPage(string operation) =>
        SceneFields.Report(this, $"{SceneTypeName} has no operation '{operation}'");

    /// <summary>A scene may set only the fields its page layout has.</summary>
    public override string? CheckSceneValues()
    {
        for (var k = tabs + 1; k <= PageFields.Length; k++)
            if (PageObject(k) is not null) return $"'{PageFields[k - 1]}' is set, but {SceneTypeName} has only the tabs Z1 to Z{tabs}";
        if (investigation) return null;
        for (var n = 1; n <= NoteFlags.Count; n++)
        {
            if (Entry(n) is not null) return Foreign(EntryFields[n - 1]);
            if (Drawing(n) is not null) return Foreign(DrawingFields[n - 1]);
        }
        if (touchSound1 is not null) return Foreign(nameof(touchSound1));
        if (Rasledovanie is not null) return Foreign(nameof(Rasledovanie));
        if (RisunokMenu is not null) return Foreign(nameof(RisunokMenu));
        return null;
    }

    string Foreign(string field) => $"'{field}' is set, but {SceneTypeName} has no note list or drawings (only WexuRasleD and WexuRasledovDD do)";
}

using Gloam.Engine.Assets;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Game.Shell;

/// <summary>
/// Draws one note's title and text in one language, on a sheet of paper, while its object is
/// shown: the Russian and the English object of a note's pair each carry one. The area is given in
/// fractions of the screen, the font size in pixels of a 720-pixel-high screen, so the page looks
/// the same at every resolution.
/// </summary>
public sealed class NoteText : Component
{
    const float ReferenceHeight = 720f;

    public string texts = "texts/notes.json";
    public string note = "note1";
    public string language = NoteTexts.English;
    public Rect area = new(0.2f, 0.1f, 0.6f, 0.8f);
    public float fontSize = 22f;
    public Color ink = new(0.12f, 0.1f, 0.09f, 1f);
    public Texture? paper;
    public int drawDepth = -10;

    string? _shown;
    TextStyle? _style;
    float _styledFor;

    /// <summary>What the page draws ("&lt;b&gt;title&lt;/b&gt;", a blank line, the text), or null when the note cannot be found.</summary>
    public string? Shown => _shown;

    protected override void Start()
    {
        NoteTexts.Register(World.Content);
        var file = World.Content.TryLoad<NoteTexts>(texts);
        if (file is null) return;
        var page = file.Find(note, language);
        if (page is null)
        {
            SceneFields.Report(this, $"'{texts}' has no note '{note}' in '{language}'");
            return;
        }
        _shown = $"<b>{page.Title}</b>\n\n{page.Text}";
    }

    protected override void InterfacePass(Ui ui)
    {
        ui.Depth = drawDepth;
        var w = ui.ScreenWidth;
        var h = ui.ScreenHeight;
        var sheet = new Rect(area.X * w, area.Y * h, area.Width * w, area.Height * h);
        ui.DrawTexture(sheet, paper);
        if (_shown is null) return;
        var margin = sheet.Width * 0.08f;
        ui.Label(new Rect(sheet.X + margin, sheet.Y + margin, sheet.Width - 2 * margin, sheet.Height - 2 * margin), _shown, StyleFor(h));
    }

    /// <summary>The style is made again only when the screen height changes.</summary>
    TextStyle StyleFor(float screenHeight)
    {
        if (_style is null || _styledFor != screenHeight)
        {
            _style = new TextStyle { FontSize = fontSize * screenHeight / ReferenceHeight, Color = ink, Wrap = true };
            _styledFor = screenHeight;
        }
        return _style;
    }

    public override string? CheckSceneValues()
    {
        if (language is not (NoteTexts.Russian or NoteTexts.English)) return $"'language' is \"{language}\"; it must be \"{NoteTexts.Russian}\" or \"{NoteTexts.English}\"";
        if (string.IsNullOrWhiteSpace(note)) return "'note' must name a note of the texts file";
        if (!(fontSize > 0)) return $"'fontSize' is {fontSize}; it must be above 0";
        return null;
    }
}

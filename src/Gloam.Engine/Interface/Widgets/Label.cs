using Gloam.Engine.Maths;

namespace Gloam.Engine.Interface.Widgets;

/// <summary>Text in its rectangle (Cyrillic and Latin), with a size in reference pixels, an alignment and a colour. Takes no pointer by default.</summary>
public sealed class Label : Widget
{
    public string text = "";
    public float fontSize = 24f;
    public TextAlign alignment = TextAlign.UpperLeft;
    public bool bold;
    public bool wrap = true;

    TextStyle? _style;

    public Label() => raycastTarget = false;

    internal override void Draw(Rect rect, float scale, List<DrawCommand> into)
    {
        if (string.IsNullOrEmpty(text)) return;
        var size = fontSize * scale;
        // The style is rebuilt only when something in it changed, so a steady label costs nothing.
        if (_style is null || _style.FontSize != size || _style.Align != alignment || _style.Bold != bold || _style.Wrap != wrap)
            _style = new TextStyle { FontSize = size, Align = alignment, Bold = bold, Wrap = wrap, Color = Color.White };
        into.Add(new DrawCommand(DrawKind.Text, rect, color, 0, null, text, _style));
    }
}

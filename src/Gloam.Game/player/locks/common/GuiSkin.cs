using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Game.Player.Locks;

/// <summary>How the lock puzzles draw their captions, hints and buttons. A missing skin draws with the defaults.</summary>
public sealed class GuiSkin
{
    /// <summary>Font size in pixels.</summary>
    public float fontSize = 18;
    public Color textColor = Color.White;
    public bool bold;

    TextStyle? _box;
    TextStyle? _label;
    (float, Color, bool) _made;

    /// <summary>Centred text, for captions and buttons.</summary>
    public TextStyle Box
    {
        get
        {
            Refresh();
            return _box ??= new TextStyle { FontSize = fontSize, Color = textColor, Bold = bold, Align = TextAlign.MiddleCenter };
        }
    }

    /// <summary>Text from the top left, wrapped, for hints.</summary>
    public TextStyle Label
    {
        get
        {
            Refresh();
            return _label ??= new TextStyle { FontSize = fontSize, Color = textColor, Bold = bold, Align = TextAlign.UpperLeft, Wrap = true };
        }
    }

    /// <summary>
    /// The skin, or the world's default one when the scene gives none. The default caches its styles,
    /// so each world keeps its own rather than sharing one with worlds on other threads.
    /// </summary>
    public static GuiSkin Or(World world, GuiSkin? skin) => skin ?? world.ClassWide.Get<GuiSkin>();

    // Styles are made again only when a field changes, so drawing allocates nothing.
    void Refresh()
    {
        var now = (fontSize, textColor, bold);
        if (now == _made) return;
        _made = now;
        _box = null;
        _label = null;
    }
}

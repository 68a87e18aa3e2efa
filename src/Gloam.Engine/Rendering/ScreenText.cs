using System.Collections.Concurrent;
using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Rendering;

/// <summary>
/// A line of text on the screen, drawn through the immediate interface at its draw depth: placed at
/// <see cref="position"/> (0..1 of the screen from the top left) with its rectangle's
/// <see cref="alignment"/> point there.
/// </summary>
public sealed class ScreenText : Component, IPreparedAtLoad
{
    public string text = "";
    public Vector2 position = new(0.5f, 0.5f);

    /// <summary>The rectangle's size in pixels.</summary>
    public Vector2 size = new(600, 40);

    public float fontSize = 24;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.MiddleCenter;
    public bool bold;

    /// <summary>Interface draw depth: lower draws later, on top.</summary>
    public int depth;

    // The colour goes through the interface's draw colour rather than the style, so that a text
    // fading frame by frame keeps one style and makes no garbage.
    TextStyle? _style;

    // Shared by every text of the same look: a slide's caption shown later in a scene then finds its
    // style already made by the ones before it.
    static readonly ConcurrentDictionary<(float, TextAlign, bool), TextStyle> Styles = new();

    protected internal override void InterfacePass(Ui ui)
    {
        ui.Depth = depth;
        if (ui.Pass != UiPass.Repaint || string.IsNullOrEmpty(text)) return;
        if (_style is null || _style.FontSize != fontSize || _style.Align != alignment || _style.Bold != bold) TakeStyle();
        var (ax, ay) = Anchor(alignment);
        var x = position.X * ui.ScreenWidth - ax * size.X;
        var y = position.Y * ui.ScreenHeight - ay * size.Y;
        var tint = ui.Color;
        ui.Color = color * tint;
        ui.Label(new Rect(x, y, size.X, size.Y), text, _style);
        ui.Color = tint;
    }

    void TakeStyle() =>
        _style = Styles.GetOrAdd((fontSize, alignment, bold), static k => new TextStyle { FontSize = k.Item1, Align = k.Item2, Bold = k.Item3, Wrap = false });

    void IPreparedAtLoad.PrepareAtLoad() => TakeStyle();

    static (float, float) Anchor(TextAlign a) => ((int)a % 3 * 0.5f, (int)a / 3 * 0.5f);
}

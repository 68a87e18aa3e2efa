using Gloam.Engine.Maths;

namespace Gloam.Engine.Interface;

/// <summary>How a label draws its text. Text may carry &lt;b&gt;bold&lt;/b&gt; markup.</summary>
public sealed record TextStyle
{
    public static readonly TextStyle Default = new();

    /// <summary>Font size in pixels.</summary>
    public float FontSize { get; init; } = 18;

    public TextAlign Align { get; init; } = TextAlign.UpperLeft;

    /// <summary>The text colour, multiplied by the interface's draw colour.</summary>
    public Color Color { get; init; } = Color.White;

    public bool Bold { get; init; }

    /// <summary>Wraps long lines at the rectangle's width.</summary>
    public bool Wrap { get; init; } = true;
}

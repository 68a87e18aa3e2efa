using Gloam.Engine.Assets;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Interface;

/// <summary>One thing the repaint pass drew, in draw order (later on top).</summary>
public readonly record struct DrawCommand(DrawKind Kind, Rect Rect, Color Color, int Depth, Texture? Texture = null, string? Text = null, TextStyle? Style = null);

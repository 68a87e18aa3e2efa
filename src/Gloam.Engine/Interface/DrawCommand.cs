using Gloam.Engine.Assets;
using Gloam.Engine.Maths;

namespace Gloam.Engine.Interface;

/// <summary>
/// One thing the repaint pass drew, in draw order (later on top). <see cref="Source"/> is the part of
/// the texture shown, in 0..1 of its width and height from the top left; null shows all of it.
/// </summary>
public readonly record struct DrawCommand(DrawKind Kind, Rect Rect, Color Color, int Depth, Texture? Texture = null, string? Text = null, TextStyle? Style = null, Rect? Source = null);

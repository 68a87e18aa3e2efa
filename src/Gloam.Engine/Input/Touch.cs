using System.Numerics;

namespace Gloam.Engine.Input;

/// <summary>A finger on the screen (on the desktop, the left mouse button is touch 0). Positions in pixels from the top left.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);

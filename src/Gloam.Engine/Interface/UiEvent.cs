using System.Numerics;

namespace Gloam.Engine.Interface;

/// <summary>An input event as the interface sees it: pointer position in pixels from the top left.</summary>
public readonly record struct UiEvent(UiEventKind Kind, Vector2 Position, string? Key = null, int Button = 0);

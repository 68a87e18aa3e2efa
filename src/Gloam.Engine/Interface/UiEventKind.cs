/*
 * Labels a UiEvent; None is zero, so a default event reads as None.
 */
namespace Gloam.Engine.Interface;

public enum UiEventKind
{
    None,
    PointerDown,
    PointerUp,
    KeyDown,
    KeyUp,
}

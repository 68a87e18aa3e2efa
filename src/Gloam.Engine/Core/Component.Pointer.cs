namespace Gloam.Engine.Core;

// Pointer calls on the components of the object whose collider is under the pointer, as the
// camera that draws that pixel sees it. They come at the start of the frame, when input is read.
public abstract partial class Component
{
    /// <summary>The left button went down over this object's collider.</summary>
    protected internal virtual void PointerDown() { }

    /// <summary>The left button came up after going down over this object, wherever the pointer is now.</summary>
    protected internal virtual void PointerUp() { }

    /// <summary>The left button went down and came up over this same collider: one tap, every time.</summary>
    protected internal virtual void Tapped() { }

    /// <summary>The pointer moved onto this object's collider.</summary>
    protected internal virtual void PointerEnter() { }

    /// <summary>Every frame while the pointer stays over it.</summary>
    protected internal virtual void PointerOver() { }

    /// <summary>The pointer left it (or it stopped being tappable).</summary>
    protected internal virtual void PointerExit() { }
}

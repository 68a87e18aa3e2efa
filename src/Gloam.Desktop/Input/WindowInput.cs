using System.Numerics;
using Gloam.Desktop.Window;
using Gloam.Engine.Input;
using Raylib_cs;

namespace Gloam.Desktop.Input;

/// <summary>
/// Feeds the window's keys, mouse buttons, wheel and pointer into the frame's input, and makes the
/// window honour the game's cursor lock and visibility. While the cursor is locked the pointer stays
/// put and only its motion counts.
/// </summary>
internal sealed class WindowInput(DesktopWindow window) : IInputFeeder
{
    bool _locked;
    bool _hidden;

    public void Feed(InputState input, double time)
    {
        ApplyCursor(input);
        foreach (var (key, name) in KeyNames.All)
        {
            if (Raylib.IsKeyPressed(key)) input.KeyDown(name);
            if (Raylib.IsKeyReleased(key)) input.KeyUp(name);
        }
        for (var b = 0; b < 3; b++)
        {
            var button = (MouseButton)b;
            if (Raylib.IsMouseButtonPressed(button)) input.ButtonDown(b);
            if (Raylib.IsMouseButtonReleased(button)) input.ButtonUp(b);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);
        if (_locked) input.MovePointer(Raylib.GetMouseDelta() / window.Scale);
        else input.SetPointer(window.ToFrame(Raylib.GetMousePosition()));
    }

    void ApplyCursor(InputState input)
    {
        if (input.CursorLocked != _locked)
        {
            _locked = input.CursorLocked;
            if (_locked) Raylib.DisableCursor();
            else Raylib.EnableCursor();
        }
        var hide = !input.CursorVisible && !_locked;
        if (hide != _hidden)
        {
            _hidden = hide;
            if (hide) Raylib.HideCursor();
            else Raylib.ShowCursor();
        }
    }
}

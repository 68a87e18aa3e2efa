/*
 * Pairs raylib key codes with the names the game's input uses, in one array built when the class
 * is initialised. WindowInput.Feed walks the whole array on each call and passes on the name of a
 * key that was pressed or released, so it does not report a key missing here.
 */
using Raylib_cs;

namespace Gloam.Desktop.Input;

/// <summary>The keyboard's keys by the plain names the game reads ("W", "Space", "LeftShift", "Escape", "Up", "1").</summary>
internal static class KeyNames
{
    public static readonly (KeyboardKey Key, string Name)[] All = Build();

    static (KeyboardKey, string)[] Build()
    {
        var list = new List<(KeyboardKey, string)>();
        // The loops rely on raylib numbering letters, digits, function keys and keypad digits
        // consecutively. For letters the enum's own name serves: KeyboardKey.W gives "W".
        for (var k = KeyboardKey.A; k <= KeyboardKey.Z; k++) list.Add((k, k.ToString()));
        string[] digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
        // KeyboardKey.Zero + 3 is paired with "3", where the enum's own name is "Three".
        for (var i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, digits[i]));
        for (var i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, "F" + (i + 1)));
        for (var i = 0; i < 10; i++) list.Add((KeyboardKey.Kp0 + i, "Keypad" + i));
        // Written out because several names differ from raylib's: Enter is "Return", Apostrophe is
        // "Quote" and Grave is "BackQuote".
        list.AddRange([
            (KeyboardKey.Space, "Space"), (KeyboardKey.Enter, "Return"), (KeyboardKey.KpEnter, "KeypadEnter"),
            (KeyboardKey.Escape, "Escape"), (KeyboardKey.Tab, "Tab"), (KeyboardKey.Backspace, "Backspace"),
            (KeyboardKey.Insert, "Insert"), (KeyboardKey.Delete, "Delete"), (KeyboardKey.Home, "Home"), (KeyboardKey.End, "End"),
            (KeyboardKey.PageUp, "PageUp"), (KeyboardKey.PageDown, "PageDown"),
            (KeyboardKey.Up, "Up"), (KeyboardKey.Down, "Down"), (KeyboardKey.Left, "Left"), (KeyboardKey.Right, "Right"),
            (KeyboardKey.LeftShift, "LeftShift"), (KeyboardKey.RightShift, "RightShift"),
            (KeyboardKey.LeftControl, "LeftControl"), (KeyboardKey.RightControl, "RightControl"),
            (KeyboardKey.LeftAlt, "LeftAlt"), (KeyboardKey.RightAlt, "RightAlt"),
            (KeyboardKey.Minus, "Minus"), (KeyboardKey.Equal, "Equals"), (KeyboardKey.Comma, "Comma"), (KeyboardKey.Period, "Period"),
            (KeyboardKey.Slash, "Slash"), (KeyboardKey.Backslash, "Backslash"), (KeyboardKey.Semicolon, "Semicolon"),
            (KeyboardKey.Apostrophe, "Quote"), (KeyboardKey.LeftBracket, "LeftBracket"), (KeyboardKey.RightBracket, "RightBracket"),
            (KeyboardKey.Grave, "BackQuote"), (KeyboardKey.CapsLock, "CapsLock"), (KeyboardKey.Pause, "Pause"),
        ]);
        return [.. list];
    }
}

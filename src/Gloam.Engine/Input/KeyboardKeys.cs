/*
 * Builds one fixed set of key names when the type is initialised and answers membership checks
 * from it.
 */
namespace Gloam.Engine.Input;

/// <summary>The plain names the game gives the keyboard's keys ("W", "Space", "LeftShift", "Escape", "Up", "1", "F1").</summary>
public static class KeyboardKeys
{
    public static readonly IReadOnlySet<string> Names = Build();

    /// <summary>
    /// Matching is case-sensitive: "Space" is known but "space" is not, although InputState itself
    /// treats both as the same key.
    /// </summary>
    public static bool IsKnown(string name) => Names.Contains(name);

    static HashSet<string> Build()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var c = 'A'; c <= 'Z'; c++) names.Add(c.ToString());
        for (var i = 0; i < 10; i++)
        {
            // Each digit gives two names, so 7 adds "7" and "Keypad7"; the invariant culture keeps
            // the digit's text independent of locale.
            names.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            names.Add("Keypad" + i);
        }
        for (var i = 1; i <= 12; i++) names.Add("F" + i);
        names.UnionWith([
            "Space", "Return", "KeypadEnter", "Escape", "Tab", "Backspace", "Insert", "Delete", "Home", "End", "PageUp", "PageDown",
            "Up", "Down", "Left", "Right", "LeftShift", "RightShift", "LeftControl", "RightControl", "LeftAlt", "RightAlt",
            "Minus", "Equals", "Comma", "Period", "Slash", "Backslash", "Semicolon", "Quote", "LeftBracket", "RightBracket",
            "BackQuote", "CapsLock", "Pause",
        ]);
        return names;
    }
}

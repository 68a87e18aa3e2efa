using System.Globalization;

namespace Gloam.Game.Npc;

/// <summary>
/// A label's text and its number. The demo's fighters start at 100 and blows take whole amounts, so
/// the texts of every whole value near that are made together the first time the label shows, and a
/// value first seen in a fight makes nothing. Any other value's text is kept once made (up to a
/// bound, should a value creep through many others).
/// </summary>
internal sealed class HealthText(string prefix)
{
    const int MostKept = 64;

    /// <summary>Whole values from minus this to this have their texts made up front.</summary>
    public const int WholeReach = 100;

    readonly Dictionary<float, string> _seen = new(MostKept);
    string[]? _wholes;
    float _value = float.NaN;
    string _text = "";

    public string For(float value)
    {
        if (value.Equals(_value)) return _text;
        _value = value;
        _wholes ??= WholeTexts();
        if (IsWholeInReach(value)) return _text = _wholes[(int)value + WholeReach];
        if (_seen.TryGetValue(value, out var known)) return _text = known;
        _text = Format(value);
        if (_seen.Count < MostKept) _seen[value] = _text;
        return _text;
    }

    // Negative zero reads "-0", which the whole texts do not hold.
    static bool IsWholeInReach(float v) => v >= -WholeReach && v <= WholeReach && v == MathF.Floor(v) && !(v == 0 && float.IsNegative(v));

    string[] WholeTexts()
    {
        var texts = new string[2 * WholeReach + 1];
        for (var i = 0; i < texts.Length; i++) texts[i] = Format(i - WholeReach);
        return texts;
    }

    // Formatted straight into the label's text: one string a value, no number string on the way.
    string Format(float value) => string.Create(CultureInfo.InvariantCulture, $"{prefix}{value}");
}

using System.Globalization;

namespace Gloam.Game.Npc;

/// <summary>
/// A label's text and its number. Fights bring the same few health values round again and again, so
/// the text of each value seen is kept (up to a bound, should a value creep through many others).
/// </summary>
internal sealed class HealthText(string prefix)
{
    const int MostKept = 64;

    readonly Dictionary<float, string> _seen = new(MostKept);
    float _value = float.NaN;
    string _text = "";

    public string For(float value)
    {
        if (value.Equals(_value)) return _text;
        _value = value;
        if (_seen.TryGetValue(value, out var known)) return _text = known;
        // Formatted straight into the label's text: one string a value, no number string on the way.
        _text = string.Create(CultureInfo.InvariantCulture, $"{prefix}{value}");
        if (_seen.Count < MostKept) _seen[value] = _text;
        return _text;
    }
}

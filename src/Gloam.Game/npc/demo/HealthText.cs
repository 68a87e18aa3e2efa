using System.Globalization;

namespace Gloam.Game.Npc;

/// <summary>A label's text and its number, rebuilt only when the number changes.</summary>
internal sealed class HealthText(string prefix)
{
    float _value = float.NaN;
    string _text = "";

    public string For(float value)
    {
        if (value.Equals(_value)) return _text;
        _value = value;
        // Formatted straight into the label's text: one string a change, no number string on the way.
        _text = string.Create(CultureInfo.InvariantCulture, $"{prefix}{value}");
        return _text;
    }
}

using System.Globalization;

namespace Gloam.Game.Player.Locks;

/// <summary>
/// The bomb's countdown as its display shows it: minutes and seconds in at least two digits, then
/// tenths, "01:39:0" for 99 s. Texts are made once and reused, so the countdown allocates nothing
/// while it runs.
/// </summary>
public sealed class CountdownText
{
    readonly Dictionary<long, string> _texts = new();

    /// <summary>Makes every text from 0 up to <paramref name="seconds"/> ahead of time.</summary>
    public void Prepare(float seconds)
    {
        var tenths = (int)Math.Min(Math.Ceiling(Math.Max(seconds, 0) * 10), 100_000);
        for (var k = 0; k <= tenths; k++) Of(k / 10f);
    }

    public static (int Minutes, int Seconds, int Tenths) Parts(float timeLeft)
    {
        var minutes = (int)MathF.Floor(timeLeft / 60);
        var seconds = (int)MathF.Floor(timeLeft - minutes * 60);
        var fraction = timeLeft - MathF.Floor(timeLeft);
        return (minutes, seconds, (int)MathF.Floor(fraction * 10));
    }

    public string Of(float timeLeft)
    {
        var (m, s, t) = Parts(timeLeft);
        var key = ((long)m * 100 + s) * 10 + t;
        if (_texts.TryGetValue(key, out var text)) return text;
        text = m.ToString("00", CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture) + ":" + t.ToString(CultureInfo.InvariantCulture);
        _texts[key] = text;
        return text;
    }
}

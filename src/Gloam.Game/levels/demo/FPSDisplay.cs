/*
 * Smooths the frame time once a frame and draws it with the matching frame rate as a label.
 * FrameStep updates deltaTime, and InterfacePass reads Text, which formats a new string only when
 * the rounded figures change.
 */
using System.Globalization;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;

namespace Gloam.Game.Levels;

/// <summary>The smoothed frame time and frame rate in the top left corner.</summary>
public sealed class FPSDisplay : Component
{
    /// <summary>
    /// Each frame closes a tenth of the gap: from 0.020 s, a frame of 0.010 s gives 0.019 s.
    /// </summary>
    const float Smoothing = 0.1f;

    public float deltaTime;

    static readonly Color TextColor = new(10f, 10f, 10.5f, 10f);

    string _text = "";
    (int Tenths, int Fps) _shown = (-1, -1);
    TextStyle? _style;
    float _styleHeight;

    protected override void FrameStep() => deltaTime += (World.Time.Delta - deltaTime) * Smoothing;

    /// <summary>The label's text, "{ms} ms ({fps} fps)", made again only when what it shows changes.</summary>
    public string Text
    {
        get
        {
            var ms = deltaTime * 1000f;
            var fps = 1f / deltaTime;
            // 0.02 s gives (200, 50). A deltaTime of zero makes fps infinite, so int.MaxValue
            // takes its place in the key.
            var key = ((int)MathF.Round(ms * 10f), float.IsFinite(fps) ? (int)MathF.Round(fps) : int.MaxValue);
            if (key != _shown)
            {
                _shown = key;
                _text = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", ms, fps);
            }
            return _text;
        }
    }

    protected override void InterfacePass(Ui ui)
    {
        var w = (int)ui.ScreenWidth;
        var h = (int)ui.ScreenHeight;
        // The font size derives from the height, so a change of width alone keeps the style.
        if (_style is null || _styleHeight != h)
        {
            _style = new TextStyle { Align = TextAlign.UpperLeft, FontSize = h / 20, Color = TextColor, Wrap = false };
            _styleHeight = h;
        }
        ui.Label(new Rect(0, 0, w, h / 50), Text, _style);
    }
}

using Gloam.Engine.Core;
using Gloam.Engine.Interface;
using Gloam.Engine.Maths;
using Gloam.Engine.Rendering;

namespace Gloam.Game.Npc;

/// <summary>
/// The demo's frame-rate text, averaged over <see cref="updateInterval"/>: yellow below 30 frames a
/// second, green from 30; with the allies' command hint under it.
/// </summary>
public sealed class FPS : Component
{
    public const string Hint = "Press F to command your allies to follow you, G to stop!";

    /// <summary>Below this rate the text turns yellow.</summary>
    public const float SmoothRate = 30f;

    public float accum;
    public int frames;
    public float timeleft;
    public float updateInterval = 0.5f;

    ScreenText? _text;
    float _shownRate = float.NaN;

    protected override void Start()
    {
        _text = Entity.Get<ScreenText>();
        if (_text is null)
        {
            Enabled = false;
            return;
        }
        timeleft = updateInterval;
    }

    protected override void FrameStep()
    {
        if (_text is not { IsGone: false } text) return;
        var dt = World.Time.Delta;
        // A paused frame (time 0) has no rate and would spoil the average.
        if (dt <= 0f) return;
        timeleft -= dt;
        accum += World.Time.Scale / dt;
        frames++;
        if (timeleft > 0f) return;
        var rate = accum / frames;
        // A steady rate keeps its text: writing it out again would make garbage twice a second.
        if (rate != _shownRate || text.text is null)
        {
            text.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F2} FPS", rate);
            _shownRate = rate;
        }
        text.color = ColourFor(rate);
        timeleft = updateInterval;
        accum = 0f;
        frames = 0;
    }

    public static Color ColourFor(float rate) => rate < SmoothRate ? Color.Yellow : Color.Green;

    protected override void InterfacePass(Ui ui)
    {
        int w = (int)ui.ScreenWidth, h = (int)ui.ScreenHeight;
        ui.Label(new Rect(w / 2 - 200, h - 50, 400, 30), Hint);
    }
}

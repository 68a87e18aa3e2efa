using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;
using Gloam.Engine.Maths;
using Gloam.Kits.Player;

namespace Gloam.Kits.Hud;

/// <summary>
/// A red veil over the view after each blow the player takes: its widget's opacity jumps to
/// <see cref="peakAlpha"/> and fades out over <see cref="fadeTime"/> seconds.
/// </summary>
public sealed class HurtFlash : Component
{
    public float peakAlpha = 0.45f;
    public float fadeTime = 0.6f;

    /// <summary>Whose blows to show; when not set, the damage handler of the first object tagged "Player".</summary>
    public PlayerDamageHandler? player;

    Widget? _widget;
    double _nextSearch;

    protected override void Start()
    {
        _widget = Entity.Get<Widget>();
        Show(0f);
    }

    protected override void FrameStep()
    {
        if (_widget is null) return;
        if (player is null || player.IsGone)
        {
            // The player may come later than the HUD (an opening switches it on); look now and then.
            if (World.Time.SinceStart < _nextSearch) return;
            _nextSearch = World.Time.SinceStart + 0.5;
            player = World.FindWithTag(FirstPersonPlayer.PlayerTag)?.Get<PlayerDamageHandler>();
            if (player is null) return;
        }
        var since = player.LastDamageTime < 0 ? double.MaxValue : World.Time.SinceStart - player.LastDamageTime;
        var left = fadeTime <= 0 ? 0f : 1f - (float)(since / fadeTime);
        Show(peakAlpha * Math.Clamp(left, 0f, 1f));
    }

    void Show(float alpha)
    {
        if (_widget is null) return;
        var c = _widget.color;
        if (c.A != alpha) _widget.color = new Color(c.R, c.G, c.B, alpha);
    }
}

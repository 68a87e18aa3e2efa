using Gloam.Engine.Core;
using Gloam.Engine.Interface.Widgets;

namespace Gloam.Game.Player.Effects;

/// <summary>The HUD's stamina bar: an image filled by the share of the run budget that is left.</summary>
public sealed class StaminaBar : Component
{
    public StaminaRun? stamina;

    /// <summary>An image with a horizontal (or vertical) fill.</summary>
    public Image? fill;

    protected override void FrameStep()
    {
        if (stamina is null || stamina.IsGone || fill is null || fill.IsGone) return;
        fill.FillAmount = stamina.RunningTime > 0 ? stamina.availableRunTime / stamina.RunningTime : 0f;
    }

    public override string? CheckSceneValues() =>
        stamina is null ? "stamina is not set (the StaminaRun whose budget the bar shows)" :
        fill is null ? "fill is not set (the Image the bar fills)" : null;
}

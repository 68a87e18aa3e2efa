using Gloam.Engine.Core;
using Gloam.Engine.Rendering;

namespace Gloam.Kits.Effects;

/// <summary>Switches one image effect on and off with a key, or through a bound call of <see cref="Toggle"/> (a button).</summary>
public sealed class EffectSwitch : Component
{
    public ImageEffect? effect;

    /// <summary>A key name ("1", "N", "F5"); empty for none.</summary>
    public string key = "";

    public void Toggle()
    {
        if (effect is not null && !effect.IsGone) effect.Enabled = !effect.Enabled;
    }

    protected override void FrameStep()
    {
        if (key.Length > 0 && World.Input.GetKeyDown(key)) Toggle();
    }
}

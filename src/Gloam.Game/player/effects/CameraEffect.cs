using Gloam.Engine.Core;
using Gloam.Engine.Timing;
using Gloam.Kits.Effects;

namespace Gloam.Game.Player.Effects;

/// <summary>
/// A scare: the player camera's TV noise and a heartbeat object flicker together in a fixed
/// rhythm (on 0.5, off 0.5, on 0.2, off 0.3, on 0.4, off 0.2, on 0.3, off 5 s) that starts over
/// until <see cref="StopEffect"/>.
/// </summary>
public sealed class CameraEffect : Component
{
    const string Loop = nameof(FlickerLoop);

    /// <summary>The object carrying the <see cref="TvNoise"/> effect.</summary>
    public Entity? PlayerCamera;

    /// <summary>The heartbeat object, shown with the noise.</summary>
    public Entity? Serdce;

    /// <summary>Noise and heart on, and a flicker loop started; a second call runs a second loop beside the first.</summary>
    public void StartEffect()
    {
        Switch(true);
        StartSequence(Loop);
    }

    /// <summary>Ends every flicker loop and leaves the noise off and the heart hidden.</summary>
    public void StopEffect()
    {
        StopSequence(Loop);
        Switch(false);
    }

    IEnumerator<Wait> FlickerLoop()
    {
        Switch(true);
        yield return Wait.Seconds(0.5f);
        Switch(false);
        yield return Wait.Seconds(0.5f);
        Switch(true);
        yield return Wait.Seconds(0.2f);
        Switch(false);
        yield return Wait.Seconds(0.3f);
        Switch(true);
        yield return Wait.Seconds(0.4f);
        Switch(false);
        yield return Wait.Seconds(0.2f);
        Switch(true);
        yield return Wait.Seconds(0.3f);
        Switch(false);
        yield return Wait.Seconds(5f);
        StartEffect();
    }

    void Switch(bool on)
    {
        CameraEffects.Switch<TvNoise>(this, PlayerCamera, on, nameof(PlayerCamera));
        SceneFields.Set(this, Serdce, on, nameof(Serdce));
    }
}

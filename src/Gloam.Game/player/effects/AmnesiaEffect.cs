using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;
using Gloam.Kits.Effects;

namespace Gloam.Game.Player.Effects;

/// <summary>
/// A dazed spell: the player camera's drunk-vision warp comes on 0.5 s after <see cref="AmnesiaON"/>
/// with a heartbeat, and goes 1 s after <see cref="AmnesiaOFF"/>. The two calls do not cancel each
/// other: each one's step lands at its own time.
/// </summary>
public sealed class AmnesiaEffect : Component
{
    /// <summary>The object carrying the <see cref="DrunkVision"/> effect.</summary>
    public Entity? PlayerCamera;

    /// <summary>The heartbeat object.</summary>
    public Entity? SaundSerdce;
    public SoundSource? SaundEffect;

    /// <summary>Played when the spell ends.</summary>
    public SoundClip? Zvuk;

    /// <summary>Played when it begins.</summary>
    public SoundClip? Zvuk2;

    public void AmnesiaON() => StartSequence(nameof(AmnesiaONC));

    public void AmnesiaOFF() => StartSequence(nameof(AmnesiaOFFC));

    IEnumerator<Wait> AmnesiaONC()
    {
        yield return Wait.Seconds(0.5f);
        Switch(true, Zvuk2);
    }

    IEnumerator<Wait> AmnesiaOFFC()
    {
        yield return Wait.Seconds(1f);
        Switch(false, Zvuk);
    }

    void Switch(bool on, SoundClip? sound)
    {
        CameraEffects.Switch<DrunkVision>(this, PlayerCamera, on, nameof(PlayerCamera));
        SceneFields.Set(this, SaundSerdce, on, nameof(SaundSerdce));
        DeviceSound.Play(this, SaundEffect, sound, nameof(SaundEffect));
    }
}

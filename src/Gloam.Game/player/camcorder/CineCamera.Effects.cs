using Gloam.Engine.Timing;
using Gloam.Kits.Effects;

namespace Gloam.Game.Player;

public sealed partial class CineCamera
{
    /// <summary>The quality preset ("seting"): 1 Ultra, 2 High, 5 UltraPC.</summary>
    const string PresetKey = "seting";
    const string LevelKey = "Level";
    const string HorrorKey = "CameraHoror";

    /// <summary>While recording: the TV noise and the heartbeat on, and a flicker loop started. Not recording: nothing.</summary>
    public void StartEffect()
    {
        if (!isActive) return;
        Flicker(true);
        StartSequence(Effect());
    }

    /// <summary>The TV noise and the heartbeat off; a running flicker loop ends at its next "on" step.</summary>
    public void StopEffect() => Flicker(false);

    void Flicker(bool on)
    {
        CameraEffects.Switch<TvNoise>(this, PlayerCamera, on, nameof(PlayerCamera));
        SceneFields.Set(this, Serdce, on, nameof(Serdce));
    }

    /// <summary>On 0.5 s, off 0.5 s, on 0.2 s, off 0.3 s, on 0.4 s, off 0.2 s, on 0.3 s, off 13 s, then again while recording.</summary>
    IEnumerator<Wait> Effect()
    {
        if (!isActive) yield break;
        yield return Wait.Seconds(0.5f);
        Flicker(false);
        yield return Wait.Seconds(0.5f);
        if (!isActive) yield break;
        Flicker(true);
        yield return Wait.Seconds(0.2f);
        Flicker(false);
        yield return Wait.Seconds(0.3f);
        if (!isActive) yield break;
        Flicker(true);
        yield return Wait.Seconds(0.4f);
        Flicker(false);
        yield return Wait.Seconds(0.2f);
        if (!isActive) yield break;
        Flicker(true);
        yield return Wait.Seconds(0.3f);
        Flicker(false);
        yield return Wait.Seconds(13f);
        StartEffect();
    }

    void EffectsAtStart()
    {
        var prefs = World.Preferences;
        var preset = prefs.GetInt(PresetKey);
        if (preset is 1 or 2) CameraEffects.Switch<Bloom>(this, PlayerCamera, false, nameof(PlayerCamera));
        if (preset != 5)
        {
            CameraEffects.Switch<ColorCorrectionCurves>(this, PlayerCamera, false, nameof(PlayerCamera));
            CameraEffects.Switch<DepthOfField>(this, PlayerCamera, false, nameof(PlayerCamera));
        }
        else
        {
            if (prefs.GetInt(LevelKey) >= 3) CameraEffects.Switch<ColorCorrectionCurves>(this, PlayerCamera, true, nameof(PlayerCamera));
            CameraEffects.Switch<DepthOfField>(this, PlayerCamera, true, nameof(PlayerCamera));
        }
        if (prefs.GetInt(HorrorKey) == 1) StartEffect();
        else StopEffect();
    }

    void EffectsAtStop()
    {
        var preset = World.Preferences.GetInt(PresetKey);
        if (preset is 1 or 2) CameraEffects.Switch<Bloom>(this, PlayerCamera, true, nameof(PlayerCamera));
        else if (preset == 5)
        {
            CameraEffects.Switch<ColorCorrectionCurves>(this, PlayerCamera, false, nameof(PlayerCamera));
            CameraEffects.Switch<DepthOfField>(this, PlayerCamera, false, nameof(PlayerCamera));
        }
    }
}

using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;
using Gloam.Game.Shell;
using Gloam.Kits.Effects;

namespace Gloam.Game.Player;

/// <summary>
/// The night-view switch without batteries: the open/close toggle shape without a usable collider.
/// Each way plays its sound, fades to black, switches the view in the dark and fades back in; nothing
/// keeps a second call from starting a sequence while one runs.
/// </summary>
public sealed class CameraONOF : Component
{
    const float FadeSpeed = 0.5f;
    const float Volume = 0.5f;

    /// <summary>Carries the audio source.</summary>
    public Entity? Sound;

    public Entity? Point;

    /// <summary>True while the night view is off.</summary>
    public bool dclosed = true;

    /// <summary>Objects of the night view.</summary>
    public Entity? Camera1;
    public Entity? Camera2;
    public Entity? Camera3;
    public Entity? Camera4;

    public SoundClip? CameraOnSaund;
    public SoundClip? CameraOffSaund;

    /// <summary>The player's camera object, carrying the night vision and colour grading.</summary>
    public Entity? PlayerCamera;

    public Entity? CameraPlay;
    public Entity? CameraStop;

    public void CameraONOFF() => StartSequence(dclosed ? OnCamera() : OffCamera());

    public IEnumerator<Wait> OnCamera() => Switch(on: true);

    public IEnumerator<Wait> OffCamera() => Switch(on: false);

    IEnumerator<Wait> Switch(bool on)
    {
        StepSound.Play(this, Sound, on ? CameraOnSaund : CameraOffSaund, Volume, nameof(Sound));
        var fade = FadeInOut.Of(World);
        fade.fadeDir = 1;
        fade.fadeSpeed = FadeSpeed;
        yield return Wait.Seconds(1f);
        SceneFields.Set(this, CameraPlay, on, nameof(CameraPlay));
        SceneFields.Set(this, CameraStop, !on, nameof(CameraStop));
        SceneFields.Set(this, Camera1, on, nameof(Camera1));
        SceneFields.Set(this, Camera2, on, nameof(Camera2));
        SceneFields.Set(this, Camera3, on, nameof(Camera3));
        SceneFields.Set(this, Camera4, on, nameof(Camera4));
        SceneFields.Set(this, Point, on, nameof(Point));
        CameraEffects.Switch<NightVision>(this, PlayerCamera, on, nameof(PlayerCamera));
        CameraEffects.Switch<ColorGrading>(this, PlayerCamera, !on, nameof(PlayerCamera));
        yield return Wait.Seconds(0.5f);
        dclosed = !on;
        fade.fadeDir = -1;
        fade.fadeSpeed = FadeSpeed;
    }
}

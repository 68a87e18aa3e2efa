using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;
using Gloam.Kits.Toggles;

namespace Gloam.Game.Player;

/// <summary>The inventory panel: one button shows and hides it, with the same sound both ways; the button rests 0.5 s after each use.</summary>
public sealed class InvetrarOpen : OpenCloseToggle
{
    public const float Pause = 0.5f;

    /// <summary>Carries the audio source.</summary>
    public Entity? SaundPlayer;

    /// <summary>The panel.</summary>
    public Entity? GUIInvetar;

    /// <summary>The panel button, whose collider rests during each sequence.</summary>
    public Entity? InvetarColider;

    public SoundClip? openSound;
    public float openvolum;

    public void opendoor() => Toggle();

    public override IEnumerator<Wait> Open() => Switch(shown: true);

    public override IEnumerator<Wait> Close() => Switch(shown: false);

    IEnumerator<Wait> Switch(bool shown)
    {
        StepSound.Play(this, SaundPlayer, openSound, openvolum, nameof(SaundPlayer));
        UsableCollider.Set(this, InvetarColider, false, nameof(InvetarColider));
        SceneFields.Set(this, GUIInvetar, shown, nameof(GUIInvetar));
        yield return Wait.Seconds(Pause);
        dclosed = !shown;
        UsableCollider.Set(this, InvetarColider, true, nameof(InvetarColider));
    }
}

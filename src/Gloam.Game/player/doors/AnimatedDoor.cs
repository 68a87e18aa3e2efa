using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;
using Gloam.Kits.Toggles;

namespace Gloam.Game.Player;

/// <summary>
/// A door with an open clip and a close clip on its <see cref="Door"/> object. Each sequence switches
/// the collider of <see cref="DoorO"/> off, plays its sound and its clip, waits the clip's length and
/// then records the new state and gives the collider back.
/// </summary>
public abstract class AnimatedDoor : OpenCloseToggle
{
    /// <summary>Carries the audio source and the clip player.</summary>
    public Entity? Door;

    /// <summary>Carries the collider a tap opens the door by.</summary>
    public Entity? DoorO;

    /// <summary>Played to open.</summary>
    public MotionClip? DoorOpen;

    /// <summary>Played to close.</summary>
    public MotionClip? DoorClose;

    public SoundClip? openSound;
    public SoundClip? closeSound;
    public float openvolum;
    public float closevolum;

    public override IEnumerator<Wait> Open() => Swing(DoorOpen, openSound, openvolum, opens: true);

    public override IEnumerator<Wait> Close() => Swing(DoorClose, closeSound, closevolum, opens: false);

    IEnumerator<Wait> Swing(MotionClip? clip, SoundClip? sound, float volume, bool opens)
    {
        UsableCollider.Set(this, DoorO, false, nameof(DoorO));
        StepSound.Play(this, Door, sound, volume, nameof(Door));
        yield return Wait.Seconds(ClipStep.Play(this, Door, nameof(Door), clip, opens ? nameof(DoorOpen) : nameof(DoorClose)));
        dclosed = !opens;
        UsableCollider.Set(this, DoorO, true, nameof(DoorO));
    }
}

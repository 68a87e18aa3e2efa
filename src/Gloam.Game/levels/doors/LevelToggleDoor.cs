using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;
using Gloam.Kits.Toggles;

namespace Gloam.Game.Levels;

/// <summary>
/// A level door on the open/close toggle: <see cref="Door"/> carries the audio source and the clip
/// player, the collider of <see cref="DoorO"/> is what a tap opens it by. Every sound plays at full
/// volume. Members differ in what their sequences do with the collider.
/// </summary>
public abstract class LevelToggleDoor : OpenCloseToggle
{
    public Entity? Door;
    public Entity? DoorO;
    public MotionClip? DoorOpen;
    public MotionClip? DoorClose;
    public SoundClip? openSound;
    public SoundClip? closeSound;

    public void opendoor() => Toggle();

    /// <summary>The sound and the clip of a step on <see cref="Door"/>; the clip's length for the wait.</summary>
    protected float SoundAndClip(SoundClip? sound, MotionClip? clip, string clipField)
    {
        StepSound.Play(this, Door, sound, 1f, nameof(Door));
        return ClipStep.Play(this, Door, nameof(Door), clip, clipField);
    }

    protected void Usable(bool on) => UsableCollider.Set(this, DoorO, on, nameof(DoorO));

    /// <summary>Opens and keeps the tap away: once open, only a call by name closes it again.</summary>
    protected IEnumerator<Wait> OpenForGood(SoundClip? sound, MotionClip? clip, string clipField)
    {
        Usable(false);
        yield return Wait.Seconds(SoundAndClip(sound, clip, clipField));
        dclosed = false;
    }

    /// <summary>Closes without touching the collider.</summary>
    protected IEnumerator<Wait> CloseLeavingTap()
    {
        yield return Wait.Seconds(SoundAndClip(closeSound, DoorClose, nameof(DoorClose)));
        dclosed = true;
    }
}

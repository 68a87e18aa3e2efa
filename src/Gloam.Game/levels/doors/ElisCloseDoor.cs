using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>
/// A door that a character slams in the player's face (<see cref="Elis"/>): <see cref="Elis1"/>
/// gives way to <see cref="Elis2"/> and the tap comes back <see cref="LockSeconds"/> after the slam.
/// Opening and closing by tap give the tap back at their end.
/// </summary>
public sealed class ElisCloseDoor : LevelToggleDoor
{
    public const float LockSeconds = 20f;

    public MotionClip? DoorCloseElis;
    public SoundClip? closeSoundElis;

    /// <summary>The character before the slam.</summary>
    public Entity? Elis1;

    /// <summary>The character after it.</summary>
    public Entity? Elis2;

    public override IEnumerator<Wait> Open()
    {
        Usable(false);
        StepSound.Play(this, Door, openSound, 1f, nameof(Door));
        SceneFields.Hide(this, Elis2, nameof(Elis2));
        yield return Wait.Seconds(ClipStep.Play(this, Door, nameof(Door), DoorOpen, nameof(DoorOpen)));
        dclosed = false;
        Usable(true);
    }

    public override IEnumerator<Wait> Close()
    {
        Usable(false);
        yield return Wait.Seconds(SoundAndClip(closeSound, DoorClose, nameof(DoorClose)));
        dclosed = true;
        Usable(true);
    }

    public IEnumerator<Wait> Elis()
    {
        Usable(false);
        yield return Wait.Seconds(SoundAndClip(closeSoundElis, DoorCloseElis, nameof(DoorCloseElis)));
        SceneFields.Hide(this, Elis1, nameof(Elis1));
        SceneFields.Show(this, Elis2, nameof(Elis2));
        dclosed = true;
        StartSequence(StopP());
    }

    public IEnumerator<Wait> StopP()
    {
        yield return Wait.Seconds(LockSeconds);
        Usable(true);
    }
}

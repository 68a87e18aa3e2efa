using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>
/// The door that shuts behind the player: a knock, 3.5 s later the slam, and 14 s after the slam
/// the timers and the way on appear and this object goes. The tap never comes back.
/// </summary>
public sealed class DoorCloseL1 : Component
{
    public const float KnockToSlam = 3.5f;
    public const float SlamToTimers = 14f;

    public Entity? Door;
    public Entity? DoorO;
    public MotionClip? DoorClose;

    /// <summary>The knock.</summary>
    public SoundClip? Stuk;

    public SoundClip? closeSound;
    public float closevolum;
    public Entity? TimerDoor;
    public Entity? TimerDoor2;
    public Entity? DoorOPEN2;
    public Entity? Elis;

    public IEnumerator<Wait> DoorClose1()
    {
        UsableCollider.Set(this, DoorO, false, nameof(DoorO));
        SceneFields.Show(this, TimerDoor2, nameof(TimerDoor2));
        SceneFields.Hide(this, Elis, nameof(Elis));
        StepSound.Play(this, Door, Stuk, closevolum, nameof(Door));
        yield return Wait.Seconds(KnockToSlam);
        StepSound.Play(this, Door, closeSound, closevolum, nameof(Door));
        yield return Wait.Seconds(ClipStep.Play(this, Door, nameof(Door), DoorClose, nameof(DoorClose)));
        StartSequence(PauseDoor());
    }

    public IEnumerator<Wait> PauseDoor()
    {
        yield return Wait.Seconds(SlamToTimers);
        SceneFields.Show(this, TimerDoor, nameof(TimerDoor));
        SceneFields.Show(this, DoorOPEN2, nameof(DoorOPEN2));
        World.Remove(Entity);
    }
}

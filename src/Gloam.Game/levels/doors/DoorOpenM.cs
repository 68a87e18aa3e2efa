using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>
/// A <see cref="DoorOpLevel"/> that a script can also force open (<see cref="OpenM"/>) or shut
/// (<see cref="CloseM"/>); a forced shut keeps the tap away for the clip and <see cref="LockSeconds"/> more.
/// </summary>
public sealed class DoorOpenM : LevelToggleDoor
{
    public const float LockSeconds = 20f;

    /// <summary>The forced opening's clip.</summary>
    [SceneName("DoorOpenM")]
    public MotionClip? ForcedOpenClip;

    public SoundClip? openSoundM;

    public override IEnumerator<Wait> Open() => OpenForGood(openSound, DoorOpen, nameof(DoorOpen));

    public override IEnumerator<Wait> Close() => CloseLeavingTap();

    public IEnumerator<Wait> OpenM() => OpenForGood(openSoundM, ForcedOpenClip, "DoorOpenM");

    public IEnumerator<Wait> CloseM()
    {
        Usable(false);
        yield return Wait.Seconds(SoundAndClip(closeSound, DoorClose, nameof(DoorClose)));
        dclosed = true;
        StartSequence(Pause());
    }

    public IEnumerator<Wait> Pause()
    {
        yield return Wait.Seconds(LockSeconds);
        Usable(true);
    }
}

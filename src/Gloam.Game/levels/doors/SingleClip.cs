using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The one step of the single-clip doors: a sound at a volume, then the clip, on the door's object, in the frame of the call.</summary>
internal static class SingleClip
{
    public static void Play(Component owner, Entity? door, SoundClip? sound, float volume, MotionClip? clip, string clipField)
    {
        StepSound.Play(owner, door, sound, volume, "Door");
        ClipStep.Play(owner, door, "Door", clip, clipField);
    }
}

using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>
/// The acts that level scripts share beyond switching objects: a sound played once, a clip
/// animation started. Each names the field it was given; an empty one is reported the shared way
/// (<see cref="SceneFields"/>) and the act is skipped.
/// </summary>
internal static class LevelActs
{
    /// <summary>The sound becomes the source's clip, then plays once at the volume, not cutting a sound still playing.</summary>
    public static void PlayOnce(Component owner, SoundSource? source, SoundClip? sound, float volume, string field, bool keepClip = false)
    {
        if (SceneFields.Need(owner, source, field) is not { } found) return;
        if (!keepClip) found.clip = sound;
        found.PlayOneShot(sound, volume);
    }

    /// <summary>The same on the audio source of an object.</summary>
    public static void PlayOnceOn(Component owner, Entity? carrier, SoundClip? sound, float volume, string field, bool keepClip = false)
    {
        if (SceneFields.Carried<SoundSource>(owner, carrier, field, "carries no audio source") is { } source)
            PlayOnce(owner, source, sound, volume, field, keepClip);
    }

    /// <summary>Makes the clip the object's clip animation and plays it.</summary>
    public static void PlayClip(Component owner, Entity? target, MotionClip? clip, string field)
    {
        if (SceneFields.Carried<ClipPlayer>(owner, target, field, "carries no clip player") is not { } player) return;
        if (clip is null)
        {
            SceneFields.Report(owner, $"no clip is set for '{field}'");
            return;
        }
        player.clip = clip;
        player.Play();
    }
}

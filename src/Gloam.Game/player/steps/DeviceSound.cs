using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Player;

/// <summary>
/// The sound steps of the devices and effects. A one-shot makes the clip the source's own and plays
/// it once over whatever plays, so a second one does not cut the first; a plain play starts the
/// source's clip over. An empty clip is silent; a missing source is logged once.
/// </summary>
internal static class DeviceSound
{
    public static void OneShot(Component owner, SoundSource? source, SoundClip? clip, float volume, string sourceField)
    {
        if (clip is null) return;
        if (Component.IsNullOrGone(source))
        {
            SceneFields.Missing(owner, sourceField);
            return;
        }
        source!.clip = clip;
        source.PlayOneShot(clip, volume);
    }

    public static void Play(Component owner, SoundSource? source, SoundClip? clip, string sourceField)
    {
        if (clip is null) return;
        if (Component.IsNullOrGone(source))
        {
            SceneFields.Missing(owner, sourceField);
            return;
        }
        source!.clip = clip;
        source.Play();
    }
}

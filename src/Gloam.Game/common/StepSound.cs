using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game;

/// <summary>
/// The sound of a step: the clip becomes the current clip of the audio source on the named object and
/// plays once as a one-shot at the volume, so a second play does not cut the first. No clip is a
/// silent step; an object without a source is logged once and the step goes on.
/// </summary>
internal static class StepSound
{
    public static void Play(Component owner, Entity? soundObject, SoundClip? clip, float volume, string field)
    {
        var e = SceneFields.Need(owner, soundObject, field);
        if (e is null) return;
        var source = e.Get<SoundSource>();
        if (source is null)
        {
            SceneFields.Lacks(owner, field, e, "carries no audio source");
            return;
        }
        OnSource(source, clip, volume);
    }

    public static void OnSource(SoundSource source, SoundClip? clip, float volume)
    {
        if (clip is null) return;
        source.clip = clip;
        source.PlayOneShot(clip, volume);
    }
}

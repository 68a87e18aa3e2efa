using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>
/// The notebook's sound step: the clip becomes the clip of the component's audio source and plays
/// once as a one-shot at the volume, so a second tap does not cut the first. A step without a clip
/// is silent; a clip without a source is logged once and the step goes on.
/// </summary>
internal static class NotebookSound
{
    public static void Play(Component owner, SoundSource? source, SoundClip? clip, float volume, string sourceField)
    {
        if (clip is null) return;
        if (!Component.IsNullOrGone(source))
        {
            OneShot.Play(source!, clip, volume);
            return;
        }
        SceneFields.Report(owner, $"'{sourceField}' is not an audio source, so {clip} cannot play");
    }
}

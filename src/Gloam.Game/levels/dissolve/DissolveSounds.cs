using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The trigger members' sounds: the clip becomes the source's own and plays with a normal play.</summary>
internal static class DissolveSounds
{
    public static void Play(Component owner, SoundSource? source, SoundClip? clip, string field)
    {
        if (Component.IsNullOrGone(source))
        {
            SceneFields.Missing(owner, field);
            return;
        }
        source!.clip = clip;
        source.Play();
    }

    public static void Stop(Component owner, SoundSource? source, string field)
    {
        if (Component.IsNullOrGone(source)) SceneFields.Missing(owner, field);
        else source!.Stop();
    }
}

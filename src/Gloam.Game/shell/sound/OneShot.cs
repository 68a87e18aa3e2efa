using Gloam.Engine.Audio;

namespace Gloam.Game.Shell;

/// <summary>The shell's one sound step: the clip becomes the source's own, then plays once over whatever plays, so a second tap does not cut the first.</summary>
internal static class OneShot
{
    public static void Play(SoundSource source, SoundClip clip, float volume)
    {
        source.clip = clip;
        source.PlayOneShot(clip, volume);
    }
}

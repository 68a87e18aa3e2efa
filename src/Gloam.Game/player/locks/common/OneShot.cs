using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Player.Locks;

/// <summary>A one-shot sound step: the clip becomes the source's clip, then plays once over whatever plays.</summary>
internal static class OneShot
{
    /// <summary>A sound the scene left empty plays nothing; an object without a source says so once.</summary>
    public static void Play(Component owner, SoundClip? clip, float volume = 1f)
    {
        if (clip is null) return;
        var source = owner.Entity.Get<SoundSource>();
        if (source is null)
        {
            SceneFields.Report(owner, $"the object has no SoundSource to play '{clip.Name}'");
            return;
        }
        source.clip = clip;
        source.PlayOneShot(clip, volume);
    }

    /// <summary>Stops the object's own sound; one-shots already playing (a last click) play to their end.</summary>
    public static void StopOwn(Component owner) => owner.Entity.Get<SoundSource>()?.StopOwnSound();
}

using Gloam.Engine.Audio;

namespace Gloam.Game.Shell;

/// <summary>The click of a menu button: its clip becomes the clip of its source and plays once at volume 1.</summary>
internal static class ClickSound
{
    /// <summary>A missing source stops the caller's step; a missing clip plays nothing.</summary>
    public static void Play(SoundSource? source, SoundClip? clip)
    {
        var s = source.Need("Sound");
        if (clip is null) return;
        OneShot.Play(s, clip, 1f);
    }
}

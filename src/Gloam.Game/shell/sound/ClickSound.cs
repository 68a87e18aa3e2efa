using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>The click of a menu button: its clip becomes the clip of its source and plays once at volume 1.</summary>
internal static class ClickSound
{
    /// <summary>False when the source is missing: the button's step stops there. A missing clip plays nothing.</summary>
    public static bool Play(Component owner, SoundSource? source, SoundClip? clip)
    {
        if (SceneFields.Need(owner, source, "Sound") is not { } s) return false;
        if (clip is not null) OneShot.Play(s, clip, 1f);
        return true;
    }
}

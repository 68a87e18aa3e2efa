using Gloam.Engine.Assets;
using Gloam.Engine.Core;

namespace Gloam.Game.Shell;

/// <summary>The click of a menu button: its clip becomes the clip of its source and plays once at volume 1.</summary>
internal static class ClickSound
{
    /// <summary>A missing source stops the caller's step; a missing clip plays nothing.</summary>
    public static void Play(Component? source, Asset? clip)
    {
        var s = source.Need("Sound");
        if (clip is null) return;
        (s as IOneShotSource)?.PlayAsOneShot(clip, 1f);
    }
}

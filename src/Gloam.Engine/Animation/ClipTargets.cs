using Gloam.Engine.Core;

namespace Gloam.Engine.Animation;

/// <summary>Which objects a clip's tracks write, seen from the object that plays it.</summary>
internal static class ClipTargets
{
    /// <summary>True when a track of <paramref name="clip"/> played on <paramref name="player"/> moves <paramref name="part"/> or a parent of it.</summary>
    public static bool Moves(MotionClip? clip, Entity player, Entity part)
    {
        if (clip is null) return false;
        foreach (var track in clip.Tracks)
        {
            var target = track.Path.Length == 0 ? player : player.Child(track.Path);
            if (target is not null && part.IsInside(target)) return true;
        }
        return false;
    }
}

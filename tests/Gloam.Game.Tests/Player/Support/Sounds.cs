using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>What the player would hear: the voices playing after the last frame.</summary>
public static class Sounds
{
    /// <summary>How many voices of the clip play now (each play is its own voice).</summary>
    public static int Playing(this World w, SoundClip clip) =>
        w.Service<SoundService>()!.Audible.Count(v => ReferenceEquals(v.Clip, clip));

    /// <summary>The volumes the clip plays at now.</summary>
    public static float[] VolumesOf(this World w, SoundClip clip) =>
        [.. w.Service<SoundService>()!.Audible.Where(v => ReferenceEquals(v.Clip, clip)).Select(v => MathF.Round(v.Volume, 3))];

    /// <summary>An audio source that plays only when asked.</summary>
    public static SoundSource QuietSource(this Entity e)
    {
        var s = e.Add<SoundSource>();
        s.playOnEnable = false;
        return s;
    }
}

using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;

namespace Gloam.Game.Tests.Support;

/// <summary>
/// Writes down every sound that starts in its world, as the sound device would hear it: the clip's
/// name and its volume. It reads what plays at each interface pass, so a sound shows up once a frame
/// has run after it started.
/// </summary>
public sealed class SoundLog : Component
{
    readonly HashSet<long> _seen = new();

    public readonly List<(string Clip, float Volume)> Heard = new();

    public IEnumerable<string> Clips => Heard.Select(h => h.Clip);

    protected override void InterfacePass(Ui ui)
    {
        foreach (var v in World.Service<SoundService>()!.Audible)
            if (_seen.Add(v.Voice)) Heard.Add((v.Clip.Name, v.Volume));
    }
}

public static class Sounds
{
    /// <summary>A soundless clip that plays for <paramref name="length"/> seconds.</summary>
    public static SoundClip Clip(string name, float length = 0.3f) => SoundClip.Silent(name, length);

    /// <summary>Starts writing down what the world plays.</summary>
    public static SoundLog Listen(this World w) => w.Spawn<SoundLog>("SoundLog");

    /// <summary>An audio source on a new object that plays nothing by itself, as the shell's scenes place them.</summary>
    public static SoundSource Source(this World w, string name = "Audio", Entity? parent = null)
    {
        var e = new Entity(name);
        var s = e.Add<SoundSource>();
        s.playOnEnable = false;
        w.Attach(e, parent);
        return s;
    }
}

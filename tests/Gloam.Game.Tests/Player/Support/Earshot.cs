using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;

namespace Gloam.Game.Tests.Player.Support;

/// <summary>Writes down every sound that starts, with the volume it is heard at when it starts (read after the audio step).</summary>
public sealed class Earshot : Component
{
    readonly HashSet<long> _seen = new();

    public List<(string Clip, float Volume, double At)> Heard { get; } = new();

    public IEnumerable<string> Clips => Heard.Select(h => h.Clip);

    public int Count(string clip) => Heard.Count(h => h.Clip == clip);

    protected override void InterfacePass(Ui ui)
    {
        if (ui.Pass != UiPass.Repaint) return;
        var sound = World.Service<SoundService>();
        if (sound is null) return;
        foreach (var v in sound.Audible)
            if (_seen.Add(v.Voice)) Heard.Add((v.Clip.Name, v.Volume, v.StartTime));
    }
}

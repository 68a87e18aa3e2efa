using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Interface;

namespace Gloam.Game.Tests.Creatures.Support;

/// <summary>Writes down every sound that starts, with the game time it started at and how loud it is heard.</summary>
public sealed class Ear : Component
{
    readonly HashSet<long> _seen = new();

    public List<(double Time, string Clip, float Volume)> Heard { get; } = new();

    public IEnumerable<string> Clips => Heard.Select(h => h.Clip);

    protected override void InterfacePass(Ui ui)
    {
        foreach (var v in World.Service<SoundService>()!.Audible)
            if (_seen.Add(v.Voice)) Heard.Add((v.StartTime, v.Clip.Name, v.Volume));
    }

    public static Ear Listen(World w)
    {
        var e = new Entity("Ear");
        var ear = e.Add<Ear>();
        w.Attach(e);
        return ear;
    }
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A blink scare: a crash, a blink of black, and a body where there was none.</summary>
public sealed class Komnata1 : Timeline<Komnata1>
{
    public Entity? Trup;
    public Entity? Traska;

    static readonly TimelineStep<Komnata1>[] Table =
    [
        new(0f, t => t.On(t.Traska)),
        new(1f, t => t.Fade(1, 0.9f)),
        new(1.5f, t => t.On(t.Trup)),
        new(2f, t => t.Fade(-1, 0.5f)),
    ];

    protected override IReadOnlyList<TimelineStep<Komnata1>> Steps => Table;
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The intro's first task: 2 s after it starts it shows the task and its note, then goes away.</summary>
public sealed class Qest1L1 : Timeline<Qest1L1>
{
    public Entity? Qest1;
    public Entity? ZapiskaRUS;
    public Entity? ZapiskaENG;

    static readonly TimelineStep<Qest1L1>[] Table =
    [
        new(2f, t => { t.On(t.Qest1); t.On(t.ZapiskaRUS); t.On(t.ZapiskaENG); t.RemoveSelf(); }),
    ];

    protected override IReadOnlyList<TimelineStep<Qest1L1>> Steps => Table;
}

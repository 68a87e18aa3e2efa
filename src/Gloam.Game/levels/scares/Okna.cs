using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Three windows burst half a second apart; then the script goes away.</summary>
public sealed class Okna : Timeline<Okna>
{
    public Entity? Okno1;
    public Entity? Okno2;
    public Entity? Okno3;

    static readonly TimelineStep<Okna>[] Table =
    [
        new(0f, t => t.On(t.Okno1)),
        new(0.5f, t => t.On(t.Okno2)),
        new(1f, t => { t.On(t.Okno3); t.RemoveSelf(); }),
    ];

    protected override IReadOnlyList<TimelineStep<Okna>> Steps => Table;
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The first level's clearing of the camcorder's saved state: its object shows 2 s in.</summary>
public sealed class ClearDataL1 : Timeline<ClearDataL1>
{
    public Entity? Batt;

    static readonly TimelineStep<ClearDataL1>[] Table =
    [
        new(2f, t => t.On(t.Batt)),
    ];

    protected override IReadOnlyList<TimelineStep<ClearDataL1>> Steps => Table;
}

using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A relay fires, and a second later its follow-up shows.</summary>
public sealed class StL3 : Timeline<StL3>
{
    public Entity? TargetM;
    public Entity? ST;

    static readonly TimelineStep<StL3>[] Table =
    [
        new(0f, t => t.On(t.TargetM)),
        new(1f, t => t.On(t.ST)),
    ];

    protected override IReadOnlyList<TimelineStep<StL3>> Steps => Table;
}

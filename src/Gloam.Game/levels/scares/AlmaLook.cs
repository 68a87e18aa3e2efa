using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>After 10 s the figure starts to turn after the player.</summary>
public sealed class AlmaLook : Timeline<AlmaLook>
{
    public Entity? Alma;

    static readonly TimelineStep<AlmaLook>[] Table =
    [
        new(10f, t => t.Enable(t.Alma, nameof(FaceTarget))),
    ];

    protected override IReadOnlyList<TimelineStep<AlmaLook>> Steps => Table;
}

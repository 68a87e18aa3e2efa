using Gloam.Engine.Animation;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The monster opens up, and 3 s later is gone.</summary>
public sealed class M2L3 : Timeline<M2L3>
{
    public Entity? Manstr;
    public MotionClip? MonstrOpen;

    static readonly TimelineStep<M2L3>[] Table =
    [
        new(0f, t => t.PlayClip(t.Manstr, t.MonstrOpen)),
        new(3f, t => t.Remove(t.Manstr)),
    ];

    protected override IReadOnlyList<TimelineStep<M2L3>> Steps => Table;
}

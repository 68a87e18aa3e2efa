/*
 * Starts a clip on one object at 0 s, through a one-step static table that reaches the fields by
 * its argument t.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A mannequin starts its clip.</summary>
public sealed class MMAnim : Timeline<MMAnim>
{
    public Entity? Maniken;
    public MotionClip? ManikenAnim;

    static readonly TimelineStep<MMAnim>[] Table =
    [
        new(0f, t => t.PlayClip(t.Maniken, t.ManikenAnim)),
    ];

    protected override IReadOnlyList<TimelineStep<MMAnim>> Steps => Table;
}

/*
 * Starts one shared clip on three objects inside a single step at 0 s, so no timed wait falls
 * between them.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Three mannequins start the same clip, in order.</summary>
public sealed class MMAnimL7 : Timeline<MMAnimL7>
{
    public Entity? Maniken;
    public Entity? Maniken1;
    public Entity? Maniken2;
    public MotionClip? ManikenAnim;

    /// <summary>
    /// Static, so instances share it; the fields are read through t when the step runs.
    /// </summary>
    static readonly TimelineStep<MMAnimL7>[] Table =
    [
        new(0f, t => { t.PlayClip(t.Maniken, t.ManikenAnim); t.PlayClip(t.Maniken1, t.ManikenAnim); t.PlayClip(t.Maniken2, t.ManikenAnim); }),
    ];

    protected override IReadOnlyList<TimelineStep<MMAnimL7>> Steps => Table;
}

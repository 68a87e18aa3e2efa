using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>The girl's animation starts; 2 s later she and the script are gone.</summary>
public sealed class AnimatorElisStartL3 : Timeline<AnimatorElisStartL3>
{
    public Entity? Elis;

    static readonly TimelineStep<AnimatorElisStartL3>[] Table =
    [
        new(0f, t => t.EnableAnimator(t.Elis)),
        new(2f, t => { t.Remove(t.Elis); t.RemoveSelf(); }),
    ];

    protected override IReadOnlyList<TimelineStep<AnimatorElisStartL3>> Steps => Table;
}

/*
 * Describes two independent chains in a static step table that the base class runs: anim1 leads to
 * anim2 for the first dog, anim1a to anim3 for the second. Both delays start together, so the
 * second dog sets off 1 s after the first.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Ambient;

/// <summary>
/// Two dogs that, 5 s and 6 s after the object first becomes active, walk along their paths and sit
/// down at the end of them.
/// </summary>
public sealed class Doog1Anim : ClipChain<Doog1Anim>
{
    public Entity? DOG1;
    public Entity? DOG2;
    public MotionClip? DOGWalk;
    public MotionClip? DOGSit;
    public MotionClip? DOGSit2;
    public Entity? DOGRUT1;
    public Entity? DOGRUT2;
    public MotionClip? DOGRUTA;
    public MotionClip? DOGRUTA2;

    static readonly ChainStep<Doog1Anim>[] Table =
    [
        new("anim1", WaitSeconds: 5, Next: "anim2"),
        new("anim2", c =>
        {
            // The wait that follows takes the length of this path clip, not of the walk clip, so
            // the sit clip replaces the walk only once the path clip's time is up.
            Play(c.DOGRUT1, c.DOGRUTA);
            Play(c.DOG1, c.DOGWalk);
        }, c => c.DOGRUTA, After: c => Play(c.DOG1, c.DOGSit)),
        new("anim1a", WaitSeconds: 6, Next: "anim3"),
        new("anim3", c =>
        {
            Play(c.DOGRUT2, c.DOGRUTA2);
            Play(c.DOG2, c.DOGWalk);
        }, c => c.DOGRUTA2, After: c => Play(c.DOG2, c.DOGSit2)),
    ];

    protected override IReadOnlyList<ChainStep<Doog1Anim>> Steps => Table;

    protected override IReadOnlyList<string> ChainStarts => ["anim1", "anim1a"];

    public IEnumerator<Wait> anim1() => Run(nameof(anim1));
    public IEnumerator<Wait> anim2() => Run(nameof(anim2));
    public IEnumerator<Wait> anim1a() => Run(nameof(anim1a));
    public IEnumerator<Wait> anim3() => Run(nameof(anim3));
}

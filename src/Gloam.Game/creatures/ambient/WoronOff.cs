using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Ambient;

/// <summary>
/// Two ravens take off together and fly away along their paths; when the first path's clip is over,
/// both path objects and this component's own object are removed (the second path is not waited for).
/// </summary>
public sealed class WoronOff : ClipChain<WoronOff>
{
    public Entity? Woron;

    /// <summary>The first raven's path object, whose clip carries it.</summary>
    public Entity? WoronRUT;

    public Entity? Woron2;
    public Entity? WoronRUT2;
    public MotionClip? WorAnimWzlet;
    public MotionClip? WorAnimFliy;
    public MotionClip? RUTAnim;
    public MotionClip? RUTAnim2;

    static readonly ChainStep<WoronOff>[] Table =
    [
        new("idle", c =>
        {
            Play(c.Woron, c.WorAnimWzlet);
            Play(c.Woron2, c.WorAnimWzlet);
        }, c => c.WorAnimWzlet, Next: "idle2"),
        new("idle2", c =>
        {
            Play(c.Woron, c.WorAnimFliy);
            Play(c.Woron2, c.WorAnimFliy);
            Play(c.WoronRUT, c.RUTAnim);
            Play(c.WoronRUT2, c.RUTAnim2);
        }, c => c.RUTAnim, Next: "die"),
        new("die", c =>
        {
            c.Remove(c.WoronRUT);
            c.Remove(c.WoronRUT2);
            c.Remove(c.Entity);
        }),
    ];

    protected override IReadOnlyList<ChainStep<WoronOff>> Steps => Table;

    protected override IReadOnlyList<string> ChainStarts => ["idle"];

    public IEnumerator<Wait> idle() => Run(nameof(idle));
    public IEnumerator<Wait> idle2() => Run(nameof(idle2));
    public IEnumerator<Wait> die() => Run(nameof(die));
}

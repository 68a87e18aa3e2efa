using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Ambient;

/// <summary>
/// One raven takes off, caws at 0.8 and flies away along its path; at the path's end the path object is
/// removed, and this component's object stays.
/// </summary>
public sealed class WoronZadUP : ClipChain<WoronZadUP>
{
    public Entity? Woron;
    public Entity? WoronRUT;
    public MotionClip? WorAnimWzlet;
    public MotionClip? WorAnimFliy;
    public MotionClip? RUTAnim;
    public Entity? Sound;
    public SoundClip? SaundOpen;

    static readonly ChainStep<WoronZadUP>[] Table =
    [
        new("idle", c => Play(c.Woron, c.WorAnimWzlet), c => c.WorAnimWzlet,
            After: c => Caw(c.Sound, c.SaundOpen, 0.8f), Next: "idle2"),
        new("idle2", c =>
        {
            Play(c.Woron, c.WorAnimFliy);
            Play(c.WoronRUT, c.RUTAnim);
        }, c => c.RUTAnim, Next: "die"),
        new("die", c => c.Remove(c.WoronRUT)),
    ];

    protected override IReadOnlyList<ChainStep<WoronZadUP>> Steps => Table;

    protected override IReadOnlyList<string> ChainStarts => ["idle"];

    public IEnumerator<Wait> idle() => Run(nameof(idle));
    public IEnumerator<Wait> idle2() => Run(nameof(idle2));
    public IEnumerator<Wait> die() => Run(nameof(die));
}

/*
 * Loops one chain in the base class's runner, with wor4 leading back to wor in the same frame. The
 * field name Sound matters: the start check asks that object for an audio source and the other
 * objects for a clip player.
 */
using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Ambient;

/// <summary>A raven on a perch that idles, caws at 0.6 and rests 2.18 s, for ever.</summary>
public sealed class WoronZad : ClipChain<WoronZad>
{
    public Entity? Woron;
    public MotionClip? WorAnimIdle;
    public MotionClip? WorAnimIdle2;

    /// <summary>The object whose audio source caws.</summary>
    public Entity? Sound;

    public SoundClip? SaundOpen;

    /// <summary>
    /// The 2.18 s count from the start of the caw, since starting the sound does not wait for its
    /// end.
    /// </summary>
    static readonly ChainStep<WoronZad>[] Table =
    [
        new("wor", c => Play(c.Woron, c.WorAnimIdle2), c => c.WorAnimIdle2, Next: "wor2"),
        new("wor2", c => Play(c.Woron, c.WorAnimIdle), c => c.WorAnimIdle, Next: "wor3"),
        new("wor3", c => Caw(c.Sound, c.SaundOpen, 0.6f), WaitSeconds: 2.18f, Next: "wor4"),
        new("wor4", Next: "wor"),
    ];

    protected override IReadOnlyList<ChainStep<WoronZad>> Steps => Table;

    protected override IReadOnlyList<string> ChainStarts => ["wor"];

    public IEnumerator<Wait> wor() => Run(nameof(wor));
    public IEnumerator<Wait> wor2() => Run(nameof(wor2));
    public IEnumerator<Wait> wor3() => Run(nameof(wor3));
    public IEnumerator<Wait> wor4() => Run(nameof(wor4));
}

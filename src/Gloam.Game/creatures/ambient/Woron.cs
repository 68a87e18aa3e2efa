using Gloam.Engine.Animation;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;
using Gloam.Engine.Timing;

namespace Gloam.Game.Creatures.Ambient;

/// <summary>
/// Two ravens idling on a perch, for ever: the first turns between its two idle clips, the second plays
/// them the other way round and rests 2.18 s each round, so the two drift apart.
/// </summary>
public sealed class Woron : ClipChain<Woron>
{
    /// <summary>The first raven (scenes call it "Woron", as the component).</summary>
    [SceneName("Woron")]
    public Entity? FirstRaven;

    public Entity? Woron2;
    public MotionClip? WorAnimIdle;
    public MotionClip? WorAnimIdle2;

    static readonly ChainStep<Woron>[] Table =
    [
        new("idle", c => Play(c.FirstRaven, c.WorAnimIdle), c => c.WorAnimIdle, Next: "idle2"),
        new("idle2", c => Play(c.FirstRaven, c.WorAnimIdle2), c => c.WorAnimIdle2, Next: "idle3"),
        new("idle3", Next: "idle"),
        new("wor", c => Play(c.Woron2, c.WorAnimIdle2), c => c.WorAnimIdle2, Next: "wor2"),
        new("wor2", c => Play(c.Woron2, c.WorAnimIdle), c => c.WorAnimIdle, Next: "wor3"),
        new("wor3", WaitSeconds: 2.18f, Next: "wor4"),
        new("wor4", Next: "wor"),
    ];

    protected override IReadOnlyList<ChainStep<Woron>> Steps => Table;

    protected override IReadOnlyList<string> ChainStarts => ["idle", "wor"];

    public IEnumerator<Wait> idle() => Run(nameof(idle));
    public IEnumerator<Wait> idle2() => Run(nameof(idle2));
    public IEnumerator<Wait> idle3() => Run(nameof(idle3));
    public IEnumerator<Wait> wor() => Run(nameof(wor));
    public IEnumerator<Wait> wor2() => Run(nameof(wor2));
    public IEnumerator<Wait> wor3() => Run(nameof(wor3));
    public IEnumerator<Wait> wor4() => Run(nameof(wor4));
}

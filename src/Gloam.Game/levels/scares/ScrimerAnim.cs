using Gloam.Engine.Animation;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A screamer: its sound, the mouth and the monster start their clips together, with sparks.</summary>
public sealed class ScrimerAnim : Timeline<ScrimerAnim>
{
    const string Sparks = "Sparks01";

    public Entity? AudioS;
    public Entity? RUT;
    public Entity? Monstr;
    public MotionClip? RUTAnim;
    public MotionClip? MonstrAnim;

    static readonly TimelineStep<ScrimerAnim>[] Table =
    [
        new(0f, t =>
        {
            t.On(t.AudioS); t.PlayClip(t.RUT, t.RUTAnim); t.PlayClip(t.Monstr, t.MonstrAnim);
            t.Enable(t.RUT, Sparks); t.Enable(t.AudioS, Sparks);
        }),
    ];

    protected override IReadOnlyList<TimelineStep<ScrimerAnim>> Steps => Table;
}

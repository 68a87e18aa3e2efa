using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Timing;

namespace Gloam.Game.Levels;

/// <summary>A siren that dies away: after 50.493 s its volume steps down to 0.2, 0.1 and 0, and the object goes away.</summary>
public sealed class SirenaOFF : Component
{
    public SoundSource? Sirena;

    protected override void Start() => StartSequence(nameof(SirenaOF));

    public IEnumerator<Wait> SirenaOF()
    {
        yield return Wait.Seconds(50.493f);
        Volume(0.2f);
        yield return Wait.Seconds(3f);
        Volume(0.1f);
        yield return Wait.Seconds(3f);
        Volume(0f);
        yield return Wait.Seconds(1f);
        World.Remove(Entity);
    }

    void Volume(float v)
    {
        if (IsNullOrGone(Sirena)) SceneFields.Missing(this, nameof(Sirena));
        else Sirena!.Volume = v;
    }
}

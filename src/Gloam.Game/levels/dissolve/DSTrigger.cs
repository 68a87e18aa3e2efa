using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>
/// Plays <see cref="flashLightClipp"/> on <see cref="sourcee"/> from its start; the player walking in
/// stops it, plays the trigger sound and dissolves the object away, hiding <see cref="zvuk"/> as it goes.
/// </summary>
public sealed class DSTrigger : PlayerTriggerDissolver
{
    public SoundClip? flashLightClipp;
    public SoundSource? sourcee;
    public Entity? zvuk;

    protected override DissolveRow Row => DissolveMembers.DSTrigger;

    protected override Entity? Extra => zvuk;

    protected override void Start()
    {
        base.Start();
        DissolveSounds.Play(this, sourcee, flashLightClipp, nameof(sourcee));
    }

    protected override void BeforeSound() => DissolveSounds.Stop(this, sourcee, nameof(sourcee));
}

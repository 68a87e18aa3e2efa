using Gloam.Engine.Audio;
using Gloam.Engine.Physics;

namespace Gloam.Game.Levels;

/// <summary>
/// A dissolve that the player starts by walking into its trigger volume, once: <see cref="source"/>
/// plays <see cref="flashLightClip"/> and the request is made. Bodies not tagged "Player" are ignored.
/// </summary>
public abstract class PlayerTriggerDissolver : Dissolver
{
    public const string PlayerTag = "Player";

    public SoundClip? flashLightClip;
    public SoundSource? source;
    public bool triggerEnter;

    /// <summary>What the member does before its own sound.</summary>
    protected virtual void BeforeSound() { }

    protected override void TriggerEnter(Collider other)
    {
        if (triggerEnter || !other.Entity.CompareTag(PlayerTag)) return;
        BeforeSound();
        DissolveSounds.Play(this, source, flashLightClip, nameof(source));
        starts = true;
        triggerEnter = true;
    }
}

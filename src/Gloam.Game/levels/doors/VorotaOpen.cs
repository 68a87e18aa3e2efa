using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A gate: <see cref="TouchPl"/> hides the touch target, plays the gate's clip and its sound. Each call replays both.</summary>
public sealed class VorotaOpen : Component
{
    public const float SoundVolume = 0.6f;

    /// <summary>What the player touches to open it.</summary>
    public Entity? TouchOBJ;

    /// <summary>Carries the gate's clip player.</summary>
    public Entity? Vorota;

    public MotionClip? VorAnim;

    /// <summary>Carries the audio source.</summary>
    public Entity? Sound;

    public SoundClip? SaundOpen;

    public void TouchPl()
    {
        SceneFields.Hide(this, TouchOBJ, nameof(TouchOBJ));
        ClipStep.Play(this, Vorota, nameof(Vorota), VorAnim, nameof(VorAnim));
        StepSound.Play(this, Sound, SaundOpen, SoundVolume, nameof(Sound));
    }
}

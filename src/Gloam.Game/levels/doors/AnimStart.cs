using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Opens its door by itself when its object first becomes active; <see cref="AnimationStart"/> plays it again.</summary>
public sealed class AnimStart : Component
{
    public Entity? Door;
    public MotionClip? DoorOpen;
    public SoundClip? openSound;
    public float openvolum;

    protected override void Start() => AnimationStart();

    public void AnimationStart() => SingleClip.Play(this, Door, openSound, openvolum, DoorOpen, nameof(DoorOpen));
}

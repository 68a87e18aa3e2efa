using Gloam.Engine.Animation;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>Plays its door's clip, silently, when its object first becomes active.</summary>
public sealed class AnimationStartL6 : Component
{
    public Entity? Door;
    public MotionClip? DoorOpen;

    protected override void Start() => ClipStep.Play(this, Door, nameof(Door), DoorOpen, nameof(DoorOpen));
}

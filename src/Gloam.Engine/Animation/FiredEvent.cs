using Gloam.Engine.Core;

namespace Gloam.Engine.Animation;

/// <summary>A clip event whose time the play head passed this step, waiting to be called.</summary>
internal readonly struct FiredEvent(Component player, MotionClip clip, ClipEvent clipEvent)
{
    public readonly Component Player = player;
    public readonly MotionClip Clip = clip;
    public readonly ClipEvent Event = clipEvent;
}

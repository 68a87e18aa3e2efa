using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Levels;

/// <summary>A door that only shuts: <see cref="Close"/> plays its sound and clip on <see cref="Door"/>.</summary>
public sealed class DoorClose : Component
{
    public Entity? Door;

    [SceneName("DoorClose")]
    public MotionClip? CloseClip;

    public SoundClip? closeSound;

    public void Close() => SingleClip.Play(this, Door, closeSound, 1f, CloseClip, "DoorClose");
}

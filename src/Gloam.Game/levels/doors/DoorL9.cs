using Gloam.Engine.Animation;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;

namespace Gloam.Game.Levels;

/// <summary>A door with no state: each call plays its sound and clip on <see cref="Door"/> again.</summary>
public sealed class DoorL9 : Component
{
    public Entity? Door;
    public MotionClip? DoorClose;
    public SoundClip? closeSound;
    public SoundClip? OpenSound;
    public MotionClip? DoorOpen;

    public void Close() => SingleClip.Play(this, Door, closeSound, 1f, DoorClose, nameof(DoorClose));

    public void Open() => SingleClip.Play(this, Door, OpenSound, 1f, DoorOpen, nameof(DoorOpen));
}

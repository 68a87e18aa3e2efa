using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Game.Levels;

/// <summary>One end of a teleporter pair: the player stepping in arrives at the other end, and both ends go away.</summary>
public sealed class Teleport1 : Component
{
    public bool teleported;
    public Teleport1? target;
    public SoundClip? TeleportSaund;
    public SoundSource? SaundTeleport;

    protected override void TriggerEnter(Collider other)
    {
        if (teleported || !other.Entity.CompareTag("Player")) return;
        if (IsNullOrGone(target))
        {
            SceneFields.Missing(this, nameof(target));
            return;
        }
        // The arrival inside the other end must not send the player back.
        target!.teleported = true;
        other.Entity.Position = target.Entity.Position;
        if (IsNullOrGone(SaundTeleport)) SceneFields.Missing(this, nameof(SaundTeleport));
        else
        {
            SaundTeleport!.clip = TeleportSaund;
            SaundTeleport.Play();
        }
        World.Remove(target.Entity);
        World.Remove(Entity);
    }
}

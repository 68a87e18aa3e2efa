using Gloam.Engine.Core;
using Gloam.Engine.Physics;
using Gloam.Kits.Effects;

namespace Gloam.Game.Player.Effects;

/// <summary>A volume that blurs the player's view and shows a heartbeat while the player stands in it; nothing else sets it off.</summary>
public sealed class TriggerEffect : Component
{
    const string PlayerTag = "Player";

    /// <summary>The object carrying the <see cref="Blur"/> effect.</summary>
    public Entity? PlayerCamera;
    public Entity? Serdce;

    /// <summary>True while the player is inside.</summary>
    public bool triggerEnter;

    protected override void TriggerEnter(Collider other)
    {
        if (!other.Entity.CompareTag(PlayerTag)) return;
        triggerEnter = true;
        Switch(true);
    }

    protected override void TriggerExit(Collider other)
    {
        if (!other.Entity.CompareTag(PlayerTag)) return;
        triggerEnter = false;
        Switch(false);
    }

    void Switch(bool on)
    {
        CameraEffects.Switch<Blur>(this, PlayerCamera, on, nameof(PlayerCamera));
        SceneFields.Set(this, Serdce, on, nameof(Serdce));
    }
}

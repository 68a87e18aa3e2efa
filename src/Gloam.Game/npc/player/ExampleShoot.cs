using Gloam.Engine.Assets;
using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Physics;

namespace Gloam.Game.Npc;

/// <summary>
/// The demo gun on the player's shooting object: the left mouse button fires the NPC kit's
/// projectile from this object along its forward axis, while the player lives. Its bullets hurt
/// NPCs and never the player.
/// </summary>
public sealed class ExampleShoot : Component
{
    public Entity? bulletTemplate;
    /// <summary>Launch speed, units per second.</summary>
    public float bulletSpeed = 15f;
    public float damageAmount = 10f;
    /// <summary>Lifetime handed to the bullet's decals, seconds.</summary>
    public float decalsDestructionTime = 10f;
    /// <summary>Lifetime handed to the bullet's impact effect, seconds.</summary>
    public float impactFxDestructionTime = 3f;
    /// <summary>The object tagged "Player", found at start.</summary>
    public Entity? player;
    /// <summary>The player's health, copied every frame.</summary>
    public float playerHealth;
    public Entity? projecitleImpactFx;
    public Texture? projectileDecal;
    public SoundClip? projectileImpactSfx;

    PlayerHealth? _health;

    protected override void Start()
    {
        player = World.FindWithTag("Player");
        _health = player?.Get<PlayerHealth>();
    }

    protected override void FrameStep()
    {
        if (Entity.IsNullOrGone(player)) return;
        if (_health is null || _health.IsGone) _health = player!.Get<PlayerHealth>();
        if (_health is null) return;
        playerHealth = _health.health;
        if (playerHealth > 0 && World.Input.GetButtonDown(0)) Fire();
    }

    void Fire()
    {
        if (Entity.IsNullOrGone(bulletTemplate)) return;
        // The shot must not touch the one who fires it.
        var shot = Projectile.Launch(World, bulletTemplate!, Entity.Position, Entity.Rotation, player);
        shot.damage = damageAmount;
        if (projectileDecal is not null)
        {
            shot.projectileDecal = projectileDecal;
            shot.decalsDestructionTime = decalsDestructionTime;
        }
        if (projecitleImpactFx is not null)
        {
            shot.projectileImpactFx = projecitleImpactFx;
            shot.ImpactFxDestructionTime = impactFxDestructionTime;
        }
        if (projectileImpactSfx is not null) shot.projectileImpactSfx = projectileImpactSfx;
        if (shot.Entity.Get<RigidBody>() is { } body) body.Velocity = Entity.Forward * bulletSpeed;
    }
}

using Gloam.Engine.Audio;
using Gloam.Engine.Core;
using Gloam.Engine.Diagnostics;

namespace Gloam.Kits.Player;

/// <summary>
/// The player's health, on the player root. Blows come as a <see cref="DamageRecord"/> through
/// <see cref="TakeDamage"/>, or as the message "Damage" with a number. Health stays between 0 and
/// <see cref="maxHealth"/>. The blow that takes it to 0 kills: the player freezes and
/// <see cref="deathObject"/> (the scene's death transition, kept switched off until then) is
/// switched on. A dead player takes no more damage.
/// </summary>
public class PlayerDamageHandler : Component
{
    public float maxHealth = 100f;
    public float health = 100f;

    /// <summary>Switched on when the player dies.</summary>
    public Entity? deathObject;

    /// <summary>Plays a hurt sound (one of <see cref="hurtSounds"/>, at random) on each blow that does not kill.</summary>
    public SoundSource? hurtSource;
    public List<SoundClip> hurtSounds = new();
    public SoundClip? deathSound;

    public bool IsDead { get; private set; }

    /// <summary>The last blow taken, or null.</summary>
    public DamageRecord? LastDamage { get; private set; }

    /// <summary>Game time of the last blow taken, in seconds; negative before any.</summary>
    public double LastDamageTime { get; private set; } = -1;

    // The plain message comes with every strike of some creatures: one record is refilled for it.
    readonly DamageRecord _plainBlow = new();

    /// <summary>
    /// The message "Damage": a blow of that amount from nobody in particular. Its record is this
    /// handler's own, refilled by the next such blow.
    /// </summary>
    public void Damage(float amount)
    {
        _plainBlow.amount = amount;
        _plainBlow.source = null;
        _plainBlow.originator = null;
        _plainBlow.kind = DamageKind.Unspecified;
        TakeDamage(_plainBlow);
    }

    /// <summary>Takes a blow. Ignored when dead or when the amount is not a finite number.</summary>
    public virtual void TakeDamage(DamageRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (IsDead) return;
        if (!float.IsFinite(record.amount))
        {
            World.Log.Once($"damage-nan:{Entity.Path}", LogLevel.Warning, $"'{Entity.Path}': a blow of {record.amount} was ignored");
            return;
        }
        health = Math.Clamp(health - record.amount, 0f, MathF.Max(0f, maxHealth));
        LastDamage = record;
        LastDamageTime = World.Time.SinceStart;
        if (health > 0f)
        {
            if (record.amount > 0f) PlayHurt();
            return;
        }
        Die();
    }

    void Die()
    {
        IsDead = true;
        Entity.Get<FirstPersonPlayer>()?.Freeze();
        if (deathSound is not null) hurtSource?.PlayOneShot(deathSound);
        if (deathObject is null || deathObject.IsGone)
        {
            World.Log.Once($"no-death:{Entity.Path}", LogLevel.Error, $"'{Entity.Path}': the player died but no death object is set");
            return;
        }
        deathObject.SetActive(true);
    }

    void PlayHurt()
    {
        if (hurtSource is null || hurtSource.IsGone || hurtSounds.Count == 0) return;
        hurtSource.PlayOneShot(hurtSounds[World.Random.Range(0, hurtSounds.Count)]);
    }
}

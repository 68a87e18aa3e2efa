using System.Numerics;
using Gloam.Engine.Core;
using Gloam.Engine.Messaging;
using Gloam.Engine.Scenes;

namespace Gloam.Game.Creatures.Decorations;

/// <summary>
/// Health kept as a percentage (0..100) of <see cref="maxHealth"/>. A hit lowers it and raises
/// <see cref="onDamage"/>, and <see cref="onDestroyed"/> too when it leaves 0.01 percent or less;
/// a destroyed thing ignores hits until <see cref="Restore"/> or a write of <see cref="HealthAmount"/>.
/// </summary>
[SceneName("Decorations.Destructable")]
public class Destructable : Component, IDestroyable
{
    const float DestroyedPercent = 0.01f;

    public float maxHealth = 100f;
    public float currentHealthPercent = 100f;
    public OnDecorationDamageQuendEvent onDamage = new();
    public OnDecorationDestroyed onDestroyed = new();
    public SceneEvent onRespawn = new();

    public OnDecorationDamageQuendEvent OnDamage => onDamage;

    /// <summary>Health in units; a write is stored as a percentage, clamped to 0..100, and raises nothing.</summary>
    public float HealthAmount
    {
        // Multiplying before dividing keeps whole percentages exact (30 of 100 reads back 30, not 30.000002).
        get => maxHealth * currentHealthPercent / 100f;
        set => currentHealthPercent = Math.Clamp(value * 100f / maxHealth, 0f, 100f);
    }

    bool IsDestroyed => currentHealthPercent <= DestroyedPercent;

    public override string? CheckSceneValues() =>
        maxHealth > 0f ? null : $"maxHealth must be above 0 (it is {maxHealth})";

    /// <summary>Back to full health; raises <see cref="onRespawn"/> whether or not it was destroyed.</summary>
    public void Restore()
    {
        HealthAmount = maxHealth;
        onRespawn?.Invoke();
    }

    public void GetDamage(float damage, Vector3 position)
    {
        if (IsDestroyed) return;
        HealthAmount -= damage;
        onDamage?.Invoke(damage, position);
        if (IsDestroyed) onDestroyed?.Invoke(damage, position);
    }
}

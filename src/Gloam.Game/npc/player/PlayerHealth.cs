using Gloam.Engine.Core;
using Gloam.Kits.Motor;

namespace Gloam.Game.Npc;

/// <summary>
/// The player's health that NPC blows and shots take away. From the first frame at or below 0 the
/// player is dead: health is held at exactly 0, the object moves to layer 9 (out of the hostiles'
/// target layer) and the character motor stops taking input.
/// </summary>
public sealed class PlayerHealth : Component
{
    /// <summary>The layer of the dead player.</summary>
    public const int DeadLayer = 9;

    /// <summary>Current health; there is no maximum.</summary>
    public float health = 100f;

    /// <summary>The message "SubtractHealth": takes the amount away, without a floor; a negative amount heals.</summary>
    public void SubtractHealth(float healthAmount) => health -= healthAmount;

    protected override void FrameStep()
    {
        if (health > 0) return;
        health = 0;
        Entity.Layer = DeadLayer;
        if (Entity.Get<CharacterMotor>() is { } motor) motor.canControl = false;
    }
}

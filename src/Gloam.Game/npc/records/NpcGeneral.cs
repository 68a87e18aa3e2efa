using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

/// <summary>The health, death and target settings every NPC kind's <c>generalParameters</c> holds.</summary>
public abstract class NpcGeneral
{
    /// <summary>The main target; set-up takes the object tagged "Player" when none is set.</summary>
    public Entity? target;
    /// <summary>Current health; damage is subtracted from it.</summary>
    public float botHealth = 100f;
    public bool ragdollifyOnDeath;
    public bool ragdollPlayDieAnim;
    public Entity? ragdollTemplate;
    public bool disappearOnDeath;
    /// <summary>Seconds from the end of the death clip and sound to the removal.</summary>
    public float disappearDelay = 2f;
    /// <summary>Copied under the NPC on each hit and at death.</summary>
    public Entity? hitParticleFx;
    /// <summary>Copied on the ground at death.</summary>
    public Entity? bloodDecalDead;
}

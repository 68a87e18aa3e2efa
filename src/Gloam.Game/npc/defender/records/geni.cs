#pragma warning disable CS8981 // scenes name the NPC records in lower case
using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

/// <summary>The defender's health, death, command and target settings (its <c>generalParameters</c>).</summary>
public sealed class geni
{
    /// <summary>The player's root; set-up takes the object tagged "Player" when none is set.</summary>
    public Entity? target;
    public float botHealth = 100f;
    public string followCommandKey = "F";
    public string stopCommandKey = "G";
    public bool ragdollifyOnDeath;
    public bool ragdollPlayDieAnim;
    public Entity? ragdollTemplate;
    public bool disappearOnDeath;
    /// <summary>Seconds from the end of the death clip and sound to the removal.</summary>
    public float disappearDelay = 2f;
    /// <summary>Copied under the defender on each hit and at death.</summary>
    public Entity? hitParticleFx;
    /// <summary>Copied on the ground at death.</summary>
    public Entity? bloodDecalDead;
}

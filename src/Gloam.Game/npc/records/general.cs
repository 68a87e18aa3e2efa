#pragma warning disable CS8981 // scenes name the NPC records in lower case
using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

/// <summary>The hostile creature's health, death and target settings (its <c>generalParameters</c>).</summary>
public class general
{
    /// <summary>The main target; set-up takes the object tagged "Player" when none is set.</summary>
    public Entity? target;
    /// <summary>Current health; damage is subtracted from it.</summary>
    public float botHealth = 100f;
    public bool canRetreat;
    /// <summary>Health at or below which the retreat starts.</summary>
    public float retreatHealth = 10f;
    public bool canAlert = true;
    public bool canHear;
    /// <summary>Broadcast to the target at death; empty sends none.</summary>
    public string MessageTargetOnDeath = "";
    /// <summary>Broadcast to the NPC's own object at death; empty sends none.</summary>
    public string MessageAiOnDeath = "";
    public bool ragdollifyOnDeath;
    public bool ragdollPlayDieAnim;
    public Entity? ragdollTemplate;
    public bool disappearOnDeath;
    /// <summary>Seconds from the end of the death clip and sound to the removal.</summary>
    public float disappearDelay = 2f;
    /// <summary>Copied at the NPC's place at death.</summary>
    public Entity? leaveGoOnDeath;
    public Vector3 leaveGoOffset = new(0.5f, 0.5f, 0.5f);
    /// <summary>Copied under the NPC on each hit and at death.</summary>
    public Entity? hitParticleFx;
    /// <summary>Copied on the ground at death.</summary>
    public Entity? bloodDecalDead;
}

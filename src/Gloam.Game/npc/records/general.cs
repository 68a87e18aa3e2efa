#pragma warning disable CS8981 // scenes name the NPC records in lower case
using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

/// <summary>The hostile creature's health, death and target settings (its <c>generalParameters</c>).</summary>
public class general : NpcGeneral
{
    public bool canRetreat;
    /// <summary>Health at or below which the retreat starts.</summary>
    public float retreatHealth = 10f;
    public bool canAlert = true;
    public bool canHear;
    /// <summary>Broadcast to the target at death; empty sends none.</summary>
    public string MessageTargetOnDeath = "";
    /// <summary>Broadcast to the NPC's own object at death; empty sends none.</summary>
    public string MessageAiOnDeath = "";
    /// <summary>Copied at the NPC's place at death.</summary>
    public Entity? leaveGoOnDeath;
    public Vector3 leaveGoOffset = new(0.5f, 0.5f, 0.5f);
}

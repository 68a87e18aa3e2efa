#pragma warning disable CS8981 // scenes name the NPC records in lower case
using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Game.Npc;

/// <summary>The fleeing NPC's health, hearing, death and target settings (its <c>generalParameters</c>).</summary>
public sealed class generaling : NpcGeneral
{
    public bool canHear;
    /// <summary>Copied at the NPC's place at death.</summary>
    public Entity? leaveGoOnDeath;
    public Vector3 leaveGoOffset = new(0.5f, 0.5f, 0.5f);
}

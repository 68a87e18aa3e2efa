#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The companion's movement (its <c>navigationMovement</c>).</summary>
public sealed class navigM
{
    public float AiAcceleration = 8f;
    /// <summary>How near the player it stops.</summary>
    public float arrivalDistance = 2f;
    /// <summary>How near the player must stand for a command to reach it.</summary>
    public float commandRange = 10f;
    public float followSpeed = 2.5f;
    public float jumpSpeed = 2f;
    public float rotationSpeed = 120f;
}

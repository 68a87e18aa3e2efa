#pragma warning disable CS8981 // scenes name the NPC records in lower case
using System.Numerics;

namespace Gloam.Game.Npc;

/// <summary>The defender's movement and view (its <c>navigationMovement</c>).</summary>
public sealed class naviig
{
    public float AiAcceleration = 8f;
    public float arrivalDistance = 1.5f;
    public float chasingSpeed = 5f;
    /// <summary>The command sphere's radius: the player inside it can command the defender.</summary>
    public float commandRange = 3f;
    public float followSpeed = 2.5f;
    public float jumpSpeed = 2f;
    public float lookAtSpeed = 6f;
    public float rotationSpeed = 120f;
    /// <summary>The view sphere's centre in the defender's own space.</summary>
    public Vector3 viewSphereCenter = new(0, 0, 5);
    public float viewSphereRadius = 5f;
}

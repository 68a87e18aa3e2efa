#pragma warning disable CS8981 // scenes name the NPC records in lower case
using System.Numerics;

namespace Gloam.Game.Npc;

/// <summary>The hostile creature's movement and perception ranges (its <c>navigationRanges</c>).</summary>
public class navmov
{
    /// <summary>Agent speed at set-up and on every wander and waypoint leg, units per second.</summary>
    public float patrolSpeed = 2.5f;
    /// <summary>Agent speed while chasing and searching.</summary>
    public float chasingSpeed = 5f;
    /// <summary>Agent speed while on an off-mesh link.</summary>
    public float jumpSpeed = 2f;
    /// <summary>Agent turning speed, degrees per second.</summary>
    public float rotationSpeed = 120f;
    public float AiAcceleration = 8f;
    /// <summary>Stopping distance; melee range on the path; arrival test for every goal.</summary>
    public float arrivalDistance = 1.5f;
    /// <summary>Factor of the frame time in the turn towards whoever hit it.</summary>
    public float lookAtSpeed = 6f;
    /// <summary>Centre of the view sphere in the NPC's own space.</summary>
    public Vector3 viewSphereCenter = new(0f, 0f, 5f);
    public float viewSphereRadius = 5f;
    /// <summary>Radius of the awareness zone (the trigger sphere).</summary>
    public float goIdleRadius = 20f;
    /// <summary>Largest distance to the target at which its sounds are heard.</summary>
    public float hearingDistance = 12f;
    /// <summary>Radius within which other hostile creatures are alarmed.</summary>
    public float alertDistance = 12f;
    /// <summary>Wander points lie within this distance along each horizontal axis.</summary>
    public float wanderingRadius = 10f;
    /// <summary>Pause at each wander point and waypoint, seconds.</summary>
    public float wanderingIdleInterval = 2f;
    /// <summary>Offset of the retreat points.</summary>
    public float retreatDistance = 10f;
}

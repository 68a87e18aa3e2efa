#pragma warning disable CS8981 // scenes name the NPC records in lower case
namespace Gloam.Game.Npc;

/// <summary>The fleeing NPC's movement and senses (its <c>navigationParameters</c>).</summary>
public sealed class navigati
{
    public float AiAcceleration = 8f;
    public float arrivalDistance = 0.5f;
    /// <summary>How far a flee point lies along each axis.</summary>
    public float fleeDistance = 15f;
    public float fleeSpeed = 5f;
    /// <summary>The idle sphere's radius: the player inside it is near.</summary>
    public float goIdleRadius = 20f;
    public float hearingDistance = 12f;
    public float lookAtSpeed = 6f;
    public float rotationSpeed = 120f;
    /// <summary>The view sphere's radius; its centre lies that far ahead.</summary>
    public float viewSphereRadius = 5f;
    /// <summary>The pause at a wander point, seconds.</summary>
    public float wanderingIdleInterval = 2f;
    public float wanderingRadius = 10f;
    public float wanderingSpeed = 2.5f;
}

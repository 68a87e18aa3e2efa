using System.Numerics;
using Gloam.Engine.Core;

namespace Gloam.Engine.Physics;

/// <summary>
/// What a character controller ran into during one <see cref="CharacterController.Move"/>:
/// the collider, where and with which surface normal, and the move that was being made.
/// </summary>
public readonly record struct ControllerHit(
    CharacterController Controller,
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    Vector3 MoveDirection,
    float MoveLength)
{
    public Entity Entity => Collider.Entity;

    /// <summary>The rigid body of the collider that was hit, or null.</summary>
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
